/*
 * Sets the dialog's scale to zero at each enabling, unless Disable is set, and tweens it to 1
 * along a curve. Disabling kills the tween, and the next enabling starts from zero again.
 */
namespace VH.View;

/// <summary>Pops a dialog in from nothing whenever it is shown.</summary>
public sealed class DialogPopUp : Component
{
    /// <summary>
    /// Overshoots to 1.06 at 0.6 of the time, which is 0.18 seconds into the default 0.3, then
    /// settles at 1.
    /// </summary>
    static readonly Curve Pop = new((0, 0), (0.6f, 1.06f), (1, 1));

    public SceneObject DialogTransform
    {
        get => field ?? Object;
        set;
    }
    public float Duration { get; set; } = 0.3f;
    public float Delay { get; set; }
    public bool Disable { get; set; }
    public Curve CurvedEasing { get; set; } = Pop;

    public void PopUp() => DialogTransform.TweenScale(1, Duration).Ease(CurvedEasing).After(Delay);

    protected override void OnEnabled()
    {
        if (Disable)
            return;
        DialogTransform.LocalScale = Vector3.Zero;
        PopUp();
    }

    protected override void OnDisabled() => DialogTransform.KillTweens();
}
