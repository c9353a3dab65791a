/*
 * Holds the palette and mixes shades from it. Read turns a name or hex code from a list into a
 * paint, Lighter and Darker blend it through Towards, and ToString gives the form that the SVG
 * text uses.
 */
using SkiaSharp;

namespace VH.Content;

/// <summary>A colour of the art. Its shades lean to violet and its lights to cream, never to grey.</summary>
readonly record struct Paint(SKColor Colour)
{
    public static readonly Paint Ink = new(0xFF1B1426);
    public static readonly Paint White = new(0xFFFFFFFF);
    public static readonly Paint Gold = new(0xFFF5B83D);
    public static readonly Paint Candle = new(0xFFFFD98A);
    public static readonly Paint Pewter = new(0xFFB9B4D6);
    public static readonly Paint Violet = new(0xFF7A55C8);
    static readonly Paint Highlight = new(0xFFFFFBE0);
    static readonly Paint Shade = new(0xFF2A1240);

    /// <summary>
    /// Must stay below the paints above: static fields are set in textual order, and the last
    /// entries copy Gold, Candle and Violet.
    /// </summary>
    static readonly Dictionary<string, Paint> Named = new()
    {
        ["fire"] = new(0xFFF0642F),
        ["nature"] = new(0xFF58B647),
        ["water"] = new(0xFF35A7E8),
        ["light"] = new(0xFFF2BE3F),
        ["shadow"] = new(0xFF8A5CD6),
        ["common"] = new(0xFF9AA3AD),
        ["uncommon"] = new(0xFF5FBF4A),
        ["rare"] = new(0xFF3F9BE2),
        ["epic"] = new(0xFFA45BE8),
        ["legendary"] = new(0xFFF5A623),
        ["mythic"] = new(0xFFF0506E),
        ["go"] = new(0xFF5FBF4A),
        ["other"] = new(0xFF3F9BE2),
        ["danger"] = new(0xFFE2503F),
        ["locked"] = new(0xFF6F6A80),
        ["steel"] = new(0xFF9FB0D4),
        ["gold"] = Gold,
        ["cream"] = Candle,
        ["violet"] = Violet,
    };

    /// <summary>
    /// Names are case-sensitive and tried first. The '#' is demanded because the parser also takes
    /// bare digits, which would let a mistyped name such as "fade" pass as a colour.
    /// </summary>
    public static Paint Read(YamlFile value) =>
        Named.TryGetValue(value.Text, out var named) ? named
        : value.Text.StartsWith('#') && SKColor.TryParse(value.Text, out var colour) ? new(colour)
        : throw value.Error($"'{value.Text}' is neither \"#RRGGBB\" nor one of {string.Join(", ", Named.Keys)}.");

    public Paint Lighter(float amount) => Towards(Highlight, amount);

    public Paint Darker(float amount) => Towards(Shade, amount);

    public override string ToString() => $"#{Colour.Red:X2}{Colour.Green:X2}{Colour.Blue:X2}";

    /// <summary>
    /// Blends each channel separately and returns an opaque colour. The amount must lie from 0 to 1
    /// to keep the result within a byte. Violet darkened by 0.6 becomes #4A2D76.
    /// </summary>
    Paint Towards(Paint other, float amount)
    {
        byte Mix(byte from, byte to) => (byte)MathF.Round(float.Lerp(from, to, amount));
        var to = other.Colour;
        return new(new SKColor(Mix(Colour.Red, to.Red), Mix(Colour.Green, to.Green), Mix(Colour.Blue, to.Blue)));
    }
}
