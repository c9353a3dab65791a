namespace VH.View;

/// <summary>What each tower looks like. A tower without a row keeps the screen's own look.</summary>
public sealed class TowerReferences(params TowerReferenceEntry[] entries)
{
    public TowerReferenceEntry? Get(int id) => Array.Find(entries, entry => entry.ID == id);
}

public sealed record TowerReferenceEntry(int ID, TowerAssets TowerAssets);

/// <summary>The skin of a tower: its rooms, its walls, its roof and footing, and the colours of its sky and ground.</summary>
public sealed record TowerAssets(
    AssetReference lockedRoom,
    AssetReference unlockedRoom,
    AssetReference finishedRoom,
    AssetReference topPiece,
    AssetReference bottomPiece,
    (Color Top, Color Bottom) skyGradient,
    (Color Top, Color Bottom) groundGradient
)
{
    public AssetReference? wall { get; init; }
    public AssetReference? seperator { get; init; }
}

public static partial class ReferenceProvider
{
    public static TowerReferences Towers =>
        field ??= new(
            new(1, Skin((Color.Hex(0x2A4A7A), Color.Hex(0xF0A86E)), (Color.Hex(0x3F8A3A), Color.Hex(0x201933)))),
            new(2, Skin((Color.Hex(0x201933), Color.Hex(0x8A5CD6)), (Color.Hex(0x3A2E57), Color.Hex(0x1B1426))))
        );

    static TowerAssets Skin((Color, Color) sky, (Color, Color) ground) =>
        new(
            Art.Tower.RoomLocked,
            Art.Tower.RoomOpen,
            Art.Tower.RoomCleared,
            Art.Tower.Roof,
            Art.Tower.Ground,
            sky,
            ground
        );
}
