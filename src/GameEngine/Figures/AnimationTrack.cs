namespace GameEngine;

/// <summary>Plays a figure's animations one after another, and fades each into the next.</summary>
public sealed class AnimationTrack
{
    readonly FigureRig rig;
    readonly Queue<TrackEntry> queued = [];
    readonly PartPose[] poses;
    readonly PartPose[] posesBeforeMix;
    float mixTime;
    bool mixing;

    public AnimationTrack(FigureRig rig)
    {
        this.rig = rig;
        poses = [.. rig.Parts.Select(_ => PartPose.Rest)];
        posesBeforeMix = [.. poses];
    }

    public TrackEntry? Current { get; private set; }
    public float Speed { get; set; } = 1;

    /// <summary>The pose of each of the rig's parts.</summary>
    public ReadOnlySpan<PartPose> Poses => poses;

    public event Action<TrackEntry>? Started;
    public event Action<TrackEntry>? Ended;

    public bool Has(string name) => rig.FindAnimation(name) is not null;

    /// <summary>Plays an animation at once and forgets the queue. An unknown name changes nothing and gives none.</summary>
    public TrackEntry? Set(string name, bool loop)
    {
        if (rig.FindAnimation(name) is not { } animation)
            return null;
        queued.Clear();
        var entry = new TrackEntry(animation, loop);
        Start(entry);
        return entry;
    }

    /// <summary>
    /// Plays an animation <paramref name="delay"/> seconds into the one before it, or at that one's end for a delay of
    /// 0. An unknown name changes nothing and gives none.
    /// </summary>
    public TrackEntry? Queue(string name, bool loop, float delay = 0)
    {
        if (Current is null)
            return Set(name, loop);
        if (rig.FindAnimation(name) is not { } animation)
            return null;
        var entry = new TrackEntry(animation, loop) { Delay = delay };
        queued.Enqueue(entry);
        return entry;
    }

    public void Advance(float seconds)
    {
        if (Current is null)
            return;
        seconds *= Speed;
        mixTime += seconds;
        Current.Advance(seconds);
        if (queued.TryPeek(out var next) && Current.Time >= (next.Delay > 0 ? next.Delay : Current.Animation.Duration))
            Start(queued.Dequeue());
        Pose(Current);
    }

    void Start(TrackEntry entry)
    {
        var previous = Current;
        Current = entry;
        poses.CopyTo(posesBeforeMix, 0);
        mixing = previous is not null;
        mixTime = 0;
        if (previous is not null)
        {
            previous.RaiseEnded();
            Ended?.Invoke(previous);
        }
        entry.RaiseStarted();
        Started?.Invoke(entry);
    }

    void Pose(TrackEntry entry)
    {
        entry.Animation.Sample(entry.Time, entry.Loop, poses);
        mixing &= mixTime < entry.MixDuration;
        if (!mixing)
            return;
        for (var part = 0; part < poses.Length; part++)
            poses[part] = PartPose.Lerp(posesBeforeMix[part], poses[part], mixTime / entry.MixDuration);
    }
}
