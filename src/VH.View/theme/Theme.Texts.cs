namespace VH.View;

public static partial class Theme
{
    const float TitleLineHeight = 1.1f;

    public static TamselText Title(string? key = null) => Display(key, TextSize.Title);

    public static TamselText Heading(string? key = null) => Display(key, TextSize.Heading);

    /// <summary>A number or a short word over a picture.</summary>
    public static TamselText Number(string? key = null) => Display(key, TextSize.Number);

    /// <summary>Running text. It wraps at the width that it is given.</summary>
    public static TamselText Paragraph(string? key = null) =>
        new()
        {
            ID = key,
            Font = TextFont,
            FontSize = TextSize.Body,
            MinFontSize = TextSize.Least,
            Color = Palette.Text,
        };

    public static TamselText Caption(string? key = null) => Paragraph(key).Sized(TextSize.Small).Colored(Palette.Quiet);

    /// <summary>A golden heading with a rule that runs to the right edge.</summary>
    public static SceneObject Section(TamselText heading) =>
        Row(
                gap: Space.S,
                heading.Sized(TextSize.Number).Colored(Palette.Gold),
                Picture(Art.Ui.Flourish).Width(0).Height(28).Flexible()
            )
            .StretchX();

    extension(TamselText label)
    {
        public TamselText Sized(float fontSize) => label.Configure(it => it.FontSize = fontSize);

        public TamselText Left() => label.Configure(it => it.Align = TextAlign.Left);

        public TamselText Right() => label.Configure(it => it.Align = TextAlign.Right);

        public TamselText Top() => label.Configure(it => it.VerticalAlign = VerticalAlign.Top);

        public TamselText Wrapping(bool wraps = true) => label.Configure(it => it.Wraps = wraps);

        /// <summary>
        /// Keeps to one line, unless it would have to shrink by more than a tenth to do so, which a reader notices
        /// beside its like neighbours: then it breaks evenly into lines, where its box has the room. Set the size first.
        /// </summary>
        public TamselText WrappingWhenTight() =>
            label.Configure(it => it.WrapsBelow = MathF.Max(it.FontSize * TextSize.TightShare, TextSize.Small));

        public TamselText Bottom() => label.Configure(it => it.VerticalAlign = VerticalAlign.Bottom);

        /// <summary>Shows at the size of the others that share it, the size that the tightest of them fits at.</summary>
        public TamselText SharingSize(SharedTextSize shared) => label.Configure(shared.Add);

        /// <summary>For whatever a player has typed: tags in it are shown, not obeyed.</summary>
        public TamselText Literal() => label.Configure(it => (it.RichText, it.Ellipsis) = (false, true));

        public TamselText Golden() =>
            label.Configure(it => (it.Color, it.GradientBottom) = (Palette.GoldLight, Palette.Gold));

        public TamselText Outlined() => label.Configure(it => it.Outline = Inked);

        public TamselText OnParchment() =>
            label.Configure(it => (it.Color, it.Outline) = (Palette.TextOnParchment, default));
    }

    /// <summary>One line in the title font, which shrinks before it overflows. Where it wraps, it wraps evenly.</summary>
    static TamselText Display(string? key, float size) =>
        new()
        {
            ID = key,
            Font = TitleFont,
            FontSize = size,
            MinFontSize = TextSize.Least,
            LineHeight = TitleLineHeight,
            Wraps = false,
            Balanced = true,
            Color = Palette.Text,
            Outline = Inked,
        };
}
