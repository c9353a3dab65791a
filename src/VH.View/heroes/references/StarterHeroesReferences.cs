namespace VH.View;

/// <summary>A set of starter heroes, and the template that shows them together.</summary>
public sealed record StarterHeroReferenceEntry(IReadOnlyList<UnitType> StarterHeroTypes, AssetReference AssetReference)
{
    public int GetMatchValue(IReadOnlyList<UnitType> starterHeroTypes) =>
        StarterHeroTypes.Count(starterHeroTypes.Contains);
}

/// <summary>Leads from a world's starter heroes to the drawing of them that the first fight shows.</summary>
public sealed class StarterHeroesReferences(IReadOnlyList<StarterHeroReferenceEntry> starterHeroes)
{
    public static readonly AssetReference SandDrawing = Assets.Register<Func<SceneElement>>(
        "tutorial/starters_in_sand",
        () => () => Picture(Art.Tutorial.SandDrawing).Scaled(0.85f).At(0, 165)
    );

    /// <summary>The entry that shows most of the heroes; the earlier one of two that show as many.</summary>
    public StarterHeroReferenceEntry GetBestMatch(IReadOnlyList<UnitType> starterHeroTypes) =>
        starterHeroes
            .Where(entry => entry.GetMatchValue(starterHeroTypes) <= starterHeroTypes.Count)
            .MaxBy(entry => entry.GetMatchValue(starterHeroTypes))
        ?? starterHeroes[0];
}
