namespace VH.View;

/// <summary>The one place through which the game's speed changes, for frames and tweens alike.</summary>
public static class TimeScale
{
    public static float Get() => Time.Scale;

    public static void Set(float value) => Time.Scale = value;

    public static void Reset() => Set(1);
}
