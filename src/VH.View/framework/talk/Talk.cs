namespace VH.View;

/// <summary>A scripted conversation, which <see cref="TalkManager"/> plays.</summary>
public sealed class Talk
{
    public List<TalkPart> Parts { get; init; } = [];

    public Action? OnComplete { get; set; }

    /// <summary>Roomier bubbles, and no shade behind the objects shown.</summary>
    public bool IsTutorial { get; set; }

    /// <summary>The <see cref="UnitAssets"/> of all speakers, to load ahead.</summary>
    public List<AssetReference> GetRequiredAssetReferences() =>
        [
            .. Parts
                .Where(part => part.UnitType != UnitType.None)
                .Select(part => ReferenceProvider.Units.Get(part.UnitType, part.UnitSkin).AssetReference)
                .Distinct(),
        ];
}
