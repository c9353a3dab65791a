/*
 * Builds the download address of a language file, with the day and application version in the
 * query so that either one changing gives a new address.
 */
using System.Globalization;

namespace VH.View;

/// <summary>Where the content server keeps a language file.</summary>
public static class LocaUrlUtil
{
    public const string LangPrefix = "vh_";
    public const string LangSuffix = ".bin";

    public static string GetDownloadUrl(string url, string language, DateTime date, bool breakCache)
    {
        var day = date.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        var address = $"{url.TrimEnd('/')}/{LangPrefix}{language}{LangSuffix}?date={day}&v={Application.Version}";
        // Relabelled as UTC without shifting the clock, so ToBinary applies no local time
        // conversion.
        return breakCache || Application.IsEditor
            ? $"{address}&breakCache={DateTime.SpecifyKind(date, DateTimeKind.Utc).ToBinary()}"
            : address;
    }
}
