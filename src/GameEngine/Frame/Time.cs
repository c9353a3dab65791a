namespace GameEngine;

/// <summary>The clocks, in seconds. The frame clocks move only in <see cref="Engine.Step"/>.</summary>
public static class Time
{
    /// <summary>The source of <see cref="Real"/> and <see cref="UtcNow"/>.</summary>
    public static IClock Clock { get; set; } = new SystemClock();

    /// <summary>The source of <see cref="Audio"/>; without one the audio clock is the real one.</summary>
    public static Func<double>? AudioClock { get; set; }

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }

    /// <summary>Game time since the start.</summary>
    public static double Scaled { get; private set; }
    public static double Unscaled { get; private set; }
    public static int FrameCount { get; private set; }

    /// <summary>Real time since the start; it also moves within a frame.</summary>
    public static double Real => Clock.Seconds;
    public static double Audio => AudioClock?.Invoke() ?? Real;
    public static DateTime UtcNow => Clock.UtcNow;

    internal static void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        Unscaled += UnscaledDelta;
        Scaled += Delta;
        (Clock as SteppedClock)?.Advance(seconds);
    }

    internal static void Reset()
    {
        Clock = new SteppedClock();
        Scale = 1;
        Scaled = Unscaled = Delta = UnscaledDelta = FrameCount = 0;
    }
}
