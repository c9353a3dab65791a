namespace GameEngine;

/// <summary>
/// An animation over time. It plays by itself from the next tween update on, reads its start value when it
/// begins, and is dropped when it completes, is killed or its target is destroyed.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Endless = -1;

    Life life;
    double elapsed;
    int cycle;
    bool hasBegun;

    private protected Tween(object? target, float duration, Ease ease)
    {
        Target = target;
        Duration = duration > 0 ? duration : 0;
        Shape = ease;
        Enlist();
    }

    enum Life
    {
        Active,
        Completed,
        Killed,
    }

    /// <summary>What the tween is found by, and dies with.</summary>
    public object? Target { get; internal set; }

    /// <summary>The length of one cycle, in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The length of all cycles, without the delay; infinite for an endless tween.</summary>
    public float FullDuration => LoopCount == Endless ? float.PositiveInfinity : Duration * LoopCount;

    /// <summary>Neither completed nor killed; it may be paused.</summary>
    public bool IsActive => life == Life.Active;
    public bool IsComplete => life == Life.Completed;
    public bool IsPlaying => IsActive && !IsPaused;
    public bool IsPaused { get; private set; }

    internal float StartDelay { get; set; }
    internal int LoopCount { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Ease Shape { get; set; }
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;
    internal Curve? Curve { get; set; }
    internal bool UsesRealTime { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>A sequence has taken the tween over and drives it.</summary>
    internal bool IsNested { get; set; }

    internal bool IsKilled => life == Life.Killed;

    /// <summary>Changes whenever the tween stops or restarts, so that a pass notices what its callbacks did.</summary>
    private protected int Run { get; private set; }

    private protected bool HasBeenUpdated { get; private set; }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween for good, where it stands or after completing it.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        life = Life.Killed;
        Run++;
    }

    /// <summary>Jumps to the end and runs the pending callbacks in order. An endless tween stops on its end value.</summary>
    public void Complete()
    {
        if (!IsActive || DropIfOrphaned())
            return;
        if (LoopCount == Endless)
            LoopCount = cycle + (IsReturning(cycle) ? 2 : 1);
        HasBeenUpdated = true;
        Seek(FullDuration);
    }

    /// <summary>Plays again from the first start value, also after completion. A killed tween stays dead.</summary>
    public void Restart()
    {
        if (IsKilled || DropIfOrphaned())
            return;
        Rewind();
        IsPaused = false;
        Enlist();
    }

    /// <summary>Reads the start state, once.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at an eased progress: 0 is the start and 1 the end.</summary>
    private protected abstract void Apply(float progress);

    /// <summary>Goes back to the start state without running callbacks.</summary>
    private protected virtual void ApplyStart() => Apply(0);

    /// <summary>Passes from one cycle of a loop into the next.</summary>
    private protected virtual void Turn(bool wasReturning) { }

    internal void Rewind()
    {
        if (IsKilled)
            return;
        (life, elapsed, cycle) = (Life.Active, 0, 0);
        Run++;
        if (hasBegun && !DropIfOrphaned())
            ApplyStart();
    }

    /// <summary>Shows the state at a time since the end of the delay; completes the tween at its full duration.</summary>
    internal void Seek(double time)
    {
        if (IsKilled || DropIfOrphaned())
            return;
        life = Life.Active;
        var run = Run;
        var isOver = time >= FullDuration;
        try
        {
            BeginOnce();
            if (run == Run)
                Show(time, isOver);
        }
        catch (Exception error)
        {
            // A broken getter or setter would fail again on every frame.
            Log.Exception(error);
            Kill();
        }

        if (run == Run)
            Log.Guard(Updated);
        if (run != Run || !isOver)
            return;
        life = Life.Completed;
        Run++;
        Log.Guard(Completed);
    }

    void BeginOnce()
    {
        if (hasBegun)
            return;
        hasBegun = true;
        Log.Guard(Started);
        Begin();
    }

    void Show(double time, bool isOver)
    {
        var run = Run;
        var (reached, fraction) =
            isOver ? (LoopCount - 1, 1f)
            : Duration > 0 ? ((int)(time / Duration), (float)(time % Duration / Duration))
            : (0, 1f);
        while (cycle < reached && run == Run)
            Turn(IsReturning(cycle++));
        if (run != Run)
            return;

        cycle = reached;
        if (IsReturning(cycle))
            fraction = 1 - fraction;
        var progress = Curve?.Evaluate(fraction) ?? Easing.Evaluate(Shape, fraction, Overshoot);
        Apply(LoopType == LoopType.Incremental && this is not GameEngine.Sequence ? cycle + progress : progress);
    }

    bool IsReturning(int index) => LoopType == LoopType.Yoyo && index % 2 == 1;

    void Advance(float seconds)
    {
        if (IsNested || !IsActive || DropIfOrphaned() || IsPaused)
            return;
        HasBeenUpdated = true;
        elapsed += seconds;
        if (elapsed >= StartDelay)
            Seek(elapsed - StartDelay);
    }

    bool DropIfOrphaned()
    {
        if (Target is not SceneElement { Exists: false })
            return false;
        Kill();
        return true;
    }
}
