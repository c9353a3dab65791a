/*
 * Checks how a Label measures, wraps, shrinks, hyphenates and draws its text, mostly by setting
 * properties and reading the results back at once. Show adds a label to the canvas that the
 * constructor makes, and some labels are there only to measure a width for another. Where the
 * picture matters, Find draws the scene off screen and returns the box around one exact colour.
 * Laid goes past Label to TextLayout, so that a test can pass its own hyphen rule and read line
 * offsets. At font size 40 a line is 50 high, which several expected numbers build on.
 */
using SkiaSharp;

namespace GameEngine.Tests;

public sealed class LabelTests
{
    readonly SceneObject canvas;

    public LabelTests()
    {
        Engine.Reset();
        Display.Resize(1080, 1920);
        canvas = Scene.Current.Root.Add(new Canvas()).Object;
    }

    Label Show(string text, float width = 1000, float height = 200)
    {
        var label = canvas.Add(
            new Label
            {
                Font = TestFonts.Text,
                FontSize = 40,
                Text = text,
            }
        );
        label.Object.Size = new(width, height);
        return label;
    }

    /// <summary>The box around all pixels of a colour, measured from the middle of the screen.</summary>
    static SKRectI Find(SKColor color)
    {
        using var bitmap = new SKBitmap(Display.Width, Display.Height);
        using var surface = new SKCanvas(bitmap);
        Engine.Draw(surface);
        // Pixels run row by row from the top left, so the remainder gives the column and the
        // quotient the row, with y growing downwards. Only exact matches count, which leaves out
        // blended edge pixels.
        var found = bitmap
            .Pixels.Index()
            .Where(pixel => pixel.Item == color)
            .Select(pixel =>
                (
                    X: pixel.Index % Display.Width - Display.Width / 2,
                    Y: pixel.Index / Display.Width - Display.Height / 2
                )
            )
            .ToList();
        // Right and Bottom lie one past the last pixel, so a single pixel gives a box of 1 by 1.
        // Without a match the box is empty.
        return found.Count == 0
            ? default
            : new(found.Min(p => p.X), found.Min(p => p.Y), found.Max(p => p.X) + 1, found.Max(p => p.Y) + 1);
    }

    /// <summary>
    /// Known tags vanish even when they are left open or closed without an opening. A tag whose
    /// value cannot be used, such as a size of NaN or 1e9, prints as typed.
    /// </summary>
    [Theory]
    [InlineData("<b>a<color=#FD6549>b</b>c</color><br>d", "abc\nd")]
    [InlineData("<size=70%><alpha=#66><i><u><sup>open", "open")]
    [InlineData("<align=\"left\">•<indent=0.5em>a</indent><space=1em></link>", "•a")]
    [InlineData("1 <sprite name=\"medal\" tint=1><sprite=0>", "1 ")]
    [InlineData("<lt>b> <wave>1 < 2 <<b>3</wave> <", "<b> <wave>1 < 2 <3</wave> <")]
    [InlineData("<color=nope><size=><size=1e9><size=NaN><>", "<color=nope><size=><size=1e9><size=NaN><>")]
    public void Known_tags_vanish_and_others_print(string text, string plain)
    {
        var label = Show(text);
        Assert.Equal(plain, label.PlainText);
        label.RichText = false;
        Assert.Equal(text, label.PlainText);
    }

    [Fact]
    public void The_preferred_size_follows_the_text_at_once()
    {
        var label = Show("lantern lantern");
        var width = label.PreferredWidth;
        // One unit less than the preferred width forces the second word down, so the height goes
        // from 50 to 100.
        Assert.Equal((50, 100), (label.PreferredHeightAt(width), label.PreferredHeightAt(width - 1)));
        label.Text = "<size=50%>lantern lantern";
        Assert.Equal(width / 2, label.PreferredWidth, 2);
        // Kerning pulls A and V together, so the pair is narrower than the two letters measured
        // apart.
        Assert.True(Show("AV").PreferredWidth < Show("A").PreferredWidth + Show("V").PreferredWidth - 1);
    }

