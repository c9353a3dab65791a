namespace VH.View;

/// <summary>Every callback gets the trimmed texts of the inputs. Only the close button closes the dialog by itself.</summary>
public sealed class DialogInputScreenProps : ADialogProps
{
    public Action<DialogInputScreen, string[]>? OkAction { get; set; }
    public Action<DialogInputScreen, string[]>? CancelAction { get; set; }
    public Action<string[]>? CloseAction { get; set; }
    public string? ExtraText
    {
        get;
        set => field = Noted(value);
    }
    public Action<DialogInputScreen, string[]>? ExtraAction { get; set; }

    /// <summary>How many inputs stand above the extra button.</summary>
    public int ExtraSiblingIndex { get; set; }

    public List<DialogInputData> Inputs { get; set; } = [];

    /// <summary>Also runs once when the dialog opens.</summary>
    public Action<DialogInputScreen, string[]>? OnInputChanged { get; set; }
}

/// <summary>One text input of a dialog.</summary>
/// <param name="LabelID">The key of its placeholder; empty for none.</param>
public sealed record DialogInputData(
    string LabelID,
    string Text = "",
    InputContentType ContentType = InputContentType.Standard,
    int MaxLength = 50
);
