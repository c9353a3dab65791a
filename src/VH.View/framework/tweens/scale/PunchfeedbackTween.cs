/*
 * Punches an element's scale in a sequence, as a pair of delayed tweens, or in an idle loop that
 * restarts on completion. PunchFromRest, used by the first and the last, sets the scale to 1
 * beforehand so that punches do not build on each other.
 */
namespace VH.View;

/// <summary>Answers an event with a springy punch of an element's scale.</summary>
public sealed class PunchfeedbackTween : SequenceComponent
{
    const float SettleDuration = 0.05f;
    const float DelayedSettleDuration = 0.1f;

    public SceneObject ThisTransform
    {
        get => field ?? Object;
        set;
    }
    public Vector3 Punch { get; set; } = new(0.2f, 0.2f, 0);
    public float Duration { get; set; } = 0.3f;
    public float Delay { get; set; }
    public bool FeedbackOnEnable { get; set; }

    public void PunchScale()
    {
        Current?.Kill(complete: true);
        PunchFromRest().Append(ThisTransform.TweenScale(1, SettleDuration));
    }

    /// <summary>
    /// Ignores the Delay property. With the default Duration and a delay of 0.5, the punch runs
    /// from 0.5 to 0.8 seconds and the settling until 0.9.
    /// </summary>
    public void PunchScale(float delay)
    {
        ThisTransform.PunchScale(Punch, Duration).After(delay);
        ThisTransform.TweenScale(1, DelayedSettleDuration).After(Duration + delay);
    }

    public void PunchIdle(float waitAtEnd) => PunchFromRest().Wait(waitAtEnd).OnComplete(() => PunchIdle(waitAtEnd));

    protected override void OnEnabled()
    {
        if (FeedbackOnEnable)
            PunchScale();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // The tweens of PunchScale(float) belong to no sequence, so they are killed through the
        // element.
        ThisTransform.KillTweens();
    }

    Sequence PunchFromRest()
    {
        ThisTransform.LocalScale = Vector3.One;
        return NewSequence().Wait(Delay).Append(ThisTransform.PunchScale(Punch, Duration));
    }
}
