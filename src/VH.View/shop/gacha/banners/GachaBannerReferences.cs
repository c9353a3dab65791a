namespace VH.View;

/// <summary>One hero in a banner's picture, with its feet at a place measured from the picture's middle.</summary>
public readonly record struct BannerFigure(UnitType Hero, float X, float Y, float Scale);

/// <summary>A banner's picture: a backdrop, and heroes from back to front.</summary>
public sealed record GachaBannerReferenceEntry(int Id, AssetReference Backdrop, BannerFigure[] Figures);

/// <summary>Leads from a banner's id to its picture.</summary>
public sealed class GachaBannerReferences
{
    readonly List<GachaBannerReferenceEntry> references =
    [
        new(
            1,
            Art.Summon.BannerStandard,
            [
                new(UnitType.Medusa, -272, -280, 0.72f),
                new(UnitType.Poseidon, 272, -280, 0.72f),
                new(UnitType.Hephaestus, 0, -330, 0.9f),
            ]
        ),
        new(2, Art.Summon.BannerEvent, [new(UnitType.Valkyrie, 0, -320, 1)]),
    ];

    public GachaBannerReferenceEntry? Get(int id) => references.Find(entry => entry.Id == id);

    public void UnloadAll() => references.ForEach(entry => AssetLoader.Unload(entry.Backdrop));
}

public static partial class ReferenceProvider
{
    public static GachaBannerReferences GachaBanners => field ??= new();
}
