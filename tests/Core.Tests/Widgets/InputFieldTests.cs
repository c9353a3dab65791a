/*
 * Covers the behaviour of text fields in a scene: moving the focus with Tab, shaking on rejected
 * input and showing a scrollbar. Field builds the field that each test places in a layout of its
 * own. Focus is read from the static ActiveInputField, and effects that take time are checked
 * after stepping frames.
 */
namespace Core.Tests;

public class InputFieldTests : SceneTest
{
    [Fact]
    public void Tab_moves_one_field_past_those_that_take_no_typing_and_wraps_round()
    {
        var (first, second, third) = (Field(), Field(), Field());
        var (readOnly, locked) = (Field(), Field());
        (readOnly.ReadOnly, locked.Interactable) = (true, false);
        Show(Column(first, readOnly, second, Field().Hidden(), locked, third));

        // No field is active at the start, so the first Tab picks the first one. The fourth goes
        // from the last back to it, past the read-only, hidden and locked fields.
        foreach (var expected in (TamselInputField[])[first, second, third, first])
        {
            Press(Key.Tab);
            Assert.Same(expected, TamselInputField.ActiveInputField);
        }
    }

    [Fact]
    public void Tab_stays_in_a_text_of_many_lines()
    {
        var letter = Field(InputLineType.MultiLineNewline);
        Show(Column(Field(), letter));
        Click(letter);
        Press(Key.Tab);
        Assert.Same(letter, TamselInputField.ActiveInputField);
    }

    [Fact]
    public void Rejected_input_shakes_and_returns_to_its_place_even_when_rejected_again_meanwhile()
    {
        var input = Field();
        Show(Row(Box().Size(300), input));
        var home = input.Object.Position;

        input.Shake();
        Step(15);
        Assert.NotEqual(home, input.Object.Position);
        // The field is off its place at this moment; a second shake that took this position for
        // its home would leave the field displaced.
        input.Shake();
        Step(60);
        Assert.Equal(home, input.Object.Position);
    }

    [Fact]
    public void The_scrollbar_shows_exactly_while_the_text_overflows()
    {
        var (input, bar) = (Field(InputLineType.MultiLineNewline), new Scrollbar());
        input.VerticalScrollbar = bar;
        Show(Box(input, bar));
        Assert.False(bar.Object.ActiveSelf);

        input.Text = "one\ntwo\nthree\nfour\nfive";
        Step(2);
        Assert.True(bar.Object.ActiveSelf);

        // Setting text silently skips the notification, yet the scrollbar must still follow the
        // shorter text.
        input.SetTextWithoutNotify("one");
        Step(2);
        Assert.False(bar.Object.ActiveSelf);
    }

    static TamselInputField Field(InputLineType lines = InputLineType.SingleLine)
    {
        var label = new Label { Font = TestFonts.Text }.Stretch();
        return Box(label).Size(400, 100).As(new TamselInputField { TextLabel = label, LineType = lines });
    }
}
