/*
 * Drives the immediate-mode gui through game frames with sent pointer, text and key input, and
 * checks what it lays out, hears and paints. A test puts its gui calls into the shared draw field,
 * which the constructor has registered through a lambda, and steps frames so that they run. Shown
 * looks a control up among those that the gui has listed, so a step must come before the first
 * lookup. Tests of painting render the frame to a bitmap and compare or count its pixels.
 */
using SkiaSharp;

namespace GameEngine.Tests;

public sealed class GuiTests : SceneTest
{
    /// <summary>
    /// Starts as an empty action, so a frame stepped before a test sets its own calls draws
    /// nothing.
    /// </summary>
    Action draw = () => { };

    public GuiTests()
    {
        Gui.Font = TestFonts.Text;
        // The lambda reads the field on each call, so a test can swap its calls at any time.
        // Passing draw itself would register the empty action for good.
        Gui.Add(() => draw());
    }

    /// <summary>
    /// Single throws unless exactly one control has the caption, so captions must be unique within
    /// a test. Fields without a caption of their own are found by their id, such as "name" or
    /// "area".
    /// </summary>
    static SKRect Shown(string caption) => Gui.Controls.Single(control => control.Caption == caption).Pixels;

    /// <param name="quick">Down and up within one frame, as a fast click on a slow frame comes.</param>
    static void Click(SKRect pixels, bool quick = false)
    {
        // The pointer is moved first, so that the press lands on the middle of the control. A
        // plain click spreads press and release over two frames; a quick one sends both before a
        // single step, so the gui must not miss a press that is already over.
        Input.SendPointerMove(new(pixels.MidX, pixels.MidY));
        Input.SendPointerButton(PointerButton.Primary, isDown: true);
        if (!quick)
            Step();
        Input.SendPointerButton(PointerButton.Primary, isDown: false);
        Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_held_or_quick_is_heard_once_by_its_button(bool quick)
    {
        // A list rather than a flag: a click heard twice would show as a repeated caption. The
        // steps after each click give a late or second hearing the frame that it would need.
        var clicks = new List<string>();
        draw = () =>
        {
            Gui.BeginArea(SKRect.Create(0, 0, 200, 400));
            foreach (var caption in new[] { "Cheats", "Files" })
                if (Gui.Button(caption))
                    clicks.Add(caption);
            Gui.EndArea();
        };
        Step();
        Click(Shown("Cheats"), quick);
        Step();
        Click(Shown("Files"), quick);
        Step();
        Assert.Equal(["Cheats", "Files"], clicks);
    }

    [Fact]
    public void A_click_is_one_action_even_when_the_caller_returns_early_or_its_list_shrinks()
    {
        var items = new List<string> { "a", "b", "c" };
        var clicks = new List<string>();
        draw = () =>
        {
            Gui.BeginArea(SKRect.Create(0, 0, 200, 400));
            foreach (var item in items)
                if (Gui.Button(item))
                {
                    clicks.Add(item);
                    // Removing an item would make the loop throw on its next turn, so the caller
                    // has to return here, which also skips EndArea. The next pass must cope with
                    // the area left open.
                    items.Remove(item);
                    return;
                }
            Gui.EndArea();
        };
        Step();
        Click(Shown("b"));
        // With "b" gone, "c" follows "a" directly. The further frames show that the same click is
        // not heard again by whatever has moved up into its place.
        Step();
        Step();
        Assert.Equal(["b"], clicks);
        Assert.Equal(["a", "c"], Gui.Controls.Select(control => control.Caption));
    }

    [Fact]
    public void A_press_that_leaves_the_button_or_a_disabled_button_clicks_nothing()
    {
        var clicked = 0;
        var enabled = true;
        draw = () =>
        {
            // Set on each pass from the local, so that changing the local between frames takes
            // effect on the next step.
            Gui.Enabled = enabled;
            if (Gui.Button(SKRect.Create(10, 10, 100, 30), "Go"))
                clicked++;
        };
        Step();
        // The press at (50, 20) is inside the button, which spans 10 to 110 across and 10 to 40
        // down; the release at (300, 300) is outside it. Both halves must meet the button for a
        // click.
        Input.SendPointerMove(new(50, 20));
        Input.SendPointerButton(PointerButton.Primary, isDown: true);
        Step();
        Input.SendPointerMove(new(300, 300));
        Input.SendPointerButton(PointerButton.Primary, isDown: false);
        Step();
        enabled = false;
        Step();
        Click(Shown("Go"));
        Assert.Equal(0, clicked);
    }

    [Fact]
    public void Controls_that_stretch_share_what_a_row_leaves_from_the_second_pass_on()
    {
        draw = () =>
        {
            Gui.BeginArea(SKRect.Create(0, 0, 400, 100));
            Gui.BeginHorizontal();
            Gui.Button("Fixed", width: 100);
            Gui.Button("One", stretch: true);
            Gui.Button("Two", stretch: true);
            Gui.EndHorizontal();
            Gui.EndArea();
        };
        // The first pass has yet to learn how many controls stretch and what the fixed one takes;
        // the second can share the rest. Of 400 pixels the fixed button has 100, which leaves at
        // most 150 for each of the other two.
        Step();
        Step();
        var (one, two) = (Shown("One"), Shown("Two"));
        Assert.Equal(one.Width, two.Width, 0.01);
        Assert.Equal(400, two.Right, 0.5);
    }

    [Fact]
    public void A_toggle_font_size_sizes_toggles_alone_and_a_large_one_gets_a_taller_line()
    {
        float? size = null;
        draw = () =>
        {
            Gui.BeginArea(SKRect.Create(0, 0, 400, 200));
            Gui.ToggleFontSize = size;
            Gui.BeginHorizontal();
            Gui.Toggle(false, "Tick");
            Gui.Button("Tap");
            Gui.EndHorizontal();
            // Put back within the pass, so the size holds for this row alone. The button beside
            // the toggle must keep its width although it is drawn while the size is set.
            Gui.ToggleFontSize = null;
            Gui.EndArea();
        };
        Step();
        var (plainToggle, plainButton) = (Shown("Tick"), Shown("Tap"));
        size = 10;
        Step();
        Assert.True(Shown("Tick").Width < plainToggle.Width);
        Assert.Equal(plainButton.Width, Shown("Tap").Width, 0.01);
        size = 20;
        Step();
        Assert.True(Shown("Tick").Width > plainToggle.Width);
        Assert.True(Shown("Tick").Height > plainToggle.Height);
    }

    [Fact]
    public void A_scroll_view_fills_the_column_above_a_row_and_shows_the_end_when_asked_for_more()
    {
        // Asks for more than any content can give. EndScrollView returns the position that was
        // really reached, and the next pass starts from it, so the value ends up finite.
        var scroll = new Vector2(0, float.MaxValue);
        draw = () =>
        {
            Gui.BeginArea(SKRect.Create(0, 0, 300, 300));
            Gui.BeginScrollView(scroll);
            for (var i = 0; i < 100; i++)
                Gui.Label($"line {i}");
            scroll = Gui.EndScrollView();
            Gui.Button("Clear");
            Gui.EndArea();
        };
        for (var i = 0; i < 3; i++)
            Step();
        Assert.Contains(Gui.Controls, control => control.Caption == "line 99");
        Assert.DoesNotContain(Gui.Controls, control => control.Caption == "line 0");
        // The button ends at the bottom of the 300 pixel area, so the view has taken just the
        // height that the row below it leaves.
        Assert.Equal(300, Shown("Clear").Bottom, 0.5);
        Assert.True(scroll.Y is > 0 and < float.MaxValue);
    }

    /// <summary>
    /// A limit of 0 means none: all five characters of "ab1-2" stay. A limit of 3 cuts "abcdef" to
    /// "abc", and integers alone turn "a1b2" into "12".
    /// </summary>
    [Theory]
    [InlineData(false, 0, "ab1-2", "ab1-2")]
    [InlineData(false, 3, "abcdef", "abc")]
    [InlineData(true, 0, "a1b2", "12")]
    public void A_text_field_keeps_its_typing_by_id_within_its_limit(
        bool integers,
        int limit,
        string typed,
        string kept
    )
    {
        var text = "";
        draw = () =>
        {
            Gui.BeginArea(SKRect.Create(0, 0, 300, 100));
            text = Gui.TextField(text, limit: limit, integersOnly: integers, id: "name");
            Gui.EndArea();
        };
        Step();
        Click(Shown("name"));
        Input.SendText(typed);
        Step();
        // Enter ends the typing, so the "zz" sent afterwards must not arrive. Only the first case
        // can show this, since the limit or the integer rule would drop those letters anyway.
        Input.SendKey(Key.Enter, isDown: true);
        Step();
        Input.SendText("zz");
        Step();
        Assert.Equal(kept, text);
    }

    [Fact]
    public void The_scene_beneath_hears_no_pointer_that_meets_a_control()
    {
        // The fill covers the whole screen, so a miss at (50, 50) can only come from the button
        // above it, while (300, 500) lies clear of the button and still finds the fill.
        Show(Template.Fill(Color.Black).Stretch());
        draw = () => Gui.Button(SKRect.Create(0, 0, 100, 100), "Over");
        Step();
        Assert.Null(HitTest.At(Display.ToWorld(new(50, 50))));
        Assert.NotNull(HitTest.At(Display.ToWorld(new(300, 500))));
    }

    [Fact]
    public void A_text_area_breaks_a_long_line_to_its_width()
    {
        const float Top = 10;
        const float LineHeight = 22;
        // Thirty words and their spaces make 149 characters, far too many for one line of a box
        // 200 pixels wide.
        var text = string.Join(' ', Enumerable.Repeat("word", 30));
        draw = () =>
        {
            Gui.BeginArea(SKRect.Create(0, Top, 200, 120));
            Gui.TextArea(text, 100, id: "area");
            Gui.EndArea();
        };
        Step();
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        Engine.Draw(surface.Canvas);
        using var pixels = surface.Snapshot().PeekPixels();
        var area = Shown("area");
        // The third line is drawn inside the box only when the text is broken at words.
        var inked = Enumerable
            .Range((int)area.Left, (int)area.Width)
            .SelectMany(x => Enumerable.Range((int)(area.Top + 2 * LineHeight), (int)LineHeight).Select(y => (x, y)))
            .Count(point => pixels.GetPixelColor(point.x, point.y).Red > 200);
        Assert.True(inked > 20, $"{inked} light pixels on the third line");
    }

    [Fact]
    public void Drawing_paints_above_the_scene()
    {
        draw = () => Gui.Box(SKRect.Create(0, 0, 100, 100), "Debug");
        Step();
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        Engine.Draw(surface.Canvas);
        using var pixels = surface.Snapshot().PeekPixels();
        Assert.NotEqual(SKColors.Black, pixels.GetPixelColor(50, 80));
        Assert.Equal(SKColors.Black, pixels.GetPixelColor(300, 300));
    }

    /// <summary>A letter that the gui's font lacks is drawn from the font that stands in for it, beside the others.</summary>
    [Fact]
    public void A_letter_that_another_font_stands_in_for_is_drawn_in_that_font_beside_the_others()
    {
        (Gui.Font, Font.Default) = (TestFonts.Title, TestFonts.Text);
        Assert.Same(TestFonts.Text, TestFonts.Title.GlyphOf('\u0416').Font);

        // Letters drawn side by side leave as much ink as the two drawn alone, give or take 5
        // percent. An overlap or a missing letter would fall short of the sum.
        var (alone, first, both) = (InkOf("\u0416"), InkOf("A"), InkOf("A\u0416"));

        Assert.InRange(both, (alone + first) * 0.95, (alone + first) * 1.05);
    }

    /// <summary>How many pixels a text leaves inked, as the gui draws it alone.</summary>
    int InkOf(string text)
    {
        draw = () =>
        {
            Gui.BeginArea(SKRect.Create(0, 0, 400, 200));
            Gui.Label(text);
            Gui.EndArea();
        };
        Step(2);
        using var frame = HeadlessHost.Capture();
        using var pixels = frame.PeekPixels();
        // The far corner of the area serves as the background colour, since a short text does not
        // reach it. Any pixel that differs counts as ink, soft edges included.
        var blank = pixels.GetPixelColor(399, 199);
        var inked = 0;
        for (var y = 0; y < 200; y++)
        for (var x = 0; x < 400; x++)
            inked += pixels.GetPixelColor(x, y) == blank ? 0 : 1;
        return inked;
    }
}
