namespace GameEngine;

/// <summary>
/// Plays a <see cref="Clip"/> on scaled time while it is enabled. However long a frame is, each event that it passes
/// fires, in order and with the clip posed at the event's time. An event that moves the play head or changes the
/// speed ends that frame's playing there.
/// </summary>
public sealed class ClipPlayer(Clip? clip = null) : Component
{
    /// <summary>How many of the clip's events lie behind the play head.</summary>
    int passed;
    int jumps;

    public Clip? Clip { get; private set; } = clip;
    public float Time { get; private set; }

    /// <summary>0 pauses; a negative speed plays backwards.</summary>
    public float Speed { get; set; } = 1;
    public bool FireEvents { get; set; } = true;

    /// <summary>Starts again whenever it is enabled, as a pooled effect must.</summary>
    public bool RewindOnEnable { get; init; }

    public void Play(Clip next)
    {
        Clip = next;
        Rewind();
    }

    public void Rewind() => Seek(0);

    /// <summary>Jumps without firing what lies between.</summary>
    public void Seek(float time)
    {
        if (Clip is null)
            return;
        jumps++;
        time = Math.Clamp(time, 0, Clip.Duration);
        passed = Clip.Events.Count(other => other.Time < time || time == Clip.Duration);
        Pose(time);
    }

    /// <summary>Plays this many seconds of the clip, whatever the speed.</summary>
    public void Advance(float seconds)
    {
        if (Clip is not { } playing)
            return;
        var target = Time + seconds;
        while (playing is { Loop: true, Duration: > 0 } && target > playing.Duration)
        {
            if (!PlayTo(playing, playing.Duration))
                return;
            target -= playing.Duration;
            (Time, passed) = (0, 0);
        }
        PlayTo(playing, Math.Clamp(target, 0, playing.Duration));
    }

    protected override void OnEnabled()
    {
        if (RewindOnEnable)
            Rewind();
    }

    protected override void OnUpdate()
    {
        if (Speed != 0)
            Advance(GameEngine.Time.Delta * Speed);
    }

    /// <summary>False when an event took over.</summary>
    bool PlayTo(Clip playing, float target)
    {
        var (jumpsBefore, speedBefore, forwards) = (jumps, Speed, target >= Time);

        // An event at which the clip turns round has fired already.
        while (!forwards && passed > 0 && playing.Events[passed - 1].Time >= Time)
            passed--;
        while (NextEvent(playing, target, forwards) is { } due)
        {
            if (!FireEvents)
                continue;
            Pose(due.Time);
            Log.Guard(due.Fire);
            if (jumps != jumpsBefore || Speed != speedBefore || !Exists)
                return false;
        }
        Pose(target);
        return true;
    }

    ClipEvent? NextEvent(Clip playing, float target, bool forwards)
    {
        var events = playing.Events;
        if (forwards)
            return passed < events.Count && events[passed].Time <= target ? events[passed++] : null;
        return passed > 0 && events[passed - 1].Time > target ? events[--passed] : null;
    }

    void Pose(float time)
    {
        Time = time;
        Clip?.Apply(time);
    }
}
