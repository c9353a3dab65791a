namespace VH.LocalServer;

/// <summary>An event of the sample world. Each runs for the current week and comes back the next.</summary>
sealed record LiveEvent(
    string Name,
    EventType Type,
    uint Priority,
    params (string Key, EventParameterType Type, string Value)[] Parameters
)
{
    public static readonly IReadOnlyList<LiveEvent> All =
    [
        new("lantern_festival", EventType.LOGIN_BONUS, 50, ("rewards", EventParameterType.VALUE, "lantern_festival")),
        new("anniversary", EventType.DROP, 40, ("config", EventParameterType.VALUE, "anniversary")),
        new("summer_sale", EventType.SALE, 30, ("shop_category", EventParameterType.SHOP_CATEGORY, "rc")),
        new("wanderers_offer", EventType.OFFER, 20, ("article", EventParameterType.SHOP_ARTICLE_ID, "rc10k_sale20")),
        new("swift_winds", EventType.HIGH_SPEED, 10),
    ];

    public EventT Describe(long start, long end, int progress) =>
        new()
        {
            Type = Type,
            EventName = Name,
            ValidFrom = (uint)start,
            ValidTo = (uint)end,
            Priority = Priority,
            Progress = (uint)progress,
            Parameter =
            [
                .. Parameters.Select(parameter => new EventParameterT
                {
                    Key = parameter.Key,
                    Type = parameter.Type,
                    Value = parameter.Value,
                }),
            ],
        };
}
