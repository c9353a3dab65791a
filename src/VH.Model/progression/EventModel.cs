/*
 * Stores the server's event schedule and answers which events run now and what they bring: boosts,
 * extra drops and promoted packages. The queries start from GetActiveEvents, which filters by time
 * and rank on each call, so results change as time passes without a new message. Its order by
 * priority decides wherever one event has to win. Spend rewards are separate: they pile up from
 * their own messages until GetResourceSpendRewards takes them.
 */
using System.Globalization;

namespace VH.Model;

/// <summary>The schedule of live events, and the rewards earned by spending during one.</summary>
public sealed class EventModel(GameModel root) : AModel<GameModel>(root)
{
    const string AffectedResourceKey = "affectedResource";
    const string BonusPercentageKey = "bonusPercentage";

    readonly List<Event> scheduledEvents = [];
    readonly List<IItem> spendRewardItems = [];
    /// <summary>
    /// 0 until a schedule arrives and after a reset; IsExpired then stays false, so it does not
    /// tell that a first fetch is needed.
    /// </summary>
    uint validUntil;

    /// <summary>The schedule has run out and must be fetched again.</summary>
    public bool IsExpired => validUntil != 0 && validUntil.IsExpired();
    public bool HasSpendRewardItems => spendRewardItems.Count > 0;

    public override void ResetModel()
    {
        validUntil = 0;
        scheduledEvents.Clear();
        spendRewardItems.Clear();
    }

    public void HandleEvents(Message msg)
    {
        // An unreadable message keeps the old schedule and its end.
        if (!msg.TryGetFlatBuffer(out Events schedule))
            return;

        validUntil = schedule.ValidUntil;
        scheduledEvents.Clear();
        scheduledEvents.AddRange(FlatVector.Rows(schedule.Events_Length, schedule.Events_));
        if (TamselLog.IsEnabled(LogFlags.Requests))
            scheduledEvents.ForEach(LogEvent);
    }

    public void HandleResourceSpendRewards(Message msg)
    {
        // Adds to the list, so the rewards of several messages are handed over together.
        if (msg.TryGetFlatBuffer(out ResourceSpendReward reward))
            spendRewardItems.AddRange(reward.Rewards.ToItemList());
    }

    /// <summary>Takes the waiting spend rewards.</summary>
    public List<IItem> GetResourceSpendRewards()
    {
        // Copied before the clearing, which would otherwise empty the returned list as well.
        List<IItem> items = [.. spendRewardItems];
        spendRewardItems.Clear();
        return items;
    }

    /// <summary>The running events that are open to the player's rank, the highest priority first.</summary>
    public List<Event> GetActiveEvents() =>
        [
            .. scheduledEvents
                .Where(live =>
                    live.ValidFrom.IsCurrentlyActive(live.ValidTo) && live.MinRank <= Root.Players.Own.AdventureRank
                )
                .OrderByDescending(live => live.Priority),
        ];

    /// <summary>
    /// FindAll keeps the order, so the highest priority stays first; TryGetActiveEventOfType and
    /// GetBoostedResources rely on that.
    /// </summary>
    public List<Event> GetActiveEventsOfType(EventType type) => GetActiveEvents().FindAll(live => live.Type == type);

    public bool TryGetActiveEventOfType(EventType type, out Event result)
    {
        // Without a match this is a default struct, which IsSet reports as absent.
        result = GetActiveEventsOfType(type).FirstOrDefault();
        return result.IsSet();
    }

    /// <summary>The bonus percentage of each boosted resource. Boosts do not stack: the highest priority wins.</summary>
    public Dictionary<ResType, int> GetBoostedResources()
    {
        var boosts = new Dictionary<ResType, int>();
        foreach (var boost in GetActiveEventsOfType(EventType.RESOURCE_BOOST))
        {
            var resource = Root.StaticData.GetResourceType(GetValueByKey(boost, AffectedResourceKey));
            // TryAdd keeps the first entry. If priority 5 gives a resource 20 percent and priority
            // 3 gives it 50, the result is 20. An unreadable percentage is entered as 0 and still
            // blocks the lower priorities.
            boosts.TryAdd(
                resource,
                int.TryParse(GetValueByKey(boost, BonusPercentageKey), CultureInfo.InvariantCulture, out var percent)
                    ? percent
                    : 0
            );
        }
        return boosts;
    }

