namespace GameEngine;

public partial class Label
{
    const int ShrinkSteps = 7;
    const int BalanceSteps = 8;

    static readonly TextLayout scratch = new();

    readonly TextLayout layout = new();
    float? naturalWidth;
    (float Width, float Height)? measured;
    Vector2 arrangedFor;

    /// <summary>From the layout's units to the object's: below 1 when the text has shrunk.</summary>
    float shrink = 1;

    /// <summary>Whether the lines are broken in the present arrangement.</summary>
    bool wrapsNow;

    /// <summary>The width of the text at full size without wrapping; right at once after any change.</summary>
    public float PreferredWidth => CharacterCount == 0 ? 0 : naturalWidth ??= Measured(float.PositiveInfinity).Width;

    /// <summary>The height of the text at full size in the object's present width.</summary>
    public float PreferredHeight => PreferredHeightAt(Object.Width);

    /// <summary>The font size after shrinking to fit.</summary>
    public float ShownFontSize
    {
        get
        {
            Arrange();
            return FontSize * shrink;
        }
    }

    public int LineCount => CharacterCount == 0 ? 0 : Arrange().Lines.Count;

    /// <summary>The plain text of each line, as the text is wrapped and shrunk to fit.</summary>
    public IReadOnlyList<string> ShownLines =>
        CharacterCount == 0
            ? []
            : [.. Arrange().Lines.Select(line => Content.Plain(line.Start, line.End - line.Start).TrimEnd())];

    /// <summary>The text reaches beyond its rectangle even after wrapping, shrinking and cutting.</summary>
    public bool Overflows => CharacterCount > 0 && Scroll is null && !Fits(Arrange());

    /// <summary>
    /// The box of the laid-out lines, in the object's own space, after wrapping, shrinking and cutting; null without
    /// text, and for an input field's text, which scrolls within its own clip.
    /// </summary>
    public Rect? TextBounds
    {
        get
        {
            if (CharacterCount == 0 || Scroll is not null)
                return null;
            Arrange();
            var (left, right) = (float.MaxValue, float.MinValue);
            foreach (var line in layout.Lines)
                (left, right) = (MathF.Min(left, LeftOf(line)), MathF.Max(right, LeftOf(line) + line.Width));
            if (left > right)
                return null;
            // Without the blank that a line height above 1 adds over the first line and under the last.
            var blank = FontSize * MathF.Max(0, LineHeight - 1) / 2;
            var height = MathF.Max(0, layout.Height - 2 * blank);
            var corner = Origin + new Vector2(left, blank + height) * shrink;
            return new(corner.X, -corner.Y, (right - left) * shrink, height * shrink);
        }
    }

    /// <summary>Set by an input field, which clips the text and moves it by this much to the left and up.</summary>
    internal Vector2? Scroll { get; set; }

    float SmallestShrink => MathF.Min(1, MinFontSize / FontSize ?? 1);

    HyphenRule? WordBreaks => RichText ? Hyphenation : null;

    /// <summary>The room for lines. The blank above the first and below the last may stick out.</summary>
    Vector2 Room => arrangedFor / shrink + new Vector2(0, FontSize * MathF.Max(0, LineHeight - 1));

    /// <summary>The layout's top left corner in drawing space.</summary>
    Vector2 Origin =>
        new Vector2(
            Object.Rect.Left,
            -Object.Rect.Top + (arrangedFor.Y - layout.Height * shrink) * (int)VerticalAlign / 2
        ) - Scroll.GetValueOrDefault();

    public float PreferredHeightAt(float width)
    {
        if (CharacterCount == 0)
            return 0;
        if (measured?.Width != width)
            measured = (width, Measured(width > 0 ? width : float.PositiveInfinity).Height);
        return measured.Value.Height;
    }

    public LayoutSize? Measure(Axis axis)
    {
        var preferred = axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;
        var canBeCut = Ellipsis || (Wraps && axis == Axis.Horizontal);
        return new(canBeCut ? MathF.Min(preferred, FontSize) : preferred * SmallestShrink, preferred);
    }

