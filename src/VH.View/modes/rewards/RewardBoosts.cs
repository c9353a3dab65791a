namespace VH.View;

/// <summary>What the VIP pass and running events add to the rewards of stages and dungeons.</summary>
public static class RewardBoosts
{
    public const int VipBoostPercent = DropRules.VipBonusPercent;

    /// <summary>The resources that the pass raises, by the rule that the server pays by.</summary>
    public static IReadOnlyList<ResType> VipBoostResources => DropRules.VipBoostedResources;

    public static bool IsRepeatableBoostActive =>
        Model.Subscriptions.IsVipPassActive || Model.Events.GetBoostedResources().Count > 0;

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// One boost for each item, in the items' order. The pass is named only on an amount that it raises: the server pays
    /// no part of a unit, so on a few essence its percent would promise nothing.
    /// </summary>
    public static List<Boost> GetRepeatableBoosts(List<IItem> items)
    {
        var eventBoosts = Model.Events.GetBoostedResources();
        var isVip = Model.Subscriptions.IsVipPassActive;
        return items.ConvertAll(item => item is ResourceItem resource ? BoostOf(resource) : Boost.Empty);

        Boost BoostOf(ResourceItem resource)
        {
            var (type, boost) = (resource.ResourceType, Boost.Empty);
            if (eventBoosts.TryGetValue(type, out var percent))
                boost = boost.Plus(percent, BoostSource.Event);
            if (isVip && IsRaisedByVipPass(resource) && GetVipPassBonus(type) is var bonus)
                boost = boost.Plus(bonus, BoostSource.VipPass);
            return boost;
        }
    }

    static bool IsRaisedByVipPass(ResourceItem resource) =>
        DropRules.BoostForVip(resource.ResourceType, resource.Count) > resource.Count;

    public static int GetVipPassBonus(ResType resType) => VipBoostResources.Contains(resType) ? VipBoostPercent : 0;

    /// <summary>A drop as the server pays it to this player: the VIP pass raises it, an event's boost does not yet.</summary>
    public static IItem ApplyVipPass(IItem item) =>
        Model.Subscriptions.IsVipPassActive && item is ResourceItem resource
            ? new ResourceItem(resource.ResourceType, DropRules.BoostForVip(resource.ResourceType, resource.Count))
            : item;

    /// <summary>Whether the VIP pass raised any of these resources.</summary>
    public static bool RaisedByVipPass(IEnumerable<ResType> types) =>
        Model.Subscriptions.IsVipPassActive && types.Any(type => DropRules.GetVipBonus(type) > 0);
}
