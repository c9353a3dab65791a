using System.Diagnostics.CodeAnalysis;

namespace GameEngine;

/// <summary>Shows a text in its object's rectangle, and tells a layout how much room it wants.</summary>
public partial class Label : Graphic, ILayoutElement
{
    readonly RichText content = new();
    Stale stale = Stale.Content;

    public Label() => RaycastTarget = false;

    /// <summary>How much has to be worked out anew; each stage includes those before it.</summary>
    enum Stale
    {
        Nothing,
        Picture,
        Lines,
        Content,
    }

    /// <summary>Finds the picture of a sprite tag by its name, or by its number for <c>&lt;sprite=0&gt;</c>.</summary>
    public static Func<string, Sprite?>? SpriteSource { get; set; }

    /// <summary>
    /// Where the words of the texts shown may break, with a hyphen, when one is too long for its line even at the least
    /// size. What a player typed, shown without tags, is in no language that a rule knows, and is cut where it runs out.
    /// </summary>
    public static HyphenRule? Hyphenation { get; set; }

    /// <summary>Null is taken as the empty text.</summary>
    [AllowNull]
    public virtual string Text
    {
        get;
        set
        {
            if (Change(ref field, value ?? "", Stale.Content))
                characterTints.Clear();
        }
    } = "";

    /// <summary>Turn this off for whatever a player has typed: tags then print as they stand.</summary>
    public bool RichText
    {
        get;
        set => Change(ref field, value, Stale.Content);
    } = true;

    /// <summary>None stands for <see cref="Font.Default"/>.</summary>
    public Font? Font
    {
        get;
        set => Change(ref field, value, Stale.Content);
    }
    public float FontSize
    {
        get;
        set => Change(ref field, value, Stale.Content);
    } = 34;

    /// <summary>When set, the text shrinks as far as this size to fit its rectangle.</summary>
    public float? MinFontSize
    {
        get;
        set => Change(ref field, value, Stale.Content);
    }
    public FontStyle FontStyle
    {
        get;
        set => Change(ref field, value, Stale.Content);
    }

    /// <summary>The distance of baselines, in ems.</summary>
    public float LineHeight
    {
        get;
        set => Change(ref field, value, Stale.Content);
    } = 1.25f;
    public bool Wraps
    {
        get;
        set => Change(ref field, value, Stale.Content);
    } = true;

    /// <summary>
    /// For a text kept on one line: where it would have to shrink below this size to fit its width, it breaks into
    /// lines instead, and shrinks only as far as those lines still need.
    /// </summary>
    public float? WrapsBelow
    {
        get;
        set => Change(ref field, value, Stale.Content);
    }

    /// <summary>A text broken into lines breaks them evenly, rather than leaving a short last line.</summary>
    public bool Balanced
    {
        get;
        set => Change(ref field, value, Stale.Lines);
    }

    /// <summary>The labels beside this one that show at one size, the size that the tightest of them fits at.</summary>
    public SharedTextSize? SharesSizeWith
    {
        get;
        set
        {
            if (field == value)
                return;
            field?.Leave(this);
            field = value;
            value?.Join(this);
            Invalidate(Stale.Lines);
        }
    }

    /// <summary>Cuts what does not fit even after shrinking, and ends it with "…".</summary>
    public bool Ellipsis
    {
        get;
        set => Change(ref field, value, Stale.Content);
    }
    public TextAlign Align
    {
        get;
        set => Change(ref field, value, Stale.Lines);
    } = TextAlign.Center;
    public VerticalAlign VerticalAlign
    {
        get;
        set => Change(ref field, value, Stale.Lines);
    } = VerticalAlign.Middle;
    public TextOutline Outline
    {
        get;
        set => Change(ref field, value, Stale.Lines);
    }

    /// <summary>When set, untagged letters run from <see cref="Color"/> at their top to this at the baseline.</summary>
    public Color? GradientBottom
    {
        get;
        set => Change(ref field, value, Stale.Picture);
    }

    public override Color Color
    {
        get => base.Color;
        set
        {
            // Fading needs no new picture.
            if (value.WithAlpha(1) != base.Color.WithAlpha(1))
                Invalidate(Stale.Picture);
            base.Color = value;
        }
    }

    /// <summary>The text as a player reads it, without tags.</summary>
    public string PlainText => Content.Plain(0, CharacterCount);

    /// <summary>Counts blanks and pictures, but no tags.</summary>
    public int CharacterCount => Content.Characters.Count;
    public IReadOnlyList<TextLink> Links => Content.Links;

    Font ShownFont =>
        Font ?? Font.Default ?? throw new InvalidOperationException($"{this} has no font, and there is no default.");

    RichText Content
    {
        get
        {
            if (stale == Stale.Content)
            {
                content.Parse(Text, FontSize, FontStyle, RichText);
                (stale, naturalWidth, measured) = (Stale.Lines, null, null);
            }
            return content;
        }
    }

    // A hidden label no longer holds the others of its size down, and a shown one may again.
    protected override void OnEnabled() => SharesSizeWith?.Stir(this);

    protected override void OnDisabled() => SharesSizeWith?.Stir(this);

    protected override void OnRectChanged() => SharesSizeWith?.Stir(this);

    bool Change<T>(ref T setting, T value, Stale consequence)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        Invalidate(consequence);
        return true;
    }

    void Invalidate(Stale consequence)
    {
        if (consequence > stale)
            stale = consequence;
        if (consequence == Stale.Content)
            MarkLayoutDirty();
        if (consequence >= Stale.Lines)
            SharesSizeWith?.Stir(this);
    }
}
