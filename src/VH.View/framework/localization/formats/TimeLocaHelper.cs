/*
 * Writes moments and durations for display, filling date templates from the language file by plain
 * text replacement. Moments of today or yesterday, recent events and short durations get forms of
 * their own, and the other moments fall back to the full date and time.
 */
namespace VH.View;

/// <summary>Dates and durations, after templates from the language file.</summary>
public static class TimeLocaHelper
{
    public const string DateKey = "date";
    public const string DateTimeKey = "datetime";
    public const string DateTimeShortKey = "datetime_short";

    const int DaysCountedAsRecent = 7;

    /// <summary>
    /// Longer placeholders are replaced before the shorter ones they contain: were "m" first, "mm"
    /// in March would become "33". The inserted text is digits only, so later steps can't hit it.
    /// Minutes are "ii" because "mm" is the month. 5 March 2024 in "dd.m.yyyy" gives "05.3.2024".
    /// Any other "m" or "d" in a template is replaced as well, so templates can't hold words with
    /// these letters.
    /// </summary>
    public static string LocalizeTime(this DateTime time, string template) =>
        template
            .Replace("mm", $"{time.Month:00}")
            .Replace("m", $"{time.Month}")
            .Replace("dd", $"{time.Day:00}")
            .Replace("d", $"{time.Day}")
            .Replace("yyyy", $"{time.Year}")
            .Replace("yy", $"{time.Year % 100}")
            .Replace("hh", $"{time.Hour:00}")
            .Replace("ii", $"{time.Minute:00}")
            .Replace("ss", $"{time.Second:00}");

    public static string LocalizeDate(this DateTime time) => time.LocalizeTime(LocaProvider.Localize(DateKey));

    public static string LocalizeDateTime(this DateTime time) => time.LocalizeTime(LocaProvider.Localize(DateTimeKey));

    public static string LocalizeDateTimeShort(this DateTime time) =>
        time.LocalizeTime(LocaProvider.Localize(DateTimeShortKey));

    /// <summary>The time of day alone for a moment of today.</summary>
    public static string LocalizeListTime(this DateTime time) =>
        time.Date == TamselDateTime.Now.Date ? time.LocalizeTime("hh:ii") : time.LocalizeDateTime();

    public static string LocalizeMessageDate(this DateTime time) =>
        time.Date == TamselDateTime.Today.Date ? LocaProvider.Localize("today")
        : time.Date == TamselDateTime.Yesterday.Date ? LocaProvider.Localize("yesterday")
        : time.LocalizeDateTime();

    /// <summary>
    /// The largest unit that isn't zero picks the form, so the order of the cases matters. 75
    /// seconds give "01:15" and 90 minutes "01:30:00", while 29 hours show just one day.
    /// </summary>
    public static string LocalizeDuration(this TimeSpan span) =>
        span switch
        {
            { Days: > 0 } => LocaProvider.Localize("time_day", span.Days.ToNumberString()),
            { Hours: > 0 } => $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}",
            { Minutes: > 0 } => $"{span.Minutes:00}:{span.Seconds:00}",
            _ => $"{span.Seconds:00}",
        };

    /// <summary>How long ago a UTC moment was, by the server's clock.</summary>
    public static string LocalizePastEvent(this DateTime time)
    {
        // Subtracting ignores the kind of a DateTime, so a local time passed here would be off by
        // its distance from UTC.
        var span = DateTime.UnixEpoch.AddSeconds((long)UnixTimestampExtensions.Now) - time;
        return span switch
        {
            { TotalHours: < 1 } => Ago("time_minutes_ago", span.TotalMinutes),
            { TotalDays: < 1 } => Ago("time_hours_ago", span.TotalHours),
            { TotalDays: < DaysCountedAsRecent } => Ago("time_days_ago", span.TotalDays),
            _ => time.LocalizeDateTime(),
        };
    }

    /// <summary>
    /// Cuts off the fraction and shows at least 1: 59.9 minutes give 59, and 20 seconds give 1, as
    /// does a moment slightly ahead of the clock.
    /// </summary>
    static string Ago(string key, double count) => LocaProvider.Localize(key, $"{Math.Max((int)count, 1)}");
}
