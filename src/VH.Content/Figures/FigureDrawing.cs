/*
 * Reads a figure's plan, skins, parts and marked points from an SVG that is parsed once, and
 * composes smaller SVGs from it as text. Points are measured from Feet, so one above the feet has
 * a negative y. Both Only and Portrait go through Compose, which builds a new picture and leaves
 * the parsed tree as it was, so calls can come in any order. A missing plan, view box or part id
 * throws when it is asked for, not at construction.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace VH.Content;

/// <summary>A figure's SVG: groups that are its parts, back to front, over shared definitions.</summary>
public sealed partial class FigureDrawing(string text)
{
    /// <summary>Where every figure's feet stand in its drawing.</summary>
    public static readonly Vector2 Feet = new(300, 600);

    readonly XElement svg = XElement.Parse(text);

    public string Plan => svg.Attribute("data-plan")?.Value ?? throw new FormatException("data-plan is missing.");

    /// <summary>
    /// Only direct children count, so a group nested in a part stays inside that part.
    /// </summary>
    public IReadOnlyList<XElement> Parts => [.. svg.Elements(svg.Name.Namespace + "g")];

    public string[] Skins => [.. Parts.Select(SkinOf).OfType<string>().Distinct()];

    public float[] ViewBox => Numbers(svg, "viewBox", 4) ?? throw new FormatException("viewBox is missing.");

    public static string NameOf(XElement part) =>
        part.Attribute("id")?.Value ?? throw new FormatException("A part has no id.");

    public static string? SkinOf(XElement part) => part.Attribute("data-skin")?.Value;

    /// <summary>A point that an attribute names, measured from the feet.</summary>
    public static Vector2? PointOf(XElement element, string attribute) =>
        Numbers(element, attribute, 2) is [var x, var y] ? new Vector2(x, y) - Feet : null;

    public Vector2? Point(string attribute) => PointOf(svg, attribute);

    /// <summary>One part alone, in the figure's own frame.</summary>
    public string Only(XElement part) => Compose([part], ViewBox);

    /// <summary>The square about the head, in the first skin.</summary>
    public string Portrait(float size)
    {
        // The attribute holds the centre and the side: "300 150 200" gives the view box "200 50
        // 200 200".
        if (Numbers(svg, "data-portrait", 3) is not [var x, var y, var side])
            throw new FormatException("data-portrait is missing.");
        var firstSkin = Skins.FirstOrDefault();
        // Parts without a skin stay in, and so does the whole figure when it has no skins.
        var worn = Parts.Where(part => SkinOf(part) is not { } skin || skin == firstSkin);
        var head = XElement.Parse(Compose([.. worn], [x - side / 2, y - side / 2, side, side]));
        var frame = new XElement(svg.Name, new XAttribute("viewBox", Text([0, 0, size, size])), head);
        // head had no parent when it was added, so frame holds this very element and a size set
        // now still shows.
        head.SetAttributeValue("width", size);
        head.SetAttributeValue("height", size);
        return frame.ToString();
    }

    // Reading a definition costs more than drawing it, so each picture gets only those that it uses.
    string Compose(XElement[] parts, float[] viewBox)
    {
        var used = parts.SelectMany(part => Link().Matches(part.ToString())).Select(link => link.Groups[1].Value);
        var ids = used.ToHashSet();
        var defs = svg.Name.Namespace + "defs";
        var definitions = svg.Elements(defs).Elements().Where(item => ids.Contains(item.Attribute("id")?.Value ?? ""));
        // LINQ to XML copies nodes that already have a parent, so svg keeps its own parts and
        // definitions.
        var picture = new XElement(svg.Name, svg.Attributes(), new XElement(defs, definitions), parts);
        picture.SetAttributeValue("viewBox", Text(viewBox));
        picture.SetAttributeValue("width", viewBox[2]);
        picture.SetAttributeValue("height", viewBox[3]);
        return picture.ToString();
    }

    static string Text(float[] numbers) =>
        string.Join(' ', numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Null means only that the attribute is absent; a wrong count of numbers throws.
    /// </summary>
    static float[]? Numbers(XElement element, string attribute, int count)
    {
        if (element.Attribute(attribute) is null)
            return null;
        var numbers = PictureInfo.Numbers(element, attribute);
        return numbers.Length == count ? numbers : throw new FormatException($"{attribute} takes {count} numbers.");
    }

    [GeneratedRegex("""(?:url\(|href=")#([^)"]+)""")]
    private static partial Regex Link();
}
