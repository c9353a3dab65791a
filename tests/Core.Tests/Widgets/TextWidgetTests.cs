/*
 * Tests text widgets in a scene: the letter-by-letter fade of TamselText, clickable links through
 * LinkText, and CenterIconText, which centres an icon with its text. All of them share one label,
 * which each test fills and shows in its own way. Fades are observed through the alpha of single
 * characters after stepping frames.
 */
namespace Core.Tests;

public class TextWidgetTests : SceneTest
{
    readonly TamselText label = new() { Font = TestFonts.Text };

    public override void Dispose()
    {
        // The handler is static and would otherwise go on receiving clicks from later tests.
        LinkText.HandleLinkClick = null;
        base.Dispose();
    }

    /// <summary>
    /// Empty text, a blank at the end and tags are cases where counting letters can go wrong;
    /// completion must still be reported exactly once.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("It ends in a blank ")]
    [InlineData("It has <b>tags</b>\nand lines.")]
    public void The_typewriter_completes_once_with_every_letter_opaque(string text)
    {
        Show(label).Text = text;
        var completions = 0;
        label.FadeInLetterByLetter(0.2f, null, () => completions++);
        Step(90);

        Assert.Equal(1, completions);
        Assert.All(Enumerable.Range(0, label.CharacterCount), index => Assert.Equal(1, AlphaOf(index)));
    }

    [Fact]
    public void The_typewriter_writes_from_the_start_until_it_is_skipped()
    {
        Show(label).Text = new string('a', 300);
        var (skips, isComplete) = (false, false);
        // The delegate reads the local variable each time it is asked, so setting skips later ends
        // the fade that is already running.
        label.FadeInLetterByLetter(0, () => skips, () => isComplete = true);
        Step(20);
        Assert.Equal((1, 0, false), (AlphaOf(0), AlphaOf(299), isComplete));

        skips = true;
        Step(10);
        Assert.Equal((1, true), (AlphaOf(299), isComplete));
    }

    [Fact]
    public void A_link_darkens_under_the_pointer_and_reports_its_click()
    {
        List<(string, string)> clicks = [];
        LinkText.HandleLinkClick = (id, text) => clicks.Add((id, text));
        label.Text = "<link=\"url:here\">the village</link>";
        Show(label.Size(900, 100).With(new LinkText()));

        Click(Vector2.Zero);
        Assert.NotEqual(Color.White, label.GetCharacterTint(0));
        // This point is still on the 900 wide label but beyond its text: the link loses its tint
        // and no second click is reported.
        Click(new Vector2(400, 0));
        Assert.Equal(Color.White, label.GetCharacterTint(0));
        Assert.Equal([("url:here", "the village")], clicks);
    }

    [Theory]
    [InlineData("Gold")]
    [InlineData("A text that is far too long for the room beside its icon")]
    public void An_icon_and_its_text_are_centred_as_one_within_the_padding(string text)
    {
        var icon = new Image().Size(50);
        Show(Box(icon, label).Size(400, 80).As(new CenterIconText(icon, label)))
            .Setup(null, text, spacing: 10, padding: 20);
        Step();

        var (left, right) = (icon.Object.WorldRect, label.Object.WorldRect);
        // The box is centred on 0, so the pair is centred when its outer edges are equally far
        // from 0.
        Assert.Equal(-left.Min.X, right.Max.X, tolerance: 0.5);
        Assert.Equal(10, right.Min.X - left.Max.X, tolerance: 0.5);
        // Half of 400 less the padding of 20 gives 180 as the furthest right edge, which the long
        // text must respect.
        Assert.InRange(right.Max.X, 50, 180.5f);
    }

    /// <summary>
    /// Multiplies both alphas, so a letter counts as opaque only if neither the label nor its own
    /// tint hides it.
    /// </summary>
    float AlphaOf(int character) => label.Alpha * label.GetCharacterTint(character).A;
}
