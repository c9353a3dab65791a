/*
 * Starts two endless linear tweens on one element as the component starts: the scale swings to
 * SizeStep and back, while the rotation goes on by a further step in each loop.
 */
namespace VH.View;

/// <summary>Spins an element on and on while it swells and shrinks.</summary>
public sealed class IrregularRotationTween : Component
{
    public SceneObject RectTransform
    {
        get => field ?? Object;
        set;
    }
    public Vector2 SizeStep { get; set; }
    public Vector3 RotationStep { get; set; }
    public float Duration { get; set; }

    public void IrregularRotation()
    {
        RectTransform.TweenScale(SizeStep.WithZ(), Duration).Ease(Ease.Linear).Loops(Tween.Endless, LoopType.Yoyo);
        // Incremental lets each loop begin where the last ended: from zero, a step of 30 degrees
        // leads to 30, 60, 90.
        RectTransform
            .TweenRotation(RotationStep, Duration)
            .Ease(Ease.Linear)
            .Loops(Tween.Endless, LoopType.Incremental);
    }

    protected override void OnStarted() => IrregularRotation();
}
