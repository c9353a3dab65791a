using System.Globalization;
using System.Text;

namespace GameEngine;

/// <summary>The text, caret and selection of an input field. Places are string indices, never inside a letter.</summary>
sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string Selection => Text[SelectionStart..SelectionEnd];

    public int Previous => Caret > 0 ? StringInfo.ParseCombiningCharacters(Text).Last(start => start < Caret) : 0;
    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);
    public int PreviousWord => Text.AsSpan(0, Caret).TrimEnd().LastIndexOfAny(' ', '\n') + 1;

    public int NextWord =>
        Text.AsSpan(Caret).IndexOfAny(' ', '\n') is >= 0 and var blank
            ? Text.Length - Text.AsSpan(Caret + blank).TrimStart().Length
            : Text.Length;

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int place, bool selects = false)
    {
        Caret = Math.Clamp(place, 0, Text.Length);
        if (!selects)
            Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Deletes the selection, or without one what lies between the caret and a place.</summary>
    public void DeleteTo(int place)
    {
        if (!HasSelection)
            Anchor = place;
        ReplaceSelection("");
    }

    /// <summary>Puts as much of the input in place of the selection as is accepted and fits the limit (0: none).</summary>
    /// <param name="accepts">Judges a character, given the text before it.</param>
    public void Insert(string input, int limit, Func<Rune, StringBuilder, bool> accepts)
    {
        var head = new StringBuilder(Text[..SelectionStart]);
        var room = limit > 0 ? limit - (Text.Length - SelectionEnd) : int.MaxValue;
        foreach (var rune in input.EnumerateRunes().Where(rune => accepts(rune, head)))
        {
            if (head.Length + rune.Utf16SequenceLength > room)
                break;
            head.Append(rune.ToString());
        }
        if (head.Length > SelectionStart)
            ReplaceSelection(head.ToString(SelectionStart, head.Length - SelectionStart));
    }

    void ReplaceSelection(string replacement)
    {
        var start = SelectionStart;
        Text = Text[..start] + replacement + Text[SelectionEnd..];
        MoveTo(start + replacement.Length);
    }
}
