/*
 * Changes colours by splitting them into hue, saturation and value and building red, green and
 * blue anew; brightness and saturation changes are special cases of ChangeHSV.
 */
namespace VH.View;

/// <summary>Colour arithmetic in hue, saturation and value. Every result is opaque.</summary>
public static class ColorExtensions
{
    const int HueSectors = 6;

    public static Color ToFontColor(this bool state) =>
        state ? ColorProvider.FontColorPositive : ColorProvider.FontColorNegative;

    public static Color ChangeBrightness(this Color color, float brightness) => color.ChangeHSV(0, 1, brightness);

    public static Color ChangeSaturation(this Color color, float saturation) => color.ChangeHSV(0, saturation, 1);

    /// <summary>Adds to the hue (1 is a full turn), and multiplies the saturation and the value.</summary>
    public static Color ChangeHSV(this Color color, float hue, float saturation, float value)
    {
        var max = color.MaxChannel;
        var chroma = max - MathF.Min(color.R, MathF.Min(color.G, color.B));
        var sector = SectorOf(color, chroma) + hue * HueSectors;
        // Grey has no chroma, so its saturation stays 0 whatever the factor; this also avoids
        // dividing by zero for black.
        saturation = chroma > 0 ? Maths.Clamp01(chroma / max * saturation) : 0;
        value = Maths.Clamp01(max * value);
        return new(Channel(5), Channel(3), Channel(1));

        // For pure green, sector 2, shift 5 gives place 1 and red 0, while shift 3 gives place 5
        // and green 1.
        float Channel(int shift)
        {
            var place = Maths.Repeat(sector + shift, HueSectors);
            return value * (1 - saturation * Maths.Clamp01(MathF.Min(place, 4 - place)));
        }
    }

    /// <summary>
    /// Hue in sixths of a turn, with red at 0, green at 2 and blue at 4. It is negative for reds
    /// that lean to blue, until Channel wraps it.
    /// </summary>
    static float SectorOf(Color color, float chroma) =>
        chroma == 0 ? 0
        : color.MaxChannel == color.R ? (color.G - color.B) / chroma
        : color.MaxChannel == color.G ? (color.B - color.R) / chroma + 2
        : (color.R - color.G) / chroma + 4;
}
