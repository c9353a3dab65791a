namespace VH.View;

/// <summary>The window, texts and buttons that the message dialog and the input dialog share.</summary>
public abstract partial class ADialogScreen<T> : AScreen<T>
    where T : ADialogProps
{
    public override bool IsTransparent => true;

    public override TopUIMode TopUIMode => TopUIMode.Inherit;

    public TamselButton OkBtn => ok;

    protected bool HasCancelButton => !string.IsNullOrEmpty(Properties.CancelText);

    string? shownMessage;

    public override void OnOpen()
    {
        title.SetText(Properties.TitleText ?? "", Properties.OriginOf(Properties.TitleText));
        ShowText(message, message, shownMessage = Properties.MessageText);
        ShowText(ok, ok.Text, Properties.OkText);
        ShowText(cancel, cancel.Text, Properties.CancelText);
        ok.SetTone(Properties.IsRed ? Tone.Danger : Tone.Go);
        (Properties.CancelOnLeftSide ? cancel : ok).Object.SetAsFirstSibling();
        close.SetActive(Properties.IsCloseButtonVisible);
    }

    /// <summary>
    /// Shows a part only if there is something for its label to say. A text that was looked up stays a key, which a
    /// switch of language translates again as on any screen.
    /// </summary>
    protected void ShowText(SceneElement part, TamselText? label, string? text)
    {
        label?.SetText(text ?? "", Properties.OriginOf(text));
        part.SetActive(!string.IsNullOrEmpty(text));
    }

    /// <summary>A message given anew while the dialog is open, as by one that follows what it tells of, is shown at once.</summary>
    protected void FollowMessage()
    {
        if (Properties.MessageText == shownMessage)
            return;
        shownMessage = Properties.MessageText;
        ShowText(message, message, shownMessage);
    }

    protected abstract void OnOkClicked();

    protected abstract void OnCancelClicked();

    protected abstract void OnCloseClicked();
}
