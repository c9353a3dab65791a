/*
 * Checks that DrawnTexts.Covers finds a text on a lower layer only where its letters are drawn.
 * The tests build their label with Text, show it through the base class one layer below Layer and
 * ask about fixed rectangles. Those rectangles fit only this label's font size and its centred
 * text.
 */
using static GameEngine.Template;

namespace GameEngine.Tests;

public sealed class DrawnTextsTests : SceneTest
{
    const int Layer = 10;

    /// <summary>Right of the middle, where a short text set in the middle of a wide box leaves its box empty.</summary>
    static readonly Rect BesideTheLetters = new(300, -20, 100, 40);

    /// <summary>Over the last letters, right of the middle.</summary>
    static readonly Rect OverTheLetters = new(25, -20, 15, 40);

    public DrawnTextsTests() => Display.Resize(1080, 1920);

    static Label Text() =>
        new Label
        {
            Font = TestFonts.Text,
            FontSize = 40,
            Text = "0/100",
        }.Size(1000, 100);

    [Fact]
    public void A_text_lies_where_its_letters_are_drawn_on_a_layer_below()
    {
        Show(Box(Text()).OnCanvas(Layer - 1));

        Assert.True(DrawnTexts.Covers(OverTheLetters, Layer));
        Assert.False(DrawnTexts.Covers(BesideTheLetters, Layer));
        // The comparison is strict: a text on layer 9 does not count when the question is about
        // layer 9.
        Assert.False(DrawnTexts.Covers(OverTheLetters, Layer - 1));
    }

    [Theory]
    [InlineData("faded")]
    [InlineData("clipped")]
    [InlineData("hidden")]
    [InlineData("blank")]
    public void A_text_that_is_not_seen_lies_nowhere(string how)
    {
        var text = Text();
        var holder = Box(text).Size(1000, 100);
        Show(Box(holder).OnCanvas(Layer - 1));
        switch (how)
        {
            case "faded":
                holder.AddComponent<CanvasGroup>().Alpha = 0;
                break;
            case "clipped":
                // The mask leaves x from -10 to 10 visible, while the tested rectangle starts at
                // 25.
                holder.Size(20, 100).Masked();
                break;
            case "hidden":
                text.Object.SetActive(false);
                break;
            case "blank":
                text.Text = " ";
                break;
        }
        // The change came after the frame that Show ran, so another one passes before the
        // question.
        Step();

        Assert.False(DrawnTexts.Covers(OverTheLetters, Layer));
    }
}
