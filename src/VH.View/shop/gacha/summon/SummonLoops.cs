namespace VH.View;

/// <summary>The two sounds of a summoning that last until they are stopped.</summary>
public static class SummonLoops
{
    public static AudioClip Soul => Assets.Load<AudioClip>(Sounds.SoulLoop);

    public static AudioClip Strain => Assets.Load<AudioClip>(Sounds.SummonStrainLoop);
}
