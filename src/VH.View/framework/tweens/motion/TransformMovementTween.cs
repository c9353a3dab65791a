/*
 * Plays the way out and the way back as one sequence. The way out aims at a world position, the
 * way back at the local position read at the last enabling, so the object returns to its place
 * under a parent that has moved.
 */
namespace VH.View;

/// <summary>Moves an object to a place in the world and back.</summary>
public sealed class TransformMovementTween : SequenceComponent
{
    Vector3 initialPosition;

    public SceneObject Target
    {
        get => field ?? Object;
        set;
    }
    public Vector3 TargetPosition { get; set; }
    public float PositionDuration { get; set; } = 0.25f;
    public Ease PositionEase { get; set; } = Ease.InOutSine;
    public bool Loop { get; set; }
    public bool OnEnable { get; set; }

    /// <summary>
    /// Loop is read as a trip begins, so clearing it midway still lets one more trip run.
    /// </summary>
    public void MoveTween() =>
        NewSequence()
            .Append(Target.TweenPosition(TargetPosition, PositionDuration).Ease(PositionEase))
            .Append(Target.TweenLocalPosition(initialPosition, PositionDuration).Ease(PositionEase))
            .OnComplete(Loop ? MoveTween : null);

    protected override void OnEnabled()
    {
        initialPosition = Target.LocalPosition;
        if (OnEnable)
            MoveTween();
    }
}
