/*
 * Turns a row of a glyph list into an SVG drawing. Read checks the row and fills its gaps with the
 * defaults of its dress; ToSvg then builds the picture from the glyph's outline. Inked gives the
 * glyph its outline and sheen, Framed puts it on a tile, badge or medal, and Placed brings it from
 * the package's square to one centred on the origin. The gradient and clip ids are fixed, so
 * Framed and Inked may each run only once per drawing.
 */
using static System.FormattableString;

namespace VH.Content;

/// <summary>How a glyph is set off: flat, inked, or inked on a skill tile, a status badge or a medal.</summary>
enum Dress
{
    Plain,
    Ink,
    Tile,
    Badge,
    Medal,
}

/// <summary>One row of a glyph list, and the drawing that it stands for.</summary>
sealed record GlyphIcon(string Glyph, Dress Dress, Paint Colour, double Size)
{
    // Every dress is drawn about the origin of a square of this side, then scaled to the icon's size.
    const double Side = 160;
    const int RayCount = 12;

    /// <summary>
    /// The three frames reach 75, 74 and 75 units from the origin. Half of their outline adds 3, 5
    /// and 3.5, so all of them stay inside the 80 units that half a side allows.
    /// </summary>
    const string Octagon =
        "M-39-75H39Q45-75 49-71L71-49Q75-45 75-39V39Q75 45 71 49L49 71Q45 75 39 75H-39Q-45 75-49 71L-71 49Q-75 45-75 39V-39Q-75-45-71-49L-49-71Q-45-75-39-75Z";
    const string Square = "M-42-74H42Q74-74 74-42V42Q74 74 42 74H-42Q-74 74-74 42V-42Q-74-74-42-74Z";
    const string Disc = "M-75 0A75 75 0 1 1 75 0A75 75 0 1 1-75 0Z";

    public static GlyphIcon Read(YamlFile entry)
    {
        entry.Allow("glyph", "dress", "colour", "size");
        // A row without a dress is inked. The dress then sets the colour and size that the row
        // leaves out, so it has to be known first.
        var dress = entry.Find("dress")?.As<Dress>() ?? Dress.Ink;
        var (colour, size) = dress switch
        {
            Dress.Plain => (Paint.White, 128),
            Dress.Ink => (Paint.Candle, 128),
            Dress.Tile => (Paint.Violet, 160),
            Dress.Badge => (Paint.Violet, 96),
            _ => (Paint.Violet, 136),
        };
        return new(
            entry["glyph"].Text,
            dress,
            entry.Find("colour") is { } named ? Paint.Read(named) : colour,
            entry.Find("size")?.Number ?? size
        );
    }

    public string ToSvg(string outline)
    {
        var body = Dress switch
        {
            Dress.Plain => Placed(Side, $"""<g fill="{Colour}">{outline}</g>"""),
            Dress.Ink => Inked(outline, side: 140, Colour.Lighter(0.8f), Colour, line: 6.5),
            Dress.Tile => Framed(Octagon, Paint.Pewter, line: 6, Rays() + Embossed(outline, side: 102)),
            Dress.Badge => Framed(Square, Colour.Lighter(0.45f), line: 10, Embossed(outline, side: 112)),
            _ => Framed(Disc, Paint.Gold, line: 7, Embossed(outline, side: 90)),
        };
        // Invariant formatting keeps a decimal point in every culture, which SVG needs. A badge of
        // size 96 is moved by 48 and scaled by 96 / 160 = 0.6.
        return Invariant(
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Size} {Size}" stroke-linejoin="round">
              <g transform="translate({Size / 2} {Size / 2}) scale({Size / Side})">{body}</g>
            </svg>
            """
        );
    }

    string Embossed(string outline, double side) => Inked(outline, side, Paint.White, Colour.Lighter(0.6f), line: 4.5);

    /// <summary>
    /// Painted from the bottom up: a dark rim, the bright rim shifted up and left so that the dark
    /// one shows at the lower right, then the face at 0.84 of the size. The inner outline comes
    /// last to cover the clipped edge of the contents. The line is a whole number, so this string
    /// needs no invariant formatting.
    /// </summary>
    string Framed(string shape, Paint rim, int line, string inside) =>
        $"""
            <radialGradient id="face" cx=".42" cy=".38" r=".72">
              <stop stop-color="{Colour.Lighter(0.25f)}"/>
              <stop offset=".5" stop-color="{Colour}"/>
              <stop offset="1" stop-color="{Colour.Darker(0.6f)}"/>
            </radialGradient>
            <clipPath id="rim"><path d="{shape}"/></clipPath>
            <clipPath id="window"><path d="{shape}" transform="scale(.84)"/></clipPath>
            <path d="{shape}" fill="{rim.Darker(0.32f)}"/>
            <g clip-path="url(#rim)"><path d="{shape}" fill="{rim}" transform="translate(-4 -6)"/></g>
            <path d="{shape}" fill="none" stroke="{Paint.Ink}" stroke-width="{line}"/>
            <path d="{shape}" fill="url(#face)" transform="scale(.84)"/>
            <g clip-path="url(#window)">{inside}</g>
            <path d="{shape}" fill="none" stroke="{Paint.Ink}" stroke-width="5" transform="scale(.84)"/>
            """;

    /// <summary>
    /// Twelve wedges, 30 degrees apart. They reach 100 units, beyond the frame, and rely on
    /// Framed's window to cut them off.
    /// </summary>
    static string Rays() =>
        string.Concat(
            Enumerable
                .Range(0, RayCount)
                .Select(ray =>
                    $"""<path d="M0 0L-12-100H12Z" fill="#FFF" opacity=".16" transform="rotate({ray * 360 / RayCount})"/>"""
                )
        );

    static string Inked(string outline, double side, Paint top, Paint bottom, double line)
    {
        // Placed will shrink the glyph by side / 512, so the line is enlarged by the inverse
        // first: 6.5 at side 140 becomes about 23.8. The stroke is drawn at twice that because the
        // fill on top hides its inner half. The copy shifted down thickens the lower edge. The
        // sheen is measured in user space so that it runs once over all paths instead of
        // restarting in each.
        var stroke = line * GlyphPackage.Side / side;
        return Placed(
            side,
            Invariant(
                $"""
                <linearGradient id="sheen" gradientUnits="userSpaceOnUse" x1="0" y1="60" x2="0" y2="460">
                  <stop stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/>
                </linearGradient>
                <g fill="{Paint.Ink}" stroke="{Paint.Ink}" stroke-width="{2 * stroke}">
                  <g transform="translate(0 {stroke / 2})">{outline}</g>{outline}
                </g>
                <g fill="url(#sheen)">{outline}</g>
                """
            )
        );
    }

    static string Placed(double side, string glyph) =>
        Invariant(
            $"""<g transform="translate({-side / 2} {-side / 2}) scale({side / GlyphPackage.Side})">{glyph}</g>"""
        );
}
