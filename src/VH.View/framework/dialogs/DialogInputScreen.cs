/*
 * Runs a dialog whose inputs are created anew from Properties.Inputs each time it opens. OnOpen
 * fills the shared parts, builds the inputs, places the extra button among them and then reports
 * the starting texts once. From then on each edit and each button passes the trimmed texts to a
 * callback in Properties, in the order of the inputs.
 */
namespace VH.View;

/// <summary>A dialog with text inputs. It stays open until the caller, having checked them, closes it.</summary>
public sealed partial class DialogInputScreen : ADialogScreen<DialogInputScreenProps>
{
    /// <summary>
    /// Same order as Properties.Inputs, so an index means the same input in both and in the texts
    /// given to callbacks.
    /// </summary>
    readonly List<TamselInputField> inputs = [];

    public override ScreenType Type => ScreenType.DialogInput;

    /// <summary>Callers clear it while their request runs.</summary>
    public bool Interactable
    {
        get => Controls.Interactable;
        set => Controls.Interactable = value;
    }

    /// <summary>Empty hides the error box.</summary>
    public string? ErrorText
    {
        set => ShowText(errorBox, errorText, value);
    }

    CanvasGroup Controls => GetOrAddComponent<CanvasGroup>();

    string[] Texts => [.. inputs.Select(input => input.Text.Trim())];

    public override void OnOpen()
    {
        base.OnOpen();
        ErrorText = null;
        OkBtn.SetInteractable(true);
        CreateInputs();
        ShowText(extra, extra.Text, Properties.ExtraText);
        // Needs the inputs to exist already. With three inputs, 1 puts the button below the first,
        // and 5 is clamped to 3, below the last.
        extra.Object.SiblingIndex = Math.Clamp(Properties.ExtraSiblingIndex, 0, inputs.Count);
        Interactable = true;
        OnInputChanged();
    }

    public TamselInputField? GetInput(int index) => inputs.ElementAtOrDefault(index);

    /// <summary>The text as it was typed, not trimmed.</summary>
    public string GetInputText(int index) => GetInput(index)?.Text ?? "";

    /// <summary>Null for a password, which has none.</summary>
    public StateDisplayComponent? GetStateDisplay(int index) =>
        GetInput(index)?.GetComponentInChildren<StateDisplayComponent>(includeInactive: true);

    /// <summary>
    /// When hide is true, isChecked is ignored. An index out of range or a password field changes
    /// nothing.
    /// </summary>
    public void SetInputCheckState(int index, bool isChecked, bool hide = false)
    {
        if (hide)
            GetStateDisplay(index)?.Hide();
        else
            GetStateDisplay(index)?.SetChecked(isChecked);
    }

    protected override void OnOkClicked() => Properties.OkAction?.Invoke(this, Texts);

    protected override void OnCancelClicked() => Properties.CancelAction?.Invoke(this, Texts);

    protected override void OnCloseClicked()
    {
        Close();
        if (Properties.CloseAction is { } closeAction)
            closeAction(Texts);
        else if (HasCancelButton || Properties.CancelAction is not null)
            OnCancelClicked();
        else
            OnOkClicked();
    }

    void OnExtraClicked() => Properties.ExtraAction?.Invoke(this, Texts);

    void OnInputChanged() => Properties.OnInputChanged?.Invoke(this, Texts);

    void CreateInputs()
    {
        // Destroyed at once, so that old inputs no longer count as siblings when the extra button
        // is placed.
        inputs.ForEach(input => input.Object.DestroyImmediately());
        inputs.Clear();
        foreach (var data in Properties.Inputs)
        {
            var input = fields.Add(InputFor(data));
            // Set without notice, or OnInputChanged could run while later inputs are still
            // missing.
            input.SetTextWithoutNotify(data.Text);
            inputs.Add(input);
        }
    }
}
