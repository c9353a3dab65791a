/*
 * Places a short explanation at a given position and hides it again after three seconds.
 */
namespace VH.View;

/// <summary>Explains a stat for a moment, above its line.</summary>
sealed class StatTooltip : Component
{
    const float Duration = 3;

    readonly TamselText text = Paragraph();

    public StatTooltip() =>
        Box(Tooltip(text).Width(720).Pivot(Anchors.Bottom).At(0, Space.XL))
            .ClickThrough()
            .Floating()
            .With(this)
            .Hidden();

    public void Show(StatType stat, Vector3 position)
    {
        (Object.Position, text.Text) = (position, stat.LocalizeDescription());
        SetActive(true);
        // Cancels the countdown of an earlier tap, which would otherwise hide the new text too
        // soon. The object is activated first because Unity starts no coroutine on an inactive
        // one.
        StopAllCoroutines();
        this.DoDelayed(Duration, () => SetActive(false));
    }
}
