/*
 * Takes the object's own anchored position as the end of the slide, sets the object at that place
 * plus Offset and tweens it back after Delay. This happens at each enabling, or once at the start
 * if PlayOnStartOnly is set.
 */
namespace VH.View;

/// <summary>Slides its object in from an offset, and fades in the graphic on it.</summary>
public sealed class MoveInTween : SequenceComponent
{
    Vector2? finalPosition;

    public float Delay { get; set; }
    public Vector2 Offset { get; set; }
    public float Duration { get; set; } = 1;
    public bool FadeIn { get; set; } = true;
    public Ease EaseType { get; set; } = Ease.OutQuad;
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>
    /// Takes precedence over PlayOnEnable.
    /// </summary>
    public bool PlayOnStartOnly { get; set; }

    public void PlayAnimation()
    {
        // Remembered from the first read, so a replay in the middle of a slide still ends at the
        // proper place.
        var end = finalPosition ??= Object.AnchoredPosition;
        Object.AnchoredPosition = end + Offset;
        var sequence = NewSequence().Wait(Delay).Append(Object.TweenAnchoredPosition(end, Duration).Ease(EaseType));
        if (!FadeIn || GetComponent<Graphic>() is not { } graphic)
            return;
        // Takes effect at once, so the graphic stays invisible during Delay too.
        graphic.Alpha = 0;
        sequence.Join(graphic.TweenAlpha(1, Duration).Ease(EaseType));
    }

    protected override void OnCreated() => finalPosition ??= Object.AnchoredPosition;

    protected override void OnEnabled()
    {
        if (PlayOnEnable && !PlayOnStartOnly)
            PlayAnimation();
    }

    protected override void OnStarted()
    {
        if (PlayOnStartOnly)
            PlayAnimation();
    }
}
