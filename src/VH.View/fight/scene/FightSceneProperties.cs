namespace VH.View;

/// <summary>How the fight scene is opened.</summary>
public sealed record FightSceneProperties(bool PlayMusic = true) : ISceneProperties
{
    public static FightSceneProperties Default { get; } = new();
}
