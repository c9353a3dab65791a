/*
 * Turns a marked-up string into a flat list of characters, each carrying its finished style, and a
 * list of link ranges over them. Parse walks the text from front to back, and at each step either
 * TagAt consumes a tag or ReadCharacter one character. Opening a style tag changes EndStyle and
 * adds to openTags, closing one rebuilds EndStyle, and Add stamps it on each character. Each Parse
 * refills the same lists, so positions hold only until the next.
 */
using System.Text;

namespace GameEngine;

/// <summary>A text parsed into styled characters. Unclosed tags run to the end; unknown or broken tags print.</summary>
sealed class RichText
{
    /// <summary>Stands for an inline picture among the characters.</summary>
    public const int SpriteMark = 0xFFFC;

    const float SuperscriptScale = 0.6f;
    const float SuperscriptRise = 0.35f;

    /// <summary>
    /// Kept in the order they were opened, as functions rather than finished styles, so that Close
    /// can take one from the middle and replay the rest.
    /// </summary>
    readonly List<(string Name, Func<CharacterStyle, CharacterStyle> Apply)> openTags = [];
    CharacterStyle labelStyle = new(0, FontStyle.Normal);
    (string Id, int Start)? openLink;
    float pendingSpace;

    public RichText() => EndStyle = labelStyle;

    public List<StyledCharacter> Characters { get; } = [];
    public List<TextLink> Links { get; } = [];

    /// <summary>The style in force after the last character read.</summary>
    public CharacterStyle EndStyle { get; private set; }

    public void Parse(ReadOnlySpan<char> text, float size, FontStyle fontStyle, bool readsTags)
    {
        Characters.Clear();
        Links.Clear();
        openTags.Clear();
        pendingSpace = 0;
        if (labelStyle.Size != size || labelStyle.FontStyle != fontStyle)
            labelStyle = new CharacterStyle(size, fontStyle);
        EndStyle = labelStyle;

        // Both ways consume at least one UTF-16 unit, so the loop ends; a 0 from TagAt lets the
        // '<' print.
        while (!text.IsEmpty)
            text = text[(readsTags && TagAt(text) is > 0 and var length ? length : ReadCharacter(text))..];
        // Ends a link left open at the last character, and clears openLink, which the resets above
        // leave alone.
        CloseLink();
    }

    /// <summary>A range of characters as a player reads it, without tags and pictures.</summary>
    public string Plain(int start, int length)
    {
        var plain = new StringBuilder(length);
        for (var i = start; i < start + length; i++)
            if (Characters[i].Sprite is null)
                plain.Append(new Rune(Characters[i].CodePoint).ToString());
        return plain.ToString();
    }

    int ReadCharacter(ReadOnlySpan<char> text)
    {
        // A lone surrogate decodes to U+FFFD with length 1, so the Rune made in Plain gets a valid
        // code point.
        Rune.DecodeFromUtf16(text, out var rune, out var length);
        Add(rune.Value);
        return length;
    }

    /// <summary>Applies the tag at the start of the text and gives its length, or 0 when there is none.</summary>
    int TagAt(ReadOnlySpan<char> text)
    {
        if (text[0] != '<')
            return 0;
        // With no bracket ahead, IndexOfAny gives -1 and end is 0, where the '<' itself fails the
        // next test. In "<<b>" the second '<' stops the search, so the first prints and "<b>" is
        // then read as a tag.
        var end = text[1..].IndexOfAny('<', '>') + 1;
        if (text[end] != '>')
            return 0;

        var tag = text[1..end];
        // For "<color=red>" the name is "color", the rest "=red" and the length given back 11. The
        // name is lowercased, the value is not.
        var nameLength = tag.IndexOfAny('=', ' ') is >= 0 and var index ? index : tag.Length;
        var name = tag[..nameLength].ToString().ToLowerInvariant();
        var isKnown = name is ['/', .. var closed] ? Close(closed) : Open(name, tag[nameLength..]);
        return isKnown ? end + 1 : 0;
    }

