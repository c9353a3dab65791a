/*
 * A fixed table of events, and the step that turns a row into the message for the client. The type
 * of a row decides which server code acts on it: EventDrops picks the drop events and
 * EventSchedule the login-bonus ones, and each finds its settings by parameter key. The name also
 * matters beyond display, as login days are stored under name and week start, so a renamed event
 * counts from zero again. No row holds a time; the caller passes in the current week.
 */
namespace VH.LocalServer;

/// <summary>An event of the sample world. Each runs for the current week and comes back the next.</summary>
sealed record LiveEvent(
    string Name,
    EventType Type,
    uint Priority,
    params (string Key, EventParameterType Type, string Value)[] Parameters
)
{
    /// <summary>By priority: a session's chain of popups shows the first two after the login gift.</summary>
    public static readonly IReadOnlyList<LiveEvent> All =
    [
        new(
            "anniversary",
            EventType.DROP,
            50,
            Look("anniversary"),
            (RewardLookups.DropEventConfigKey, EventParameterType.VALUE, "anniversary"),
            ("action", EventParameterType.CALL_TO_ACTION, "open_event_trader"),
            ("buttonActionParam", EventParameterType.VALUE, "dropsshop"),
            ("buttonText", EventParameterType.TRANSLATION_KEY, "event_btn_trader")
        ),
        new(
            "swift_winds",
            EventType.HIGH_SPEED,
            40,
            Look("swift_winds"),
            ("speedFactor", EventParameterType.VALUE, "4"),
            ("action", EventParameterType.CALL_TO_ACTION, "open_titans"),
            ("buttonText", EventParameterType.TRANSLATION_KEY, "event_btn_titans")
        ),
        new(
            "lantern_festival",
            EventType.LOGIN_BONUS,
            30,
            Look("lantern_festival"),
            ("rewards", EventParameterType.VALUE, "lantern_festival")
        ),
        new(
            "summer_sale",
            EventType.SALE,
            20,
            Look("summer_sale"),
            ("shop_category", EventParameterType.SHOP_CATEGORY, "rc"),
            ("bonusPercentage", EventParameterType.VALUE, "20")
        ),
        new(
            "wanderers_offer",
            EventType.OFFER,
            10,
            Look("wanderers_offer"),
            ("shop_category", EventParameterType.SHOP_CATEGORY, "offers"),
            ("article", EventParameterType.SHOP_ARTICLE_ID, "starter_offer")
        ),
    ];

    /// <summary>
    /// The unnamed tuple becomes a Parameters entry by position, so the order key, type, value must
    /// stay.
    /// </summary>
    static (string, EventParameterType, string) Look(string name) => ("background", EventParameterType.IMAGE, name);

    /// <summary>
    /// Times are Unix seconds. Progress is the count of login days stored for this event and week,
    /// so it is 0 for events that count none.
    /// </summary>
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
