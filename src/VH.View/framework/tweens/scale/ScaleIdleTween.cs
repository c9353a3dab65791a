/*
 * Scales an element in relation to startScale, which OnEnabled reads and OnDisabled writes back.
 * ScaleIdle() loops a single tween, while ScaleIdle(float) plays a sequence with pauses that
 * RestartScaleIdle begins again. The remaining public methods make single changes to a uniform
 * scale, some about a chosen pivot.
 */
namespace VH.View;

/// <summary>Pulses or rescales an element, and gives it its scale back when disabled.</summary>
public sealed class ScaleIdleTween : SequenceComponent
{
    const float ResetDuration = 0.2f;

    Vector3 startScale = Vector3.One;
    Tween? resetSeq;

    public SceneObject IdleTransform
    {
        get => field ?? Object;
        set;
    }

    /// <summary>What the pulse adds to the scale.</summary>
    public Vector3 ScaleFactor { get; set; }
    public float Duration { get; set; } = 0.3f;
    public int LoopCount { get; set; } = Tween.Endless;
    public Ease Easing { get; set; } = Ease.OutQuad;
    public LoopType LoopType { get; set; } = LoopType.Yoyo;
    /// <summary>
    /// Read in OnEnabled, so the pulse begins anew at each enabling.
    /// </summary>
    public bool ScaleOnStart { get; set; }
    public float StartDelay { get; set; }

    /// <summary>
    /// A startScale of 1 and a ScaleFactor of 0.1 give 1.1 on that axis.
    /// </summary>
    Vector3 AddedScale => startScale + ScaleFactor;

    /// <summary>
    /// StartDelay has no effect here; only the overload with a wait uses it.
    /// </summary>
    public void ScaleIdle() => IdleTransform.TweenScale(AddedScale, Duration).Loops(LoopCount, LoopType).Ease(Easing);

    public void ScaleIdle(float waitAtEnd) =>
        NewSequence()
            .Wait(StartDelay)
            .Append(IdleTransform.TweenScale(AddedScale, Duration))
            .Wait(waitAtEnd)
            .Ease(Easing)
            .OnComplete(() => RestartScaleIdle(waitAtEnd));

    public void ScaleTo(float uniformScale) => IdleTransform.TweenScale(uniformScale, Duration).Ease(Easing);

    public void ResetScaleToOne(float duration) => IdleTransform.TweenScale(1, duration).Ease(Easing);

    public void ResetScaleAfterDelay(float delay)
    {
        // Asking again restarts the wait, so an earlier request cannot reset the scale too soon.
        resetSeq?.Kill();
        resetSeq = Tween.Sequence().Wait(delay).Append(IdleTransform.TweenScale(1, ResetDuration).Ease(Easing));
    }

    /// <summary>
    /// The pivot on the right edge holds that edge in place, so growth goes to the left.
    /// </summary>
    public void ScaleTowardsLeft(float uniformScale) => ScaleAbout(Anchors.Right, uniformScale);

    public void ScaleCentered(float uniformScale) => ScaleAbout(Anchors.Center, uniformScale);

    public void ScaleTowardsRight(float uniformScale) => ScaleAbout(Anchors.Left, uniformScale);

    protected override void OnEnabled()
    {
        startScale = IdleTransform.LocalScale;
        if (ScaleOnStart)
            ScaleIdle();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        resetSeq?.Kill();
        IdleTransform.KillTweens();
        // Comes after the kills, since a running tween could overwrite the restored scale.
        IdleTransform.LocalScale = startScale;
    }

    void RestartScaleIdle(float waitAtEnd)
    {
        // A round ends at AddedScale without a way back, so without this jump the next one would
        // have nothing to grow.
        IdleTransform.LocalScale = startScale;
        ScaleIdle(waitAtEnd);
    }

    void ScaleAbout(Vector2 pivot, float uniformScale)
    {
        // The new pivot stays in force afterwards; OnDisabled restores only the scale.
        IdleTransform.Pivot = pivot;
        ScaleTo(uniformScale);
    }
}
