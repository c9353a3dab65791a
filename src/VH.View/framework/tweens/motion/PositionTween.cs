/*
 * Tweens an element's anchored position to a fixed place, to the place of another object on one or
 * both axes, or back to startPosition. The tweened moves end in MoveTo, which applies the common
 * duration, easing and loops. With OnStart set, enabling schedules MoveToTarget after a short
 * delay. With RepeatsWithDelay, a finished move leads through RepeatWithDelay to a reset and the
 * next move. Disabling kills the tweens and puts the element back.
 */
namespace VH.View;

/// <summary>Moves an element's anchored position.</summary>
public sealed class PositionTween : Component
{
    /// <summary>Lets the layout of the first frame settle before the target's place is read.</summary>
    const float SettleDelay = 0.01f;

    Vector2 startPosition;
    Tween? loopSeq;

    public SceneObject MovingRectTransform
    {
        get => field ?? Object;
        set;
    }
    public Vector2 TargetPosition { get; set; }
    public bool Reverse { get; set; }
    public SceneObject? TargetRectPosition { get; set; }
    public bool UseTargetX { get; set; }
    public bool UseTargetY { get; set; }
    public Ease Easing { get; set; } = Ease.OutQuad;
    public float Duration { get; set; } = 0.15f;
    public bool Looping { get; set; }
    public bool OnStart { get; set; }
    public LoopType LoopType { get; set; }
    public bool RepeatsWithDelay { get; set; }

    /// <summary>The shortest (x) and longest (y) pause between repeats, in seconds.</summary>
    public Vector2 RandomDelay { get; set; }

    public int Loops => Looping ? Tween.Endless : 1;

    Vector2 Position
    {
        get => MovingRectTransform.AnchoredPosition;
        set => MovingRectTransform.AnchoredPosition = value;
    }

    public void MoveToTarget()
    {
        if (TargetRectPosition?.AnchoredPosition is not { } target)
            return;
        // Only the move on both axes can repeat, and only without Looping, since an endless tween
        // does not complete. With one flag the other axis keeps its present value; with none
        // nothing moves.
        if (UseTargetX && UseTargetY)
            MoveTo(target).OnComplete(RepeatsWithDelay ? RepeatWithDelay : null);
        else if (UseTargetX)
            MoveToPosX(target.X);
        else if (UseTargetY)
            MoveToPosY(target.Y);
    }

    public void MoveToPosX(float xPos) => MoveTo(Position with { X = xPos });

    public void MoveToPosY(float yPos) => MoveTo(Position with { Y = yPos });

    public void ToggleXPos(float xPos) => MoveToPosX(xPos);

    public void ToggleYPos(float yPos) => MoveToPosY(yPos);

    public void MoveToPosition() => MoveTo(TargetPosition);

    /// <summary>
    /// Jumps to TargetPosition first, so the element arrives at the place that was read when it was
    /// last enabled or started.
    /// </summary>
    public void MoveToStart()
    {
        Position = TargetPosition;
        MoveTo(startPosition);
    }

    public void MoveLocalPosition() => MoveTo(MovingRectTransform.LocalPosition.XY() + TargetPosition);

    /// <summary>
    /// Waits for a random pause, jumps back and moves again; the completion of that move calls this
    /// method once more. The earlier sequence is killed first, so only one repeat is pending.
    /// </summary>
    public void RepeatWithDelay()
    {
        loopSeq?.Kill();
        loopSeq = Tween
            .Sequence()
            .Wait(SharedRandom.Range(RandomDelay.X, RandomDelay.Y))
            .Append(ResetPosition)
            .Append(MoveToTarget);
    }

    public void ResetPosition()
    {
        // The element can be another object, which may be gone by the time the pause ends or this
        // component is disabled.
        if (MovingRectTransform.Exists)
            Position = startPosition;
    }

    public void SetStartPositionX(float xPos) => Position = Position with { X = xPos };

    protected override void OnEnabled()
    {
        startPosition = Position;
        if (OnStart)
            MoveToTargetSoon();
    }

    protected override void OnStarted()
    {
        startPosition = Position;
        if (OnStart && Reverse)
            MoveToStart();
        else if (OnStart)
            MoveToTargetSoon();
    }

    protected override void OnDisabled()
    {
        this.KillTweens();
        MovingRectTransform.KillTweens();
        // Follows the kill of the element's tweens, which could otherwise move it off
        // startPosition again.
        ResetPosition();
        loopSeq?.Kill();
    }

    void MoveToTargetSoon()
    {
        // OnEnabled and OnStarted can both ask for the first move; killing the earlier delay
        // leaves one.
        this.KillTweens();
        Tween.Delay(SettleDelay, MoveToTarget).For(this);
    }

    Tween MoveTo(Vector2 end) =>
        MovingRectTransform.TweenAnchoredPosition(end, Duration).Ease(Easing).Loops(Loops, LoopType);
}
