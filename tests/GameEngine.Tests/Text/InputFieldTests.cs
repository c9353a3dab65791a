/*
 * Drives an InputField as a player would and checks its text, caret, label and events. The
 * constructor resets the engine, puts the field and its label under a canvas, records value
 * changes in a shared list and activates the field, so a test can type at once. Type, Press and
 * Click queue input and then step the engine, so the result is there for the next assertion.
 */
namespace GameEngine.Tests;

public sealed class InputFieldTests
{
    readonly InputField input;
    readonly Label label = new() { Font = TestFonts.Text, FontSize = 40 };
    readonly List<string> changes = [];

    public InputFieldTests()
    {
        Engine.Reset();
        input = Scene
            .Current.Root.Add(new Canvas())
            .Object.Add(new InputField { TextLabel = label, Placeholder = new Label() });
        input.Object.Add(label);
        input.Object.Size = label.Object.Size = new(400, 100);
        input.OnValueChanged.Add(changes.Add);
        input.ActivateInputField();
    }

    static void Type(string text)
    {
        Input.SendText(text);
        Engine.Step(1);
    }

    /// <summary>
    /// The keys go down in the order given and come up only afterwards, so modifiers must come
    /// first: V has to go down while LeftControl is held.
    /// </summary>
    static void Press(params Key[] chord)
    {
        Array.ForEach(chord, key => Input.SendKey(key, isDown: true));
        Array.ForEach(chord, key => Input.SendKey(key, isDown: false));
        Engine.Step(1);
    }

    static void Click(float x, float y = 0)
    {
        Input.SendPointerMove(Display.ToPixels(new(x, y)));
        Input.SendPointerButton(PointerButton.Primary, isDown: true);
        Input.SendPointerButton(PointerButton.Primary, isDown: false);
        Engine.Step(1);
    }

    [Fact]
    public void Typing_selecting_and_deleting_keep_letters_whole_and_tags_literal()
    {
        Type("<b>old mill😀");
        Assert.Equal(("<b>old mill😀", false), (label.PlainText, input.Placeholder!.Enabled));
        // The emoji takes two chars in a .NET string, yet one Backspace removes it whole.
        Press(Key.Backspace);
        Press(Key.LeftControl, Key.LeftShift, Key.Left);
        Type("oak");
        Press(Key.Home);
        Press(Key.Delete);
        Press(Key.Backspace);
        Assert.Equal(["<b>old mill😀", "<b>old mill", "<b>old oak", "b>old oak"], changes);
    }

    /// <summary>
    /// With a limit of 4, the paste abc😀d stops at abc: the emoji needs two chars and would make
    /// five, and the d after it is not taken either.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "two\r\nlines\n", "two lines")]
    [InlineData(InputContentType.Standard, 4, "abc😀d", "abc")]
    [InlineData(InputContentType.IntegerNumber, 0, "-1a2-3", "-123")]
    [InlineData(InputContentType.EmailAddress, 0, " a@b.c ", "a@b.c")]
    public void Pasted_text_is_filtered_and_limited(InputContentType type, int limit, string pasted, string taken)
    {
        (input.ContentType, input.CharacterLimit, Clipboard.Text) = (type, limit, pasted);
        Press(Key.LeftControl, Key.V);
        Assert.Equal(taken, input.Text);
    }

    [Fact]
    public void A_password_is_masked_and_cannot_be_copied()
    {
        (input.ContentType, Clipboard.Text) = (InputContentType.Password, "before");
        Type("secret");
        Press(Key.LeftControl, Key.A);
        Press(Key.LeftControl, Key.C);
        Assert.Equal(("••••••", "before"), (label.PlainText, Clipboard.Text));
        input.ContentType = InputContentType.Standard;
        Assert.Equal("secret", label.PlainText);
    }

    [Fact]
    public void Neither_a_silent_set_nor_a_composition_reports_a_change()
    {
        input.SetTextWithoutNotify("caf");
        Input.SendComposition("´");
        // While a composition is open, Backspace leaves the committed letters alone.
        Press(Key.Backspace);
        Assert.Equal(("caf´", 0), (label.PlainText, changes.Count));
        Type("é");
        Assert.Equal(["café"], changes);
    }

    [Fact]
    public void Enter_submits_once_and_a_press_elsewhere_only_ends_the_edit()
    {
        List<string> events = [];
        input.OnSubmit.Add(text => events.Add($"submit {text}"));
        input.OnEndEdit.Add(text => events.Add($"end {text}"));
        Type("b");
        Press(Key.Enter);
        // Enter ended the edit, so this text is ignored until the click gives the focus back. That
        // click, at the left edge, also puts the caret before the b.
        Type("lost");
        Click(-199);
        Type("a");
        Click(0, 400);
        Assert.Equal(["submit b", "end b", "end ab"], events);
    }

    [Fact]
    public void A_long_line_scrolls_to_the_caret_and_does_not_count_as_overflow()
    {
        Type(new string('m', 40));
        Click(-199);
        // The view had scrolled to the end of the line, so its left edge shows a letter far from
        // the first.
        Assert.InRange(input.CaretPosition, 27, 30);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void A_multi_line_text_is_walked_by_line_and_drives_its_scrollbar()
    {
        var bar = new Scrollbar();
        (input.LineType, input.VerticalScrollbar) = (InputLineType.MultiLineNewline, bar);
        Type("one\ntwo\nsix");
        Press(Key.Enter);
        // There are four lines, the last one empty, and room for two, so the handle takes half of
        // the bar; 1 is the bottom.
        Assert.Equal((0.5f, 1), (bar.Size, bar.Value));
        Press(Key.Up);
        Press(Key.Up);
        Press(Key.End);
        // Going up from line four to line two scrolls back by one of the two lines out of view,
        // hence 0.5.
        Assert.Equal(("one\ntwo".Length, 0.5f), (input.CaretPosition, bar.Value));
    }
}
