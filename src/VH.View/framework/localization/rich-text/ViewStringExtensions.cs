using System.Text.RegularExpressions;

namespace VH.View;

/// <summary>Dresses texts in colour and style tags, and reads what story and mail texts name.</summary>
public static partial class ViewStringExtensions
{
    [GeneratedRegex(@"<link=image\$c(.*?)><\$slink>", RegexOptions.IgnoreCase)]
    private static partial Regex EscapedImageLink { get; }

    public static string Colorize(this string? s, string colorText) =>
        string.IsNullOrEmpty(s) ? "" : $"<color={colorText}>{s}</color>";

    public static string Colorize(this string? s, Color color) => s.Colorize($"#{color.ToHexWithAlpha()}");

    public static string Highlight(this string? s) => s.Colorize(ColorProvider.FontColorHighlightDarkBg);

    public static string MakePositive(this string? s) => s.Colorize(ColorProvider.FontColorPositive);

    public static string MakeNegative(this string? s) => s.Colorize(ColorProvider.FontColorNegative);

    public static string MakeDefault(this string? s) => s.Colorize(ColorProvider.FontColorDefault);

    public static string MakeWhite(this string? s) => s.Colorize(Color.White);

    public static string Underline(this string? s) => $"<u>{s}</u>";

    public static string Italic(this string? s) => $"<i>{s}</i>";

    public static string Bold(this string? s) => $"<b>{s}</b>";

    public static string SetSize(this string? text, int size) => $"<size={size}>{text}</size>";

    /// <summary>What a player typed, made safe to put into a text that has tags of its own.</summary>
    public static string Literal(this string? typed) => typed?.Replace("<", "<lt>") ?? "";

    /// <summary>The address of the first picture in a mail's text, as the server escapes it; empty without one.</summary>
    public static string GetImageURL(this string? message) => EscapedImageLink.Match(message ?? "").Groups[1].Value;

    /// <summary>The figure that speaks a story line. The barmaid stands in for anyone unknown.</summary>
    public static UnitType ToSpeaker(this string? speakerName)
    {
        var name = (speakerName ?? "")
            .ToLowerInvariant()
            .RemoveWhiteSpace()
            .Replace(IDData.UnitPrefix, "")
            .Replace(IDData.BossPrefix, "");
        return name switch
        {
            "martha" => UnitType.Barmaid,
            "pipkin" => UnitType.PipkinQuest,
            "cornelius" => UnitType.CorneliusQuest,
            "lotte" or "redhood" => UnitType.RedhoodNice,
            "crystaldealer" => UnitType.Dealer,
            "assassin" => UnitType.AssassinQuest,
            "grumbo" => UnitType.GrumboIntro,
            _ => EnumNames<UnitType>.Find(name) ?? UnitType.Barmaid,
        };
    }
}
