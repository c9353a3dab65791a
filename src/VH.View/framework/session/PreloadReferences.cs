namespace VH.View;

/// <summary>The pictures that a game session loads ahead, so that the first screens need not wait for them.</summary>
public sealed class PreloadReferences
{
    public IReadOnlyList<AssetReference> Base { get; } = [Art.Village.Land, Art.Backdrops.Violet, Art.Backdrops.Tavern];

    public IReadOnlyList<AssetReference> FirstSession { get; } = [Art.Backdrops.Dusk];

    public IReadOnlyList<AssetReference> All => [.. Base, .. FirstSession];
}

public sealed class SoundReferences
{
    public AssetReferenceAudioClip BossFightMusic { get; } = Sounds.Music.Boss;
}

public static partial class ReferenceProvider
{
    public static PreloadReferences Preload { get; } = new();

    public static SoundReferences SoundReferences { get; } = new();
}
