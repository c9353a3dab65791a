using System.Diagnostics.CodeAnalysis;

namespace GameEngine;

/// <summary>What a field takes, and how it shows it. Screens are configured with these numbers.</summary>
public enum InputContentType
{
    Standard = 0,
    IntegerNumber = 2,
    EmailAddress = 6,
    Password = 7,
}

public enum InputLineType
{
    SingleLine,

    /// <summary>The text wraps; Enter submits it.</summary>
    MultiLineSubmit,

    /// <summary>The text wraps; Enter starts a new line.</summary>
    MultiLineNewline,
}

/// <summary>A control for typing. The text is shown, clipped and scrolled within the rectangle of its label.</summary>
public partial class InputField : Selectable
{
    const char Mask = '•';

    readonly TextEditor editor = new();
    string composition = "";

    public InputField() => Transition = Transition.None;

    public Listeners<string> OnValueChanged { get; } = new();

    /// <summary>Enter was pressed. <see cref="OnEndEdit"/> follows.</summary>
    public Listeners<string> OnSubmit { get; } = new();

    /// <summary>The field has stopped taking input, through Enter, Escape or the loss of the focus.</summary>
    public Listeners<string> OnEndEdit { get; } = new();
    public Listeners<string> OnSelected { get; } = new();
    public Listeners<string> OnDeselected { get; } = new();

    /// <summary>A label below the field, stretched over the area for the text. The field sets its text and alignment.</summary>
    public Label? TextLabel
    {
        get;
        set
        {
            field = value;
            value?.Object.AddComponent(new TextViewport(this));
            ShowText(revealsCaret: false);
        }
    }

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder
    {
        get;
        set => Change(ref field, value);
    }
    public InputContentType ContentType
    {
        get;
        set => Change(ref field, value);
    }
    public InputLineType LineType
    {
        get;
        set => Change(ref field, value);
    }
    public bool ReadOnly
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Lets a read-only field show tags and links. What can be typed is always shown literally.</summary>
    public bool RichText
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The most characters that can be typed or pasted; 0 for any number.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The field has the focus and takes typing.</summary>
    public bool IsFocused { get; private set; }
    public bool IsMultiLine => LineType != InputLineType.SingleLine;

    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            var before = Text;
            SetTextWithoutNotify(value);
            if (Text != before)
                OnValueChanged.Invoke(Text);
        }
    }

    bool IsMasked => ContentType == InputContentType.Password;
    bool ShowsTags => RichText && ReadOnly;

    public void SetTextWithoutNotify(string? text)
    {
        if ((text ?? "") == Text)
            return;
        editor.Reset(text ?? "");
        composition = "";
        ShowText(revealsCaret: IsFocused);
    }

    /// <summary>Takes the focus and puts the caret at the end of the text.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        Select();
        IsFocused = HasFocus;
        MoveCaret(Text.Length, selects: false);
    }

    public void DeactivateInputField()
    {
        if (HasFocus)
            EventSystem.Select(null);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        if (!IsInteractable())
            return;
        IsFocused = true;
        RestartBlinking();
        OnSelected.Invoke(Text);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (!IsFocused)
            return;
        (IsFocused, composition) = (false, "");
        editor.MoveTo(editor.Caret);
        ShowText(revealsCaret: false);
        OnEndEdit.Invoke(Text);
        OnDeselected.Invoke(Text);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        DeactivateInputField();
    }

    void Change<T>(ref T setting, T value)
    {
        setting = value;
        ShowText(revealsCaret: false);
    }

    void ShowText(bool revealsCaret)
    {
        var shown = Text.Insert(editor.Caret, composition);
        Placeholder?.Enabled = shown.Length == 0;
        if (TextLabel is not { } label)
            return;
        (label.RichText, label.Wraps, label.Align) = (ShowsTags, IsMultiLine, TextAlign.Left);
        label.VerticalAlign = IsMultiLine ? VerticalAlign.Top : VerticalAlign.Middle;
        label.Text = IsMasked ? new string(Mask, CountRunes(shown)) : shown;
        label.Scroll ??= Vector2.Zero;
        if (IsActiveAndEnabled)
            UpdateScroll(revealsCaret);
    }

    /// <summary>A label counts a surrogate pair as one character, a string as two.</summary>
    static int CountRunes(ReadOnlySpan<char> text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
            count++;
        return count;
    }
}
