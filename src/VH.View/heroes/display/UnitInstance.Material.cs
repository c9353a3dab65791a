/*
 * Passes alpha, dissolve and colours on to the figure and keeps the drop shadow's alpha in line.
 * If the assets have an emissive gradient, each update overwrites EmissiveColor from it, so a
 * value set by hand does not last.
 */
namespace VH.View;

public sealed partial class UnitInstance
{
    const float FlashDuration = 0.5f;

    double emissiveTimer;
    Tween? flash;

    public float Alpha
    {
        get => SkeletonAnim.Alpha;
        set
        {
            SkeletonAnim.Alpha = value;
            UpdateShadowAlpha();
        }
    }

    /// <summary>From 0, whole, to 1, gone.</summary>
    public float DissolveAmount
    {
        get => SkeletonAnim.Dissolve;
        set
        {
            SkeletonAnim.Dissolve = value;
            UpdateShadowAlpha();
        }
    }

    public Color DissolveColor
    {
        get => SkeletonAnim.DissolveColor;
        set => SkeletonAnim.DissolveColor = value;
    }

    public Color EmissiveColor
    {
        get => SkeletonAnim.Emission;
        set => SkeletonAnim.Emission = value;
    }

    public Color TintColor
    {
        set => SkeletonAnim.Color = value;
    }

    protected override void OnEnabled() => emissiveTimer = 0;

    protected override void OnUpdate()
    {
        if (Assets is not { EmissiveGradient: { } gradient, EmissiveGradientDuration: > 0 and var duration })
            return;

        // Counts whole rounds of the gradient: with a duration of 2, after 3 seconds it stands at
        // 1.5, and the remainder 0.5 picks the middle.
        emissiveTimer += Time.Delta / duration;
        EmissiveColor = gradient.Evaluate((float)(emissiveTimer % 1));
    }

    void Flash()
    {
        // An older flash would go on writing the same colour.
        flash?.Kill();
        SkeletonAnim.Flash = Color.White;
        flash = Tween
            .To(() => SkeletonAnim.Flash, color => SkeletonAnim.Flash = color, Color.Black, FlashDuration)
            .Ease(Ease.Linear)
            .For(this)
            .OnComplete(() => SkeletonAnim.Flash = Color.Clear);
    }

    /// <summary>
    /// The stronger fade wins instead of both multiplying. With Alpha 1, a dissolve of 0.75, a
    /// shadow alpha of 0.3 and a factor of 1, the result is 0.25 * 0.3 = 0.075.
    /// </summary>
    void UpdateShadowAlpha() =>
        dropShadow?.Alpha =
            MathF.Min(Alpha, 1 - DissolveAmount)
            * Maths.Clamp01(UnitSurroundings.DropShadowAlpha * Assets.ShadowAlphaFactor);
}
