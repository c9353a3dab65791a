using System.Text.RegularExpressions;
using SkiaSharp;

namespace VH.Content;

/// <summary>Turns the colours <paramref name="Within"/> so many degrees of one hue to another hue.</summary>
public sealed partial record HueShift(float Hue, float Within, float To, float Saturation, float Lightness)
{
    const string Ink = "#1B1426";

    public static HueShift Read(YamlFile entry)
    {
        entry.Allow("hue", "within", "to", "saturation", "lightness");
        return new(
            (float)entry["hue"].Number,
            (float)entry["within"].Number,
            (float)entry["to"].Number,
            (float)(entry.Find("saturation")?.Number ?? 1),
            (float)(entry.Find("lightness")?.Number ?? 1)
        );
    }

    /// <summary>Each colour of the drawing takes the first shift that covers it. Outlines stay ink.</summary>
    public static string Apply(HueShift[] shifts, string svg) =>
        shifts.Length == 0 ? svg : Colour().Replace(svg, match => Shifted(shifts, match.Value));

    static string Shifted(HueShift[] shifts, string colour)
    {
        SKColor.Parse(colour).ToHsl(out var hue, out var saturation, out var lightness);
        var shift = shifts.FirstOrDefault(shift => Math.Abs(shift.DistanceOf(hue)) <= shift.Within);
        if (shift is null || colour.Equals(Ink, StringComparison.OrdinalIgnoreCase))
            return colour;

        // Half of the distance is kept, so that shades still lean away from their base colour.
        var shifted = SKColor.FromHsl(
            (shift.To + shift.DistanceOf(hue) / 2 + 360) % 360,
            Math.Min(100, saturation * shift.Saturation),
            Math.Min(100, lightness * shift.Lightness)
        );
        return $"#{shifted.Red:X2}{shifted.Green:X2}{shifted.Blue:X2}";
    }

    float DistanceOf(float hue) => (hue - Hue + 540) % 360 - 180;

    [GeneratedRegex("""(?<=")#[0-9A-Fa-f]{6}(?=")""")]
    private static partial Regex Colour();
}
