namespace VH.View;

/// <summary>How the fight scene is opened.</summary>
public sealed record FightSceneProperties(bool PlayMusic = true) : ISceneProperties
{
    /// <summary>The developer's effect test scene.</summary>
    public bool IsTestScene { get; init; }

    public static FightSceneProperties Default { get; } = new();
}
