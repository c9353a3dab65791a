/*
 * Tweens FlexibleWidth and rebuilds the layout at each step, so the neighbours give way during the
 * animation. Enabling records the present width, or 1 if StartIsOne is set, and disabling puts
 * that value back.
 */
namespace VH.View;

/// <summary>Animates an element's share of the spare width in its row.</summary>
public sealed class LayoutElementTween : SequenceComponent
{
    float? startWidth;

    public LayoutElement LayoutElement
    {
        get => field ?? GetOrAddComponent<LayoutElement>();
        set;
    }
    public float Duration { get; set; } = 0.2f;
    public bool StartIsOne { get; set; }

    /// <summary>
    /// An unset width counts as 0 at the start of the tween.
    /// </summary>
    public void ChangeWidth(float newWidth) =>
        NewSequence()
            .Append(Tween.To(() => LayoutElement.FlexibleWidth ?? 0, width => SetWidth(width), newWidth, Duration));

    protected override void OnEnabled()
    {
        startWidth = StartIsOne ? 1 : LayoutElement.FlexibleWidth;
        SetWidth(startWidth);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Skips the rebuild of SetWidth, which the next OnEnabled makes up for.
        LayoutElement.FlexibleWidth = startWidth;
    }

    void SetWidth(float? flexibleWidth)
    {
        LayoutElement.FlexibleWidth = flexibleWidth;
        LayoutElement.Object.RebuildLayout();
    }
}
