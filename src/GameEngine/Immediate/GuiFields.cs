/*
 * Keeps an edit buffer and caret for each text field between passes, since the calling code only
 * hands over a string each time. A field asks for its state through Get while it is drawn, and
 * Sweep then drops those that did not ask. Focus takes the keyboard capture, after which OnKey and
 * OnText edit the focused buffer; the caller sees the result when the field is next drawn.
 */
namespace GameEngine;

/// <summary>The text fields' state, kept by control id from pass to pass, and the keyboard of the one in focus.</summary>
sealed class GuiFields : IKeyboardHandler
{
    readonly Dictionary<string, Field> fields = [];
    readonly HashSet<string> seen = [];

    public string? Focused { get; private set; }

    public sealed class Field
    {
        public string Text { get; set; } = "";
        public int Caret { get; set; }
        public int Limit { get; set; }
        public bool IntegersOnly { get; set; }
        public bool Multiline { get; set; }
    }

    /// <summary>The field's state; the caller's text wins unless the field is being typed in.</summary>
    public Field Get(string id, string callerText)
    {
        seen.Add(id);
        if (!fields.TryGetValue(id, out var field))
            fields[id] = field = new();
        // A caller that ignores the returned text sees its own come back once focus is lost, with
        // the caret at the end.
        if (Focused != id && field.Text != callerText)
            (field.Text, field.Caret) = (callerText, callerText.Length);
        return field;
    }

    public void Focus(string id)
    {
        Focused = id;
        EventSystem.Capture = this;
    }

    public void Unfocus()
    {
        Focused = null;
        // Capture is released only if it is still held here, so another handler's is left alone.
        if (EventSystem.Capture == this)
            EventSystem.Capture = null;
    }

    /// <summary>Forgets the fields that the last pass did not draw.</summary>
    public void Sweep()
    {
        // The ids are copied to a list first because the loop removes from the dictionary.
        foreach (var id in fields.Keys.Where(id => !seen.Contains(id)).ToList())
        {
            fields.Remove(id);
            if (Focused == id)
                Unfocus();
        }
        seen.Clear();
    }

    public void Reset()
    {
        fields.Clear();
        seen.Clear();
        Unfocus();
    }

    public void OnKey(Key key)
    {
        if (Focused is null || !fields.TryGetValue(Focused, out var field))
            return;
        // With "abc" and the caret at 2, Backspace gives "ac" with the caret at 1, and Delete
        // gives "ab" with it still at 2.
        var (text, caret) = (field.Text, Math.Clamp(field.Caret, 0, field.Text.Length));
        (field.Text, field.Caret) = key switch
        {
            Key.Backspace when caret > 0 => (text.Remove(caret - 1, 1), caret - 1),
            Key.Delete when caret < text.Length => (text.Remove(caret, 1), caret),
            Key.Left => (text, Math.Max(0, caret - 1)),
            Key.Right => (text, Math.Min(text.Length, caret + 1)),
            Key.Home => (text, 0),
            Key.End => (text, text.Length),
            _ => (text, caret),
        };
        if (key == Key.Enter && field.Multiline)
            OnText("\n");
        else if (key is Key.Enter or Key.Escape)
            Unfocus();
    }

    public void OnText(string typed)
    {
        if (Focused is null || !fields.TryGetValue(Focused, out var field))
            return;
        var allowed = new string([.. typed.Where(c => Allows(field, c))]);
        // With a limit of 5 and "abc" present, typing "xyz" adds "xy". The inner Max covers a
        // caller's text that is already over the limit, where a negative length would throw.
        if (field.Limit > 0)
            allowed = allowed[..Math.Min(allowed.Length, Math.Max(0, field.Limit - field.Text.Length))];
        var caret = Math.Clamp(field.Caret, 0, field.Text.Length);
        field.Text = field.Text.Insert(caret, allowed);
        field.Caret = caret + allowed.Length;
    }

    public void OnComposition(string text) { }

    /// <summary>
    /// Characters are judged singly; outside integer fields, control characters below the space are
    /// dropped, except a line break in a multiline field.
    /// </summary>
    static bool Allows(Field field, char c) =>
        field.IntegersOnly ? char.IsAsciiDigit(c) || c == '-' : c >= ' ' || (c == '\n' && field.Multiline);
}
