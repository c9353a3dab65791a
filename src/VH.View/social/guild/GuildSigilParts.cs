namespace VH.View;

/// <summary>
/// The pictures and colours that a sigil's six numbers point into. The server checks a new sigil against the same
/// counts, so the lists only ever grow at their ends.
/// </summary>
public static class GuildSigilParts
{
    public static readonly IReadOnlyList<int> Counts = [4, 6, 5, 5, 8, 8];

    /// <summary>Centre icon, side icons, body, pattern.</summary>
    public static readonly IReadOnlyList<(Color Center, Color Side, Color Body, Color Pattern)> Palettes =
    [
        (Color.Hex(0xFFE27A), Color.Hex(0xFFF2C4), Color.Hex(0x9E2B25), Color.Hex(0x6E1A17)),
        (Color.Hex(0xFFFFFF), Color.Hex(0xCFE8FF), Color.Hex(0x2D5DA8), Color.Hex(0x1C3C73)),
        (Color.Hex(0xF5D76E), Color.Hex(0xE8F5C8), Color.Hex(0x2F7D4A), Color.Hex(0x1E5531)),
        (Color.Hex(0xE9C9FF), Color.Hex(0xFFFFFF), Color.Hex(0x5B2D8E), Color.Hex(0x3D1C63)),
        (Color.Hex(0x3A2414), Color.Hex(0x5C3A1E), Color.Hex(0xE9B949), Color.Hex(0xC98E2A)),
        (Color.Hex(0xFFFFFF), Color.Hex(0xFFD1A8), Color.Hex(0x1F2A36), Color.Hex(0x3B4C5E)),
        (Color.Hex(0xFFF6E0), Color.Hex(0xFFE27A), Color.Hex(0x0F7C80), Color.Hex(0x0A5659)),
        (Color.Hex(0x2B1B12), Color.Hex(0x7A1F1F), Color.Hex(0xEADFCB), Color.Hex(0xC9B99B)),
    ];

    public static AssetReference Shape(int id) => Of("shape", CoatOfArmsData.Frame, id);

    public static AssetReference Frame(int id) => Of("frame", CoatOfArmsData.Frame, id);

    public static AssetReference Overlay(int id) => Of("overlay", CoatOfArmsData.Frame, id);

    public static AssetReference Pattern(int id) => Of("pattern", CoatOfArmsData.Pattern, id);

    public static AssetReference Top(int id) => Of("top", CoatOfArmsData.TopIcon, id);

    public static AssetReference Side(int id) => Of("side", CoatOfArmsData.SideIcon, id);

    public static AssetReference Center(int id) => Of("center", CoatOfArmsData.CenterIcon, id);

    public static (Color Center, Color Side, Color Body, Color Pattern) Palette(int id) =>
        Palettes[Within(CoatOfArmsData.Palette, id)];

    /// <summary>An id beyond its list, as an old or foreign server might send, draws the list's first element.</summary>
    public static int Within(int part, int id) => id >= 0 && id < Counts[part] ? id : 0;

    static AssetReference Of(string layer, int part, int id) => new($"sigil/{layer}_{Within(part, id)}");
}
