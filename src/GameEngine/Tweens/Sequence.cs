/*
 * Plays a list of steps, sorted by start time, by seeking the tweens in it. Apply turns the
 * progress it is given into a time and compares that with the last position to choose PlayOnTo or
 * PlayBackTo; Turn and ApplyStart handle the joins between cycles. Each step remembers whether it
 * was reached and whether it is done. Callbacks may kill or restart the sequence, so code that
 * goes on after them first compares Run.
 */
namespace GameEngine;

/// <summary>
/// Tweens, pauses and callbacks on one timeline. It takes steps until its first update; steps due at the same
/// time run in the order in which they were added.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Step> steps = [];
    float lastStepStart;
    float position;

    internal Sequence()
        : base(null, 0, Ease.Linear) { }

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    public Sequence Append(Action callback) => Insert(Duration, callback);

    /// <summary>Starts a tween together with the step added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStepStart, tween);

    public Sequence Wait(float seconds)
    {
        // No step is stored, only time. After 3 seconds of steps, Wait(2) makes the duration 5,
        // and a following Join starts at 3, with the pause.
        if (TakesSteps())
            (lastStepStart, Duration) = (Duration, Duration + MathF.Max(0, seconds));
        return this;
    }

    /// <summary>Takes a tween over, with its delay and loops. An endless one plays a single cycle.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (!TakesSteps())
            return this;
        // Nesting stops the tween from advancing by itself. The loop count is raised to 1 because
        // an endless tween has no finite end to place on the timeline.
        tween.IsNested = true;
        tween.LoopCount = Math.Max(1, tween.LoopCount);
        lastStepStart = MathF.Max(0, time);
        // Seek counts from the end of the delay, so the delay moves the step instead. Inserted at
        // 2 with a delay of 0.5 and two cycles of 1 second, it spans 2.5 to 4.5.
        var start = lastStepStart + tween.StartDelay;
        return Add(new Step(start, start + tween.FullDuration, tween, null));
    }

    public Sequence Insert(float time, Action callback)
    {
        if (!TakesSteps())
            return this;
        lastStepStart = MathF.Max(0, time);
        return Add(new Step(lastStepStart, lastStepStart, null, callback));
    }

    private protected override void Apply(float progress)
    {
        // The clamp is needed because some curves swing outside 0..1.
        var time = Math.Clamp(progress, 0, 1) * Duration;
        var isBackward = time < position;
        position = time;
        if (isBackward)
            PlayBackTo(time);
        else
            PlayOnTo(time);
    }

    private protected override void ApplyStart()
    {
        position = 0;
        // Goes backwards so that, where several tweens drive one value, the earliest writes its
        // start value last.
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            if (steps[i].IsReached)
                steps[i].Tween?.Rewind();
            steps[i].IsReached = steps[i].IsDone = false;
        }
    }

    /// <summary>
    /// A forward cycle is first played to its end, so steps that a long frame jumped over still
    /// run. A yoyo is not reset there, since it returns from that state, but only after the way
    /// back.
    /// </summary>
    private protected override void Turn(bool wasReturning)
    {
        var run = Run;
        if (!wasReturning)
            Apply(1);
        if (run == Run && (wasReturning || LoopType != LoopType.Yoyo))
            ApplyStart();
    }

    void PlayOnTo(float time)
    {
        var run = Run;
        for (var i = 0; i < steps.Count && steps[i].Start <= time && run == Run; i++)
        {
            var step = steps[i];
            if (step.IsDone)
                continue;
            (step.IsReached, step.IsDone) = (true, time >= step.End);
            if (step.Tween is { } tween)
                tween.Seek(step.IsDone ? tween.FullDuration : time - step.Start);
            else
                Log.Guard(step.Callback);
        }
    }

    /// <summary>Callbacks stay spent on the way back, so a curve that swings runs each of them once.</summary>
    void PlayBackTo(float time)
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            // A step whose end is not after this time stays finished and is left alone.
            if (steps[i] is not { IsReached: true, Tween: { } tween } step || time >= step.End)
                continue;
            (step.IsReached, step.IsDone) = (time >= step.Start, false);
            if (step.IsReached)
                tween.Seek(time - step.Start);
            else
                tween.Rewind();
        }
    }

    Sequence Add(Step step)
    {
        var index = steps.Count;
        while (index > 0 && steps[index - 1].Start > step.Start)
            index--;
        steps.Insert(index, step);
        Duration = MathF.Max(Duration, step.End);
        return this;
    }

    /// <summary>
    /// A refused tween is not nested, so it goes on playing by itself.
    /// </summary>
    bool TakesSteps()
    {
        var isOpen = !HasBeenUpdated && !IsNested;
        if (!isOpen)
            Log.Warning("A sequence that has begun to play takes no more steps.");
        return isOpen;
    }

    sealed record Step(float Start, float End, Tween? Tween, Action? Callback)
    {
        public bool IsReached { get; set; }
        public bool IsDone { get; set; }
    }
}