    bool Open(string name, ReadOnlySpan<char> rest)
    {
        var value = rest is ['=', .. var quoted] ? TagValues.Unquote(quoted) : [];
        switch (name)
        {
            case "br" or "lt" when rest.IsEmpty:
                Add(name == "br" ? '\n' : '<');
                return true;
            case "space" when TagValues.Length(value, EndStyle.Size) is { } space:
                pendingSpace += space.Units;
                return true;
            case "link" when !value.IsEmpty:
                CloseLink();
                openLink = (value.ToString(), Characters.Count);
                return true;
            case "sprite":
                return AddSprite(rest);
        }

        if ((rest.IsEmpty ? SwitchOf(name) : SettingOf(name, value)) is not { } apply)
            return false;
        openTags.Add((name, apply));
        EndStyle = apply(EndStyle);
        return true;
    }

    /// <summary>
    /// Each works on the style it is given, so nesting compounds: at size 100 one sup gives size 60
    /// and rise 35, a second size 36 and rise 56.
    /// </summary>
    static Func<CharacterStyle, CharacterStyle>? SwitchOf(string name) =>
        name switch
        {
            "b" => style => style with { FontStyle = style.FontStyle | FontStyle.Bold },
            "i" => style => style with { FontStyle = style.FontStyle | FontStyle.Italic },
            "u" => style => style with { FontStyle = style.FontStyle | FontStyle.Underline },
            "sup" => style =>
                style with
                {
                    Size = style.Size * SuperscriptScale,
                    Rise = style.Rise + style.Size * SuperscriptRise,
                },
            _ => null,
        };

    /// <summary>
    /// Values are worked out when the tag opens and kept through later rebuilds. A size is relative
    /// to the label's own, so nested percentages do not compound, while an em of indent follows the
    /// size in force. A colour also sets the alpha, overriding an alpha tag opened before it.
    /// </summary>
    Func<CharacterStyle, CharacterStyle>? SettingOf(string name, ReadOnlySpan<char> value) =>
        name switch
        {
            "color" when TagValues.ColorOf(value) is { } color => style =>
                style with
                {
                    Color = color,
                    Alpha = color.A,
                },
            "alpha" when TagValues.Alpha(value) is { } alpha => style => style with { Alpha = alpha },
            "size" when TagValues.Size(value, labelStyle.Size) is { } size => style => style with { Size = size },
            "indent" when TagValues.Length(value, EndStyle.Size) is { } indent => style =>
                style with
                {
                    Indent = indent,
                },
            "align" when TagValues.Align(value) is { } align => style => style with { Align = align },
            _ => null,
        };

    bool Close(string name)
    {
        if (name == "link")
            CloseLink();
        else if (name is not ("b" or "i" or "u" or "sup" or "color" or "alpha" or "size" or "indent" or "align"))
            return false;

        // Tags need not nest, so the style is built anew from those that stay open.
        if (openTags.FindLastIndex(tag => tag.Name == name) is >= 0 and var index)
            openTags.RemoveAt(index);
        // After "<b><i>x</b>" italic alone is left; with two colours open, closing one brings back
        // the earlier.
        EndStyle = openTags.Aggregate(labelStyle, (style, tag) => tag.Apply(style));
        return true;
    }

    bool AddSprite(ReadOnlySpan<char> attributes)
    {
        var name = attributes is ['=', .. var number]
            ? TagValues.FirstWord(number)
            : TagValues.Attribute(attributes, " name=");
        if (!name.IsEmpty)
            Add(SpriteMark, new InlineSprite(name.ToString(), TagValues.Attribute(attributes, " tint=") is "1"));
        return !name.IsEmpty;
    }

    void Add(int codePoint, InlineSprite? sprite = null)
    {
        Characters.Add(new StyledCharacter(codePoint, EndStyle, pendingSpace, sprite));
        pendingSpace = 0;
    }

    void CloseLink()
    {
        // The link's text leaves pictures out, but its length counts them.
        if (openLink is var (id, start))
            Links.Add(new TextLink(id, Plain(start, Characters.Count - start), start, Characters.Count - start));
        openLink = null;
    }
}
