namespace GameEngine;

/// <summary>One playing of an animation on a figure's track.</summary>
public sealed class TrackEntry(FigureAnimation animation, bool loop)
{
    public FigureAnimation Animation { get; } = animation;
    public bool Loop { get; } = loop;

    /// <summary>Seconds played so far.</summary>
    public float Time { get; set; }

    /// <summary>Multiplies the track's own speed.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Seconds over which the pose before this entry fades into it.</summary>
    public float MixDuration { get; set; } = 0.15f;

    /// <summary>How far into the entry before it a queued entry starts; 0 waits for that entry's end.</summary>
    internal float Delay { get; init; }

    public event Action<TrackEntry>? Started;

    /// <summary>Raised each time the animation reaches its last frame.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>Raised when another entry takes its place.</summary>
    public event Action<TrackEntry>? Ended;

    internal void RaiseStarted() => Started?.Invoke(this);

    internal void RaiseEnded() => Ended?.Invoke(this);

    internal void Advance(float seconds)
    {
        var before = Laps;
        Time += seconds * Speed;
        if (Laps > before && (Loop || before == 0))
            Completed?.Invoke(this);
    }

    int Laps => Animation.Duration > 0 ? (int)(Time / Animation.Duration) : 0;
}
