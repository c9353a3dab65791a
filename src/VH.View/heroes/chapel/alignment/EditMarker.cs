/*
 * Lays a coloured rim and a fainter glow over a slot; SetIsEditMode shows or hides both and
 * restarts the rim's pulse.
 */
namespace VH.View;

/// <summary>The pulsing rim of a slot whose hero has been changed but not yet confirmed.</summary>
public sealed class EditMarker : Component
{
    const float PulseDuration = 1;
    const float GlintAlpha = 0.4f;

    readonly Image marker = Picture(Art.Ui.Selection).Stretch(-Space.XS);
    readonly Image glint = Picture(Art.Ui.GlowFrame).Stretch(-Space.L);

    public EditMarker() => Object.Stretch().Containing(glint, marker);

    public bool IsEditMode { get; private set; }

    public void SetIsEditMode(bool isEditMode, Color frameColor)
    {
        IsEditMode = isEditMode;
        // The pulse loops without end, so the old one must go before another starts.
        marker.KillTweens();
        (marker.Color, glint.Color) = (frameColor, frameColor.WithAlpha(GlintAlpha));
        Object.SetActive(isEditMode);
        // Rises from clear to full in 1 second and fades back in the next.
        marker.Alpha = 0;
        if (isEditMode)
            marker.TweenAlpha(1, PulseDuration).Ease(Ease.InOutSine).Loops(-1, LoopType.Yoyo).For(marker);
    }

    protected override void OnDisabled() => marker.KillTweens();
}