    [Fact]
    public void A_text_overflows_unless_it_may_wrap_shrink_or_be_cut()
    {
        var label = Show("The wheel turns at night", 300, 50);
        Assert.Equal((2, true), (label.LineCount, label.Overflows));
        // Shrinking to 38 is not enough for this box, so the text still overflows; it fits at
        // about 26, which a least size of 20 permits.
        label.MinFontSize = 38;
        Assert.True(label.Overflows);
        label.MinFontSize = 20;
        Assert.False(label.Overflows);
        Assert.InRange(label.ShownFontSize, 24, 28);
        (label.MinFontSize, label.Ellipsis) = (null, true);
        Assert.Equal((1, false), (label.LineCount, label.Overflows));
    }

    /// <summary>
    /// A paragraph's last word takes the word before it along to its line, where both fit and a word stays above,
    /// in as many lines as before; a line that the text itself breaks keeps its words.
    /// </summary>
    [Theory]
    [InlineData("The wheel turns at night", "The wheel turns at", "The wheel turns|at night")]
    [InlineData("The wheel turns at well-lit", "The wheel turns at well-", "The wheel turns at|well-lit")]
    [InlineData("The wheel turns at<br>night", "The wheel turns at", "The wheel turns at|night")]
    [InlineData("The wheel turns at night<br>Two", "The wheel turns at", "The wheel turns|at night|Two")]
    [InlineData("One<br>The wheel turns at night", "The wheel turns at", "One|The wheel turns|at night")]
    [InlineData("Lanternguardians night", "Lanternguardians", "Lanternguardians|night")]
    [InlineData("a Lanternguardians Lanternguardians", "a Lanternguardians", "a Lanternguardians|Lanternguardians")]
    public void A_paragraph_leaves_no_word_alone_on_its_last_line(string text, string firstLine, string lines)
    {
        // The box is one unit wider than the line that greedy filling would give. In the first
        // case "at" still fits there, but "night" would be left alone, so "at" moves down with it.
        var label = Show(text, Show(firstLine).PreferredWidth + 1, 400);
        label.Wraps = true;
        Assert.Equal(lines.Split('|'), label.ShownLines);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void A_long_word_shrinks_before_it_is_split()
    {
        var label = Show("Lanternguard", 200, 200);
        // Without a least size the font does not shrink, so the word is split; with one, shrinking
        // is tried first.
        Assert.Equal(2, label.LineCount);
        label.MinFontSize = 20;
        Assert.Equal(1, label.LineCount);
    }

    /// <summary>
    /// A word too long for its line breaks at the last place that the rule allows and that leaves room for the hyphen,
    /// or, where it allows none, as far as the hyphen fits; without a rule it is cut where it runs out.
    /// </summary>
    [Theory]
    [InlineData("Lanternguard", "Lantern-", "4 7", "Lantern-|guard")]
    [InlineData("Lanternguard", "Lantern", "4 7", "Lant-|ern-|guard")]
    [InlineData("Lanternguard", "Lante-", "", "Lante-|rngu-|ard")]
    [InlineData("Lanternguard", "Lante-", null, "Lanter|nguar|d")]
    [InlineData("A Lanternguard", "Lantern-", "4 7", "A |Lantern-|guard")]
    public void A_word_too_long_for_its_line_breaks_with_a_hyphen_where_the_rule_allows(
        string text,
        string fitting,
        string? places,
        string lines
    )
    {
        // Null and the empty string differ: null leaves the layout without a rule, while the empty
        // string gives a rule that refuses whatever place it is asked about.
        var allowed = places?.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        // Places count from the start of the whole word, even on later lines. Where the hyphen
        // after "Lantern" does not fit, the word breaks at 4 and then at 7, which gives "Lant-",
        // "ern-" and "guard".
        HyphenRule? rule = allowed is null
            ? null
            : (word, place) => word.SequenceEqual("Lanternguard") && allowed.Contains(place);
        var layout = Laid(text, Laid(fitting, float.PositiveInfinity, null).Width + 0.5f, rule);
        Assert.Equal(
            lines,
            string.Join('|', layout.Lines.Select(line => text[line.Start..line.End] + (line.Hyphen is null ? "" : "-")))
        );
        Assert.True(layout.SplitsWord);
    }

    static TextLayout Laid(string text, float width, HyphenRule? rule)
    {
        var parsed = new RichText();
        parsed.Parse(text, 40, FontStyle.Normal, readsTags: true);
        var layout = new TextLayout();
        layout.Arrange(parsed, TestFonts.Text, 1.25f, width, wraps: true, rule);
        return layout;
    }

    [Fact]
    public void A_word_broken_at_the_least_size_shows_its_hyphen_as_if_it_were_typed()
    {
        var rule = Label.Hyphenation;
        // Hyphenation is static and outlives this test, so the finally block must put the old rule
        // back.
        try
        {
            Label.Hyphenation = (_, place) => place == 7;
            var label = Show("Lanternguard", Show("Lantern-").PreferredWidth + 1, 200);
            // The least size equals the font size, so shrinking is ruled out and the word has to
            // break.
            label.MinFontSize = 40;
            // The label that only measured the width is white too and would change the box that
            // Find returns. ToList copies the children first, so destroying them cannot disturb
            // the loop.
            canvas.Children.Where(other => other != label.Object).ToList().ForEach(other => other.Destroy());
            var broken = Drawn();
            label.Text = "Lantern-\nguard";
            Assert.Equal(Drawn(), broken);

            // What a player typed is in no language that the rule knows.
            label.RichText = false;
            label.Text = "Lanternguard";
            Assert.NotEqual(Drawn(), broken);
        }
        finally
        {
            Label.Hyphenation = rule;
        }
    }

    static SKRectI Drawn()
    {
        Engine.Step(0);
        return Find(SKColors.White);
    }

    [Fact]
    public void A_caption_of_one_line_wraps_evenly_rather_than_shrink_too_far()
    {
        var shortWidth = Show("Get On With").PreferredWidth;
        var label = Show("Get On With It", shortWidth + 2, 120);
        (label.Wraps, label.MinFontSize) = (false, 10);
        Assert.Equal(1, label.LineCount);
        Assert.InRange(label.ShownFontSize, 30, 39);

        label.WrapsBelow = 36;
        // On one line the text would need a size below 36, so it wraps and goes back to the full
        // 40.
        Assert.Equal((2, 40f), (label.LineCount, label.ShownFontSize));
        // Greedy filling would put "Get On With" on the first line, since the box is 2 units wider
        // than that, and leave "It" alone.
        Assert.Equal(["Get On", "With It"], label.ShownLines);
        Assert.Equal(100, label.PreferredHeight);
        label.Balanced = true;
        Assert.Equal(2, label.LineCount);
        Assert.True(label.TextBounds!.Value.Width < shortWidth * 0.75f);

        // A slight shrink keeps it on one line.
        label.WrapsBelow = 20;
        Assert.Equal((1, 50f), (label.LineCount, label.PreferredHeight));
    }

    [Fact]
    public void Labels_of_one_shared_size_show_at_the_size_of_the_tightest_while_it_is_shown()
    {
        var shared = new SharedTextSize();
        var (roomy, tight, alone) = (Show("50.00K/2", 400, 60), Show("50.00K/5000", 200, 60), Show("50.00K/2", 400));
        foreach (var label in (Label[])[roomy, tight, alone])
            (label.Wraps, label.MinFontSize) = (false, 10);
        (roomy.SharesSizeWith, tight.SharesSizeWith) = (shared, shared);
        Assert.Equal(40, alone.ShownFontSize);
        Assert.InRange(tight.ShownFontSize, 20, 39);
        Assert.Equal(tight.ShownFontSize, roomy.ShownFontSize, 2);

        tight.Text = "5000";
        Assert.Equal((40f, 40f), (roomy.ShownFontSize, tight.ShownFontSize));
        tight.Text = "50.00K/5000";
        Assert.True(roomy.ShownFontSize < 40);
        // An inactive label does not count, so roomy returns to 40 while tight is hidden.
        tight.Object.SetActive(false);
        Assert.Equal(40, roomy.ShownFontSize);
        tight.Object.SetActive(true);
        roomy.SharesSizeWith = null;
        Assert.Equal(40, roomy.ShownFontSize);
        Assert.Equal([tight], shared.Members);
    }

    [Fact]
    public void Where_one_label_of_a_shared_size_breaks_rather_than_shrink_its_like_neighbours_break_too()
    {
        var shared = new SharedTextSize();
        // The zero-width space offers a place to break. At 0.9 of its own width, roomy needs 40 *
        // 0.9 = 36 to stay on one line, which is not below WrapsBelow, so alone it shrinks. The
        // longer tight would fall below 36, and its break makes both break.
        var width = Show("99.98K/\u200B13").PreferredWidth * 0.9f;
        var (roomy, tight) = (Show("99.98K/\u200B13", width, 120), Show("101.6K/\u200B2400", width, 120));
        foreach (var label in (Label[])[roomy, tight])
            (label.Wraps, label.MinFontSize, label.WrapsBelow, label.SharesSizeWith) = (false, 10, 36, shared);

        Assert.Equal((2, 2), (roomy.LineCount, tight.LineCount));
        Assert.Equal((40f, 40f), (roomy.ShownFontSize, tight.ShownFontSize));

        tight.Object.SetActive(false);
        Assert.Equal(1, roomy.LineCount);
        Assert.Equal(36, roomy.ShownFontSize, 0.5f);
    }

    [Fact]
    public void Links_are_found_under_the_pointer_on_each_of_their_lines()
    {
        var label = Show("Read <link=\"faq:1\">the <b>long</b>\nguide</link> now", 400, 100);
        label.Align = TextAlign.Left;
        // The offsets count plain text: "Read " takes 5 characters, and the link has 8 + 1 + 5 =
        // 14 with its line break.
        Assert.Equal(new TextLink("faq:1", "the long\nguide", 5, 14), label.Links.Single());
        // Two places are probed on both lines, with y growing upwards: the link is on the right of
        // the upper line and on the left of the lower one.
        Vector2[] points = [new(-190, 25), new(-60, 25), new(-190, -25), new(-60, -25)];
        Assert.Equal([-1, 0, 0, -1], points.Select(label.FindLink));
    }

    [Fact]
    public void Capitals_sit_in_the_middle_of_their_box_inside_outline_and_shadow()
    {
        var label = Show("HEH");
        (label.Font, label.FontSize, label.Outline) = (TestFonts.Title, 100, new(Color.Blue, 0.1f, 0.05f));
        var (face, ink) = (Find(SKColors.White), Find(SKColors.Blue));
        // Top and bottom add up to about 0 when the letters are centred on the screen. The outline
        // adds 0.1 * 100 = 10 above them; below, the shadow adds another 0.05 * 100 = 5, which
        // makes 15.
        Assert.InRange(face.Top + face.Bottom, -2, 2);
        Assert.InRange(face.Top - ink.Top, 9, 11);
        Assert.InRange(ink.Bottom - face.Bottom, 14, 16);
    }

    [Fact]
    public void The_picture_follows_colours_and_character_alpha()
    {
        var label = Show("H<color=red>H");
        Assert.True(Find(SKColors.White).Right <= 0 && Find(SKColors.Red).Left > 0);
        label.Color = Color.Green;
        // Index 1 is the second H, the one coloured by the tag. The label's own colour reaches the
        // first H, and Color.Green is drawn as what Skia calls Lime.
        label.SetCharacterAlpha(1, 0);
        Assert.Equal((false, true), (Find(SKColors.Lime).IsEmpty, Find(SKColors.Red).IsEmpty));
    }

    [Fact]
    public void A_label_that_only_moves_and_fades_is_drawn_without_allocating()
    {
        var label = Show("Victory");
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        var target = surface.Canvas;
        Engine.Draw(target);
        Engine.Draw(target);
        // The count starts after two draws, so what is allocated once for a first picture is left
        // out. It covers the two setters as well as the draw.
        var before = GC.GetAllocatedBytesForCurrentThread();
        (label.Alpha, label.Object.AnchoredPosition) = (0.5f, new(10.5f, 3));
        Engine.Draw(target);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
