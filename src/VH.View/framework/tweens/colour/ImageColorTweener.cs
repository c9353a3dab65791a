/*
 * Fades a graphic to EndColor and back to the colour it had when first read. Both directions tween
 * from the current colour, so a change may interrupt another, and disabling stops the one in
 * progress.
 */
namespace VH.View;

/// <summary>Tints an image on demand. After one instant change, all later ones are instant too.</summary>
public sealed class ImageColorTweener : Component
{
    Color? startColor;

    public Graphic ImageToTint
    {
        get => field ?? GetComponent<Graphic>()!;
        set;
    }
    public Color EndColor { get; set; }
    public float Duration { get; set; } = 0.2f;
    public bool IsInvisibleOnStart { get; set; }
    public bool OnEnable { get; set; }

    /// <summary>While false, <see cref="ChangeColor"/> takes the tint away instead.</summary>
    public bool TintEnabled { get; set; } = true;

    public void ChangeColor()
    {
        // Read once and then kept, so that a second call during a tint does not take the
        // half-tinted colour for the one to return to.
        startColor ??= ImageToTint.Color;
        if (TintEnabled)
            ImageToTint.TweenColor(EndColor, Duration);
        else
            UnchangeColor(instantly: true);
    }

    public void UnchangeColor(bool instantly = false)
    {
        // Overwrites the property itself, so ChangeColor with TintEnabled off also ends later
        // fades.
        if (instantly)
            Duration = 0;
        ImageToTint.TweenColor(startColor ??= ImageToTint.Color, Duration);
    }

    protected override void OnCreated() => startColor ??= ImageToTint.Color;

    protected override void OnEnabled()
    {
        if (IsInvisibleOnStart)
            ImageToTint.Alpha = 0;
        if (OnEnable)
            ChangeColor();
    }

    protected override void OnDisabled() => ImageToTint.KillTweens();
}