    /// <summary>
    /// Unlike boosts, drops add up: the rows of every running drop event are joined into one list.
    /// </summary>
    public List<StaticReward> GetAllDropRewardsForFeature(Feature feature, FightResult result) =>
        [
            .. GetActiveEventsOfType(EventType.DROP)
                .Select(drop => drop.GetValue(EventParameterType.VALUE, RewardLookups.DropEventConfigKey, ""))
                .SelectMany(config => Root.StaticData.GetDropRewardsForFeature(config, feature, result)),
        ];

    /// <summary>Each running drop event with the kinds of fight whose extra drops hold any of these resources.</summary>
    public List<(Event Live, Feature Feature)> GetDropFeaturesGiving(Func<ResType, bool> isWanted) =>
        [
            .. GetActiveEventsOfType(EventType.DROP)
                .SelectMany(drop =>
                    Root.StaticData.GetAllStaticEventDrops()
                        .Where(row =>
                            row.Name == drop.GetValue(EventParameterType.VALUE, RewardLookups.DropEventConfigKey, "")
                            && row.Reward is { Type: StaticRewardType.RESOURCE } reward
                            && isWanted((ResType)reward.Itemid)
                        )
                        .Select(row => (drop, row.Feature))
                )
                .Distinct(),
        ];

    /// <summary>The running event that promotes a real-money package, by its category or by its article.</summary>
    public bool TryGetEventWithPackage(PaymentPackage package, out Event result)
    {
        // The first match in priority order wins. An in-game offer gets the default, and so false.
        result = package.IsIAP
            ? GetActiveEvents().Find(live => live.GetParameters(parameter => Promotes(parameter, package)).Count > 0)
            : default;
        return result.IsSet();
    }

    /// <summary>A category's name without the store that it is sold in.</summary>
    public static string NormalizeShopCategory(string? category) =>
        (category ?? "").Replace("steam", "").Replace("ios", "").Replace("android", "").TrimStart('_');

    /// <summary>
    /// The event names its resource by text id, so the number is looked up first, and an unknown
    /// one gives false. Key and value must match within the same parameter.
    /// </summary>
    public static bool MatchResourceSpentEvent(Event live, int resourceId) =>
        live.Type == EventType.RESOURCE_SPENT
        && GameModel.Instance.StaticData.TryGetStaticResource(resourceId, out var resource)
        && live.GetParameters(parameter =>
            Matches(parameter.Key, AffectedResourceKey) && Matches(parameter.Value, resource.Id)
        ).Count > 0;

    /// <summary>
    /// Both categories lose their store name before the comparison: "steam_gems" and "ios_gems"
    /// each become "gems" and match. Article ids are compared whole, apart from case.
    /// </summary>
    static bool Promotes(EventParameter parameter, PaymentPackage package) =>
        parameter.Type switch
        {
            EventParameterType.SHOP_CATEGORY => Matches(
                NormalizeShopCategory(parameter.Value),
                NormalizeShopCategory(package.Category)
            ),
            EventParameterType.SHOP_ARTICLE_ID => Matches(parameter.Value, package.Article.InternalIdentifier),
            _ => false,
        };

    /// <summary>
    /// The key's case is ignored, and a missing parameter gives an empty text instead of null.
    /// </summary>
    static string GetValueByKey(Event live, string key) => live.GetValue(parameter => Matches(parameter.Key, key), "");

    static bool Matches(string? first, string? second) =>
        string.Equals(first, second, StringComparison.OrdinalIgnoreCase);

    static void LogEvent(Event live)
    {
        TamselLog.Log(LogFlags.Requests, $"received event: {live.EventName}");
        foreach (var parameter in FlatVector.Rows(live.ParameterLength, live.Parameter))
            TamselLog.Log(LogFlags.Requests, $"{parameter.Type},{parameter.Key} = {parameter.Value}");
    }
}
