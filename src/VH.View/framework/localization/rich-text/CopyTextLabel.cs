namespace VH.View;

/// <summary>A text that offers, when clicked, a tooltip with a button that copies it.</summary>
public sealed class CopyTextLabel(Label text, SceneObject copiedTooltip) : Component
{
    string textAsString = "";
    Tween? hiding;

    public float TooltipDuration { get; init; } = 5;

    public void SetText(string value) => text.Text = textAsString = value;

    public void OnTextClicked() => ShowForSeconds(TooltipDuration);

    public void OnCopyClicked()
    {
        Clipboard.Text = textAsString;
        HideTooltip();
    }

    /// <summary>A wait that is running already is not begun again.</summary>
    public void ShowForSeconds(float seconds)
    {
        copiedTooltip.SetActive(true);
        hiding ??= Tween.Delay(seconds, HideTooltip).For(this);
    }

    protected override void OnDisabled() => HideTooltip();

    void HideTooltip()
    {
        hiding?.Kill();
        hiding = null;
        copiedTooltip.SetActive(false);
    }
}
