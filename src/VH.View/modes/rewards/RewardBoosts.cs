namespace VH.View;

/// <summary>What the VIP pass and running events add to the rewards of stages and dungeons.</summary>
public static class RewardBoosts
{
    public static bool IsRepeatableBoostActive =>
        Model.Subscriptions.IsVipPassActive || Model.Events.GetBoostedResources().Count > 0;

    static GameModel Model => GameModel.Instance;

    /// <summary>One boost for each item, in the items' order.</summary>
    public static List<Boost> GetRepeatableBoosts(List<IItem> items)
    {
        var eventBoosts = Model.Events.GetBoostedResources();
        var isVip = Model.Subscriptions.IsVipPassActive;
        return items.ConvertAll(item => item is ResourceItem ? BoostOf(item.ResourceType) : Boost.Empty);

        Boost BoostOf(ResType type)
        {
            var boost = Boost.Empty;
            if (eventBoosts.TryGetValue(type, out var percent))
                boost = boost.Plus(percent, BoostSource.Event);
            if (isVip && GetVipPassBonus(type) is > 0 and var bonus)
                boost = boost.Plus(bonus, BoostSource.VipPass);
            return boost;
        }
    }

    public static int GetVipPassBonus(ResType resType) => DropRules.GetVipBonus(resType);

    /// <summary>A drop as the server pays it to this player: the VIP pass raises it, an event's boost does not yet.</summary>
    public static IItem ApplyVipPass(IItem item) =>
        Model.Subscriptions.IsVipPassActive && item is ResourceItem resource
            ? new ResourceItem(resource.ResourceType, DropRules.BoostForVip(resource.ResourceType, resource.Count))
            : item;

    /// <summary>Whether the VIP pass raised any of these resources.</summary>
    public static bool RaisedByVipPass(IEnumerable<ResType> types) =>
        Model.Subscriptions.IsVipPassActive && types.Any(type => DropRules.GetVipBonus(type) > 0);
}
