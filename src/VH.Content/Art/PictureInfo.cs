using System.Globalization;
using System.Text.Json;
using System.Xml.Linq;

namespace VH.Content;

/// <summary>A picture's entry in the art index, in canvas units.</summary>
/// <param name="Border">The left, top, right and bottom edges that keep their size when the picture is stretched.</param>
/// <param name="Pivot">As fractions of the size, from the top left.</param>
public sealed record PictureInfo(float Width, float Height, float[] Border, float[] Pivot)
{
    public const string IndexFile = "art/index.json";

    // A large picture is scenery, which loses little at three quarters and then takes half the memory.
    const float LargeArea = 512 * 512;
    const float LargeScale = 0.75f;

    public static Dictionary<string, PictureInfo> ReadIndex(ContentPaths paths) =>
        JsonSerializer.Deserialize<Dictionary<string, PictureInfo>>(
            File.ReadAllBytes(Path.Combine(paths.Output, IndexFile)),
            JsonSerializerOptions.Web
        )!;

    public static PictureInfo Of(XElement svg)
    {
        if (Numbers(svg, "viewBox") is not [var left, var top, > 0 and var width, > 0 and var height])
            throw new FormatException("The svg element needs a viewBox.");

        float[] border = Numbers(svg, "data-border") switch
        {
            [] => [0, 0, 0, 0],
            [var all] => [all, all, all, all],
            [_, _, _, _] sides => sides,
            _ => throw new FormatException("data-border takes one number or four."),
        };
        if (border.Min() < 0 || border[0] + border[2] >= width || border[1] + border[3] >= height)
            throw new FormatException("data-border must leave a middle to stretch.");

        float[] pivot = Numbers(svg, "data-pivot") switch
        {
            [] => [0.5f, 0.5f],
            [var x, var y] => [(x - left) / width, (y - top) / height],
            _ => throw new FormatException("data-pivot takes two numbers."),
        };
        return new(width, height, border, pivot);
    }

    /// <summary>Pixels per canvas unit.</summary>
    public float BakeScale(XElement svg) =>
        Numbers(svg, "data-scale") switch
        {
            [] => Width * Height > LargeArea ? LargeScale : 1,
            [> 0 and var scale] => scale,
            _ => throw new FormatException("data-scale takes one positive number."),
        };

    internal static float[] Numbers(XElement svg, string attribute) =>
        [
            .. (svg.Attribute(attribute)?.Value ?? "")
                .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
        ];
}
