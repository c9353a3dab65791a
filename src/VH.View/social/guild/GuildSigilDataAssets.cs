namespace VH.View;

/// <summary>
/// The choices of every part of a sigil, in the order of its numbers: a sigil's id for a part is the position of its
/// choice in that part's list. Choices are told apart by identity, as the designer hands back the very element that
/// it offered.
/// </summary>
public sealed class GuildSigilDataAssets
{
    /// <summary>The one set that every sigil draws from.</summary>
    public static GuildSigilDataAssets Default { get; } = new();

    GuildSigilDataAssets()
    {
        var counts = GuildSigilParts.Counts;
        Shape = [.. Enumerable.Range(0, counts[CoatOfArmsData.Frame]).Select(ShapeOf)];
        Pattern = Options(CoatOfArmsData.Pattern, GuildSigilParts.Pattern);
        Top = Options(CoatOfArmsData.TopIcon, GuildSigilParts.Top);
        Side = Options(CoatOfArmsData.SideIcon, GuildSigilParts.Side);
        Center = Options(CoatOfArmsData.CenterIcon, GuildSigilParts.Center);
        Palette =
        [
            .. GuildSigilParts
                .Palettes.Take(counts[CoatOfArmsData.Palette])
                .Select(colours => new GuildSigilColorPalette(
                    colours.Center,
                    colours.Side,
                    colours.Body,
                    colours.Pattern
                )),
        ];
    }

    public IReadOnlyList<GuildSigilShape> Shape { get; }
    public IReadOnlyList<GuildSigilDisplayOption> Pattern { get; }
    public IReadOnlyList<GuildSigilDisplayOption> Top { get; }
    public IReadOnlyList<GuildSigilDisplayOption> Side { get; }
    public IReadOnlyList<GuildSigilDisplayOption> Center { get; }
    public IReadOnlyList<GuildSigilColorPalette> Palette { get; }

    public int GetFrameIndex(GuildSigilShape shape) => IndexOf(Shape, shape);

    public int GetPatternIndex(GuildSigilDisplayOption option) => IndexOf(Pattern, option);

    public int GetTopIconIndex(GuildSigilDisplayOption option) => IndexOf(Top, option);

    public int GetSideIconIndex(GuildSigilDisplayOption option) => IndexOf(Side, option);

    public int GetCenterIconIndex(GuildSigilDisplayOption option) => IndexOf(Center, option);

    public int GetPaletteIndex(GuildSigilColorPalette palette) => IndexOf(Palette, palette);

    /// <summary>The choice that an id points at; one beyond its list, as an old or foreign server might send, draws the first.</summary>
    public static T At<T>(IReadOnlyList<T> list, int id) => list[id >= 0 && id < list.Count ? id : 0];

    /// <returns>−1 for an element that is not in the list, even one equal to an element that is.</returns>
    static int IndexOf<T>(IReadOnlyList<T> list, T element)
        where T : class
    {
        for (var index = 0; index < list.Count; index++)
            if (ReferenceEquals(list[index], element))
                return index;
        return -1;
    }

    static GuildSigilShape ShapeOf(int id) =>
        new(GuildSigilParts.Shape(id), GuildSigilParts.Frame(id), GuildSigilParts.Overlay(id));

    static List<GuildSigilDisplayOption> Options(int part, Func<int, AssetReference> picture) =>
        [.. Enumerable.Range(0, GuildSigilParts.Counts[part]).Select(id => new GuildSigilDisplayOption(picture(id)))];
}

/// <summary>A sigil's outline: the body that holds the pattern, the border and the shine over all.</summary>
public sealed class GuildSigilShape(AssetReference baseShape, AssetReference frame, AssetReference overlay)
{
    public AssetReference BaseShape { get; } = baseShape;
    public AssetReference Frame { get; } = frame;
    public AssetReference Overlay { get; } = overlay;
}

/// <summary>A pattern or an icon of a sigil. The designer shows it in a whole sigil, so it needs no picture of its own.</summary>
public sealed class GuildSigilDisplayOption(AssetReference sigilSprite)
{
    public AssetReference SigilSprite { get; } = sigilSprite;
}

/// <summary>The four colours of a sigil: its centre icon, the top and side icons, its body and its pattern.</summary>
public sealed class GuildSigilColorPalette(Color centerIcon, Color sideIcons, Color pattern1, Color pattern2)
{
    public Color CenterIcon { get; } = centerIcon;
    public Color SideIcons { get; } = sideIcons;
    public Color Pattern1 { get; } = pattern1;
    public Color Pattern2 { get; } = pattern2;
}
