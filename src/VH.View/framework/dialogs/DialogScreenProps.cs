namespace VH.View;

/// <summary>What both kinds of dialog say. The texts are final; a button without a text is hidden.</summary>
public abstract class ADialogProps : IScreenProps
{
    public string? TitleText { get; set; }
    public string? MessageText { get; set; }
    public string? OkText { get; set; }
    public string? CancelText { get; set; }
    public bool IsCloseButtonVisible { get; set; } = true;
    public bool CancelOnLeftSide { get; set; } = true;

    /// <summary>Colours the OK button as a danger.</summary>
    public bool IsRed { get; set; }
}

public sealed class DialogScreenProps() : ADialogProps
{
    public DialogScreenProps(string? titleText, string? messageText, Action? okAction = null)
        : this() =>
        (TitleText, MessageText, OkAction, OkText) = (titleText, messageText, okAction, DialogScreen.DefaultOkText);

    public Action? OkAction { get; set; }
    public Action? CancelAction { get; set; }

    /// <summary>Without one, the close button cancels, or confirms if the dialog offers no way to cancel.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>Runs in every frame while the dialog is open.</summary>
    public Action? UpdateAction { get; set; }
}