    TextLayout Measured(float width)
    {
        scratch.Arrange(Content, ShownFont, LineHeight, width, WrapsAt(width), WordBreaks);
        return scratch;
    }

    /// <summary>
    /// A text of one line breaks only where it would otherwise shrink below <see cref="WrapsBelow"/>, or where a label
    /// of its shared size breaks for that reason: like labels side by side take one layout.
    /// </summary>
    bool WrapsAt(float width) =>
        Wraps
        || BreaksWhenTight(width)
        || (WrapsBelow is not null && float.IsFinite(width) && SharesSizeWith?.AnyBreaks(this) == true);

    /// <summary>One line would have to shrink below <see cref="WrapsBelow"/> to fit this width.</summary>
    internal bool BreaksWhenTight(float width) =>
        WrapsBelow is { } least
        && least < FontSize
        && float.IsFinite(width)
        && CharacterCount > 0
        && PreferredWidth * least / FontSize > width + TextLayout.Tolerance;

    TextLayout Arrange()
    {
        if (stale < Stale.Lines && arrangedFor == Object.Size)
            return layout;
        arrangedFor = Object.Size;
        wrapsNow = WrapsAt(arrangedFor.X);
        if (!FitsWhenShrunkTo(1) && SmallestShrink < 1)
            ShrinkToFit();
        if (SharesSizeWith is { } group)
            TakeSharedSize(group, alone: FontSize * shrink);
        if (Ellipsis && !Fits(layout))
            layout.CutTo(Room, content, ShownFont);
        else if (Balanced && wrapsNow && layout.Lines.Count > 1)
            Balance();
        inkBounds = FindInkBounds();
        stale = Stale.Picture;
        return layout;
    }

    void TakeSharedSize(SharedTextSize group, float alone)
    {
        group.Fitted(this, alone);
        group.Settle(this);
        if (group.Size is { } shared && shared < alone - SharedTextSize.SameSize)
            FitsWhenShrunkTo(shared / FontSize);
    }

    /// <summary>Breaks the lines at the narrowest width that needs no more of them, so that no word is left alone.</summary>
    void Balance()
    {
        var (count, room) = (layout.Lines.Count, Room.X);
        var (fitting, tooNarrow) = (room, layout.Width / count);
        for (var step = 0; step < BalanceSteps; step++)
        {
            var middle = (fitting + tooNarrow) / 2;
            layout.Arrange(Content, ShownFont, LineHeight, middle, wraps: true, WordBreaks);
            (fitting, tooNarrow) =
                layout.Lines.Count <= count && !layout.SplitsWord ? (middle, tooNarrow) : (fitting, middle);
        }
        layout.Arrange(Content, ShownFont, LineHeight, fitting, wraps: true, WordBreaks);
    }

    internal void LayOut() => Arrange();

    /// <summary>Another label of the shared size has changed what they share.</summary>
    internal void FollowSharedSize()
    {
        if (stale < Stale.Lines)
            stale = Stale.Lines;
        measured = null;
    }

    void ShrinkToFit()
    {
        var (fitting, tooLarge) = (SmallestShrink, 1f);
        for (var step = 0; step < ShrinkSteps; step++)
        {
            var middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = FitsWhenShrunkTo(middle) ? (middle, tooLarge) : (fitting, middle);
        }
        FitsWhenShrunkTo(fitting);
    }

    bool FitsWhenShrunkTo(float factor)
    {
        shrink = factor;
        layout.Arrange(Content, ShownFont, LineHeight, Room.X, wrapsNow, WordBreaks);
        return Fits(layout) && !layout.SplitsWord;
    }

    bool Fits(TextLayout lines) =>
        lines.Width <= Room.X + TextLayout.Tolerance && lines.Height <= Room.Y + TextLayout.Tolerance;

    float LeftOf(TextLine line)
    {
        var align = (line.End > line.Start ? content.Characters[line.Start].Style.Align : null) ?? Align;
        return (Room.X - line.Width) * (int)align / 2;
    }
}
