namespace VH.View;

/// <summary>An effect in several versions, of which it shows the one for a rarity.</summary>
public sealed class GachaRaritySwitch : Component
{
    readonly Dictionary<Rarity, SceneElement> versions = [];
    readonly Rarity displayMin;
    readonly Rarity displayMax;

    /// <summary>A rarity beyond the bounds shows as the nearer bound.</summary>
    public GachaRaritySwitch(
        Func<Rarity, SceneElement> version,
        Rarity displayMin = Rarity.RARITY_UNCOMMON,
        Rarity displayMax = Rarity.RARITY_LEGENDARY
    )
    {
        (this.displayMin, this.displayMax) = (displayMin, displayMax);
        for (var rarity = displayMin; rarity <= displayMax; rarity++)
            versions[rarity] = Object.Add(version(rarity).Hidden());
    }

    /// <summary>Null while all versions are hidden.</summary>
    public Rarity? Shown { get; private set; }

    public void ShowRarity(Rarity rarity) =>
        Show(
            rarity < displayMin ? displayMin
            : rarity > displayMax ? displayMax
            : rarity
        );

    public void HideAllRarities() => Show(null);

    void Show(Rarity? shown)
    {
        Shown = shown;
        foreach (var (rarity, version) in versions)
            version.SetActive(rarity == shown);
    }
}
