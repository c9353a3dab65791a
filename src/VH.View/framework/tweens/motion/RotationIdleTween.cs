/*
 * Drives one element's rotation, either as an endless turn from RotationIdle or as a single punch
 * from LocalRotationFeedback. The tweens are not kept in fields, so RotatePause and OnDisabled
 * reach them through IdleTransform and affect both kinds alike.
 */
namespace VH.View;

/// <summary>Turns an element endlessly.</summary>
public sealed class RotationIdleTween : Component
{
    const float FeedbackDegrees = 10;
    const float FeedbackDuration = 1;
    const int FeedbackVibrato = 5;
    const float SettleDuration = 0.1f;

    public SceneObject IdleTransform
    {
        get => field ?? Object;
        set;
    }
    public Vector3 Rotation { get; set; } = new(0.2f, 0.2f, 0);
    public float Duration { get; set; } = 0.3f;
    public Ease Easing { get; set; } = Ease.OutQuad;
    public LoopType LoopType { get; set; } = LoopType.Yoyo;
    /// <summary>
    /// Read in OnEnabled, so the turn begins anew at each enabling.
    /// </summary>
    public bool RotateOnStart { get; set; }

    /// <summary>Adds <see cref="Rotation"/> to the present angles instead of turning to it.</summary>
    public bool UseLocalRotation { get; set; }
    public float StartDelay { get; set; }
    public bool ResetZero { get; set; }

    public void RotationIdle()
    {
        var turn = UseLocalRotation
            ? IdleTransform.TweenRotationBy(Rotation, Duration)
            : IdleTransform.TweenRotation(Rotation, Duration);
        // With the default settings the element swings to 0.2 about X and Y and back, 0.3 seconds
        // each way.
        turn.Loops(Tween.Endless, LoopType).Ease(Easing).After(StartDelay);
    }

    public void LocalRotationFeedback()
    {
        IdleTransform.PunchRotation(FeedbackDegrees * Vector3.UnitZ, FeedbackDuration, FeedbackVibrato);
        // Waits out the full second of the punch, then takes 0.1 second to bring the angles to
        // zero, whatever they were before the punch.
        IdleTransform.TweenRotation(Vector3.Zero, SettleDuration).After(FeedbackDuration);
    }

    public void RotatePause(bool paused)
    {
        if (paused)
            IdleTransform.PauseTweens();
        else
            IdleTransform.PlayTweens();
    }

    protected override void OnEnabled()
    {
        // Comes before RotationIdle, so the turn starts from zero and not from the angle at which
        // it was last set.
        if (ResetZero)
            IdleTransform.LocalRotation = Vector3.Zero;
        if (RotateOnStart)
            RotationIdle();
    }

    protected override void OnDisabled()
    {
        IdleTransform.KillTweens();
        if (ResetZero)
            IdleTransform.LocalRotation = Vector3.Zero;
    }
}
