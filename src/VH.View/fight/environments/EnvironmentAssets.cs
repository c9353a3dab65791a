namespace VH.View;

/// <summary>One background of fights and dungeon rooms, and how it colours those who stand in it.</summary>
public sealed class EnvironmentAssets
{
    public AreaType AreaType { get; init; }
    public EnvironmentType EnvType { get; init; }

    /// <summary>The front layer first. Each has its pivot on the centre of the screen.</summary>
    public IReadOnlyList<Sprite> Layers { get; init; } = [];

    /// <summary>Makes the moving decoration.</summary>
    public Func<SceneElement>? Prefab { get; init; }

    public Color UnitTintColor { get; init; } = Color.White;
    public float DropShadowAlpha { get; init; } = UnitSurroundings.DefaultDropShadowAlpha;
    public LayerDistributionMode LayerDistributionMode { get; init; } = LayerDistributionMode.FullRange;
    public AssetReferenceAudioClip? AmbientSoundRef { get; init; }
}

public enum EnvironmentType
{
    Default,
    Boss,
}

/// <summary>Where the layers go when there are fewer of them than depths.</summary>
public enum LayerDistributionMode
{
    FrontToBack,
    FullRange,
}
