/*
 * Plays one swipe as a sequence that starts itself again on completion. The component does not
 * begin it on its own: the OnEnable and OnStart callbacks receive the instance, so that their
 * owner can set it up and call OnboardSwipeY.
 */
namespace VH.View;

/// <summary>Loops the hint of a finger that swipes up along a line.</summary>
public sealed class OnboardingTween : SequenceComponent
{
    const float FingerFadeIn = 0.5f;
    const float LineAlpha = 0.3f;

    public required Graphic Finger { get; init; }
    public required Graphic DirectionLine { get; init; }
    public float Duration { get; set; } = 0.3f;
    public float Wait { get; set; } = 0.3f;
    public Action<OnboardingTween>? OnEnable { get; set; }
    public Action<OnboardingTween>? OnStart { get; set; }

    /// <summary>
    /// By default the finger fades in for 0.5 seconds, waits 0.3 and swipes for 0.3 while it fades
    /// out. The line brightens for 0.15 seconds, then fades until 0.15 after the swipe. Its height
    /// is read anew each round.
    /// </summary>
    public void OnboardSwipeY() =>
        NewSequence()
            .Append(Finger.Object.TweenAnchoredY(0, 0))
            .Join(Finger.TweenAlpha(1, FingerFadeIn))
            .Wait(Wait)
            .Append(Finger.Object.TweenAnchoredY(DirectionLine.Object.Height, Duration))
            .Join(Finger.TweenAlpha(0, Duration))
            .Join(DirectionLine.TweenAlpha(LineAlpha, Duration / 2))
            .Join(DirectionLine.TweenAlpha(0, Duration).After(Duration / 2))
            .Ease(Ease.OutQuad)
            .OnComplete(OnboardSwipeY);

    protected override void OnEnabled() => OnEnable?.Invoke(this);

    protected override void OnStarted() => OnStart?.Invoke(this);
}
