/*
 * Swings an element between its rest position and that place plus Direction, in an endless yoyo.
 * OnStarted begins it if OnStart is set, disabling kills it, and enabling resumes it once a rest
 * position is known.
 */
namespace VH.View;

/// <summary>Lets an element float to and fro.</summary>
public sealed class HoverIdle : Component
{
    Vector2? restPosition;

    public SceneObject IdleTransform
    {
        get => field ?? Object;
        set;
    }
    public Vector2 Direction { get; set; }
    public float Duration { get; set; } = 0.2f;
    public bool OnStart { get; set; } = true;
    public Ease Easing { get; set; } = Ease.OutQuad;

    public void Hover()
    {
        // The rest position is read once and written back on later calls, so a hover cut off
        // midway does not shift the next one.
        var rest = IdleTransform.AnchoredPosition = restPosition ??= IdleTransform.AnchoredPosition;
        IdleTransform
            .TweenAnchoredPosition(rest + Direction, Duration)
            .Ease(Easing)
            .Loops(Tween.Endless, LoopType.Yoyo);
    }

    protected override void OnEnabled()
    {
        if (restPosition is not null)
            Hover();
    }

    protected override void OnStarted()
    {
        if (OnStart)
            Hover();
    }

    protected override void OnDisabled() => IdleTransform.KillTweens();

    protected override void OnDestroyed() => IdleTransform.KillTweens(complete: true);
}
