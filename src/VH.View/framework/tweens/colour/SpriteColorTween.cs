/*
 * Sets the graphic to StartColor whenever it is enabled and, if OnEnable is set, loops it towards
 * TargetColor; otherwise ColorTween has to be called. Disabling kills the tween.
 */
namespace VH.View;

/// <summary>Pulses a sprite between two colours.</summary>
public sealed class SpriteColorTween : Component
{
    public Graphic SpriteRenderer
    {
        get => field ?? GetComponent<Graphic>()!;
        set;
    }
    public Color StartColor { get; set; } = Color.White;
    public Color TargetColor { get; set; } = Color.White;
    public Ease EaseType { get; set; } = Ease.Linear;
    public float Duration { get; set; } = 0.5f;
    public LoopType LoopType { get; set; } = LoopType.Yoyo;
    public bool OnEnable { get; set; }
    public int Loops { get; set; } = Tween.Endless;

    public void ColorTween() => SpriteRenderer.TweenColor(TargetColor, Duration).Ease(EaseType).Loops(Loops, LoopType);

    protected override void OnEnabled()
    {
        // Must precede ColorTween, which starts from the current colour; a tween killed midway
        // leaves the graphic between the two.
        SpriteRenderer.Color = StartColor;
        if (OnEnable)
            ColorTween();
    }

    protected override void OnDisabled() => SpriteRenderer.KillTweens();
}
