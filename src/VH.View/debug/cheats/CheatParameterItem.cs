/*
 * Holds the value of one cheat parameter, either as typed text or as an index into a list of
 * choices. Initialize comes first: it stores the names, and SelectInputMethod looks up the choices
 * by cheat and parameter name and shows the matching control. A tap on the button opens the
 * selector screen, which answers through OnSelectorItemClicked; that stores the index, redraws the
 * button and tells the owning card. The card asks IsFilled on its updates to unlock sending, and
 * reads RawValue when it sends.
 */
namespace VH.View;

/// <summary>One parameter of a cheat: typed in, or chosen from a list where its values come from a fixed domain.</summary>
public sealed partial class CheatParameterItem : Component
{
    public const int NoSelection = -1;
    public const string ParamKeyType = "type";
    public const string ParamKeyId = "id";
    public const string ParamKeyInt = "int";
    public const string ParamItemId = "item_id";
    public const string ParamRarity = "rarity";
    const string ChooseKey = "cheat_choose";

    /// <summary>
    /// Null means that the value is typed. RawValue, TrySetFocus and the choice of the visible
    /// control all go by this.
    /// </summary>
    CheatChoices? choices;
    Action<CheatParameterItem>? onSelectorItemChosen;

    public string CheatMethod { get; private set; } = "";
    public string ParameterName { get; private set; } = "";
    public string ParameterType { get; private set; } = "";
    public bool IsOptional { get; private set; }
    public int SelectorCurrentIndex { get; private set; } = NoSelection;

    public TamselInputField ValueField => valueField;
    public TamselButton SelectButton => btnSelect;

    public void Initialize(string cheat, string name, string type, bool isOptional, Action<CheatParameterItem> onChosen)
    {
        (CheatMethod, ParameterName, ParameterType, IsOptional) = (cheat, name, type, isOptional);
        onSelectorItemChosen = onChosen;
        // Cleared for a list parameter too, since IsFilled looks at the text whichever control is
        // shown.
        valueField.Text = "";
        if (valueField.Placeholder is TamselText hint)
            hint.SetText(name);
        SelectInputMethod();
    }

    /// <summary>
    /// The first entry has index 0 and counts as chosen, because NoSelection is -1. Text of nothing
    /// but spaces does not count.
    /// </summary>
    public bool IsFilled() => IsOptional || valueField.Text.Trim().Length > 0 || SelectorCurrentIndex >= 0;

    /// <summary>What was typed, or the value of the chosen entry; empty when nothing is chosen.</summary>
    public string RawValue() =>
        choices is null ? valueField.Text.Trim()
        : SelectorCurrentIndex >= 0 ? choices.Values[SelectorCurrentIndex]
        : "";

    public bool IsParameterName(string name) => ParameterName.Equals(name, StringComparison.OrdinalIgnoreCase);

    public void TrySetFocus()
    {
        // A parameter with a list takes no focus, so after a choice the card moves on only to a
        // typed field.
        if (choices is null && valueField.Object.ActiveInHierarchy && valueField.Interactable)
            valueField.Focus();
    }

    public override string ToString() => $"{ParameterName}: {valueField.Text}";

    public void ShowItemSelectorPage()
    {
        if (choices is null)
            return;
        new OpenScreenAction<ItemSelectorScreenProps>(
            ScreenType.ItemSelector,
            new(choices.Titles, OnSelectorItemClicked, choices.Icons)
        ).Execute();
    }

    public void OnSelectorItemClicked(int index)
    {
        // Stored before the callback runs, so that the card already finds the new value in
        // RawValue.
        SelectorCurrentIndex = index;
        UpdateSelectorButtonAfterSelection(index);
        onSelectorItemChosen?.Invoke(this);
    }

    void SelectInputMethod()
    {
        choices = CheatChoices.For(CheatMethod, ParameterName);
        SelectorCurrentIndex = NoSelection;
        valueField.Object.SetActive(choices is null);
        btnSelect.Object.SetActive(choices is not null);
        // The integer keyboard is for typed "int" parameters; with a list the field is hidden and
        // goes back to the standard type.
        valueField.ContentType =
            choices is null && ParameterType == ParamKeyInt
                ? InputContentType.IntegerNumber
                : InputContentType.Standard;
        UpdateSelectorButtonAfterSelection(NoSelection);
    }

    void UpdateSelectorButtonAfterSelection(int index)
    {
        // An index outside the titles shows the prompt again: with four titles, 0 to 3 are named,
        // while -1 and 4 are not.
        var titles = choices?.Titles ?? [];
        var named = index >= 0 && index < titles.Count;
        if (named)
            txtName.SetText(titles[index]);
        else
            txtName.TextID = ChooseKey;
        // Icons are optional and may be fewer than the titles; an entry without one hides the
        // image.
        var icon = choices?.Icons is { } icons && index >= 0 && index < icons.Count ? icons[index] : null;
        imgIcon.Sprite = icon;
        imgIcon.Object.SetActive(icon is not null);
    }
}
