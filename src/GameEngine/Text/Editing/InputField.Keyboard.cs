/*
 * Turns typed text, input method compositions and keys into edits, caret moves and events of a
 * text field. Changes to the text go through Edit, which refuses them unless the field is focused
 * and writable, then redraws and reports a real change. OnKey tries caret movement first, then
 * deletion, Enter, Escape and the Control shortcuts.
 */
using System.Text;

namespace GameEngine;

public partial class InputField : IKeyboardHandler
{
    bool CanEdit => IsFocused && !ReadOnly;

    public void OnText(string text)
    {
        // Committed text replaces the composition, which must be gone before Edit redraws, or both
        // would show.
        composition = "";
        Edit(() => editor.Insert(text, CharacterLimit, Accepts));
    }

    public void OnComposition(string text)
    {
        if (!CanEdit)
            return;
        // Only a preview: ShowText draws it at the caret, while Text stays as it is and
        // OnValueChanged is not raised.
        composition = text;
        ShowText(revealsCaret: true);
    }

    public void OnKey(Key key)
    {
        // While an input method composes, the keys are its own.
        if (!IsFocused || composition.Length > 0)
            return;
        if (CaretTarget(key) is { } place)
            MoveCaret(place, Input.Shift);
        else if (key == Key.Backspace)
            Edit(() => editor.DeleteTo(Input.Control ? editor.PreviousWord : editor.Previous));
        else if (key == Key.Delete)
            Edit(() => editor.DeleteTo(Input.Control ? editor.NextWord : editor.Next));
        else if (key == Key.Enter)
            Enter();
        else if (key == Key.Escape)
            DeactivateInputField();
        else if (Input.Control && !Input.Alt)
            Shortcut(key);
    }

    /// <summary>
    /// The order of the arms matters: the guarded ones must precede the bare keys. Null means that
    /// the key moves no caret, or that no label can tell the place, and OnKey goes on to its other
    /// cases.
    /// </summary>
    int? CaretTarget(Key key) =>
        key switch
        {
            Key.Left when Input.Control => editor.PreviousWord,
            Key.Right when Input.Control => editor.NextWord,
            Key.Left => editor.HasSelection && !Input.Shift ? editor.SelectionStart : editor.Previous,
            Key.Right => editor.HasSelection && !Input.Shift ? editor.SelectionEnd : editor.Next,
            Key.Home or Key.Up when !IsMultiLine || Input.Control => 0,
            Key.End or Key.Down when !IsMultiLine || Input.Control => Text.Length,
            Key.Home => PlaceFromCaret(float.MinValue, 0),
            Key.End => PlaceFromCaret(float.MaxValue, 0),
            Key.Up => PlaceFromCaret(0, -1),
            Key.Down => PlaceFromCaret(0, 1),
            _ => null,
        };

    void Enter()
    {
        if (LineType == InputLineType.MultiLineNewline)
        {
            OnText("\n");
            return;
        }

        // The focus goes first, so that a listener can take it back for the next message.
        IsFocused = false;
        // With IsFocused already false, OnDeselect returns early and raises nothing, so the events
        // come once, from here.
        DeactivateInputField();
        // Kept in a local so that all three events carry the submitted text, even if a listener
        // clears the field.
        var text = Text;
        OnDeselected.Invoke(text);
        OnSubmit.Invoke(text);
        OnEndEdit.Invoke(text);
    }

    void Shortcut(Key key)
    {
        if (key == Key.A)
            editor.SelectAll();
        else if (key == Key.V)
            Paste(Clipboard.Text);
        else if (key is Key.C or Key.X && editor.HasSelection && !IsMasked)
        {
            // Copying needs a selection as cutting does, so Control+C without one leaves the
            // clipboard alone.
            Clipboard.Text = editor.Selection;
            if (key == Key.X)
                Edit(() => editor.DeleteTo(editor.Caret));
        }
    }

    /// <summary>
    /// Accepts drops line breaks in the other line types, which would join words. Outer breaks are
    /// therefore trimmed and inner ones become spaces: "a\r\nb\r\n" is inserted as "a b".
    /// </summary>
    void Paste(string text) =>
        OnText(
            LineType == InputLineType.MultiLineNewline
                ? text.ReplaceLineEndings("\n")
                : text.Trim('\r', '\n').ReplaceLineEndings(" ")
        );

    /// <summary>
    /// Control characters are settled first, whatever the content type. A minus passes only while
    /// nothing stands before it: "-5" is accepted, the minus of "5-" is not.
    /// </summary>
    bool Accepts(Rune rune, StringBuilder before) =>
        ContentType switch
        {
            _ when Rune.IsControl(rune) => rune.Value == '\n' && LineType == InputLineType.MultiLineNewline,
            InputContentType.IntegerNumber => rune.Value is >= '0' and <= '9'
                || (rune.Value == '-' && before.Length == 0),
            InputContentType.EmailAddress => !Rune.IsWhiteSpace(rune),
            _ => true,
        };

    void Edit(Action change)
    {
        if (!CanEdit)
            return;
        var before = Text;
        change();
        RestartBlinking();
        ShowText(revealsCaret: true);
        // Compared after the change, so a refused character or a deletion at the text's edge
        // raises no event.
        if (Text != before)
            OnValueChanged.Invoke(Text);
    }
}
