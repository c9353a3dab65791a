/*
 * Turns one element relative to its present angles. RotateTransform uses the configured vector and
 * loop type, RotateZTransform a turn about Z alone, and both pass through RotateBy. Disabling
 * kills the turn without putting the angles back.
 */
namespace VH.View;

/// <summary>Turns an element by a given amount.</summary>
public sealed class RotationTween : Component
{
    public SceneObject RotationTransform
    {
        get => field ?? Object;
        set;
    }
    public Vector3 RotationVector { get; set; }
    public float Duration { get; set; }
    public Ease Easing { get; set; } = Ease.InOutSine;
    public LoopType LoopType { get; set; } = LoopType.Yoyo;
    public int Loops { get; set; } = 1;
    public float Delay { get; set; }
    public bool RotateOnStart { get; set; }

    public void RotateTransform() => RotateBy(RotationVector, LoopType);

    /// <summary>
    /// Passes Restart in place of LoopType but still obeys Loops: at the default of 1, a z of 90
    /// turns the element once by 90 degrees.
    /// </summary>
    public void RotateZTransform(float z) => RotateBy(z * Vector3.UnitZ, LoopType.Restart);

    protected override void OnStarted()
    {
        if (RotateOnStart)
            RotateTransform();
    }

    protected override void OnDisabled() => RotationTransform.KillTweens();

    void RotateBy(Vector3 turn, LoopType loopType) =>
        RotationTransform.TweenRotationBy(turn, Duration).Ease(Easing).Loops(Loops, loopType).After(Delay);
}
