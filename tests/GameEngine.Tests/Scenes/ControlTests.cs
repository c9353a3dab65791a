/*
 * Drives the engine's controls with simulated pointer and wheel input and checks the state they
 * end in. Each test builds a tree with the template functions, shows it, sends input through the
 * helpers of the base class and reads the controls back. Pull presses, moves by the given distance
 * and keeps holding, so a test that needs the release calls Hold(false) after it. Positions are in
 * units from the centre of the screen, with y pointing up. Buttons from CountingButton share one
 * counter, which starts at zero because xUnit makes a new instance for each test.
 */
using static GameEngine.Template;

namespace GameEngine.Tests;

public sealed class ControlTests : SceneTest
{
    int clicks;

    Button CountingButton() => new Button().Size(200).Clicked(() => clicks++);

    [Fact]
    public void Template_listeners_run_first_and_survive_clearing()
    {
        var (listeners, order) = (new Listeners(), "");
        listeners.Add(() => order += "code ");
        listeners.AddFromTemplate(() => order += "template ");

        listeners.Invoke();
        listeners.Clear();
        listeners.Invoke();

        // The first call gives "template code " although the code listener was added first. Clear
        // drops just that one, so the second call adds "template ". Count includes the template
        // listeners, hence one and one.
        Assert.Equal("template code template ", order);
        Assert.Equal((1, 1), (listeners.Count, listeners.TemplateCount));
    }

    [Fact]
    public void Only_a_primary_press_and_release_on_an_interactable_button_clicks_it()
    {
        var button = Show(CountingButton());
        Click(button);
        Click(default, PointerButton.Secondary);
        // The button reaches 100 units from the centre, so this press begins on it and is released
        // far outside, which must not count.
        Pull(default, new(400, 0));
        Hold(false);
        button.Object.AddComponent<CanvasGroup>().Interactable = false;
        Click(button);

        Assert.Equal(1, clicks);
        // A button that is not interactable still takes the pointer; it only ignores the click.
        Assert.Equal(button.Object, EventSystem.Hovered);
    }

    [Fact]
    public void The_pointer_hits_what_is_on_top_except_through_holes_and_outside_masks()
    {
        var hole = Box().Size(100);
        var veil = Fill(Color.Black).Stretch().With(new InverseMask { Hole = hole });
        // The veil lies in the persistent scene with a higher sort order, so it is above the
        // button shown next.
        Scene.Persistent.Add(Box(veil, hole).OnCanvas(sortOrder: 5));
        var button = CountingButton();
        Show(Box(button).Size(400, 60).Masked());

        // The hole reaches 50 units from the centre, the button 100 and the mask 30 up and down.
        // The centre therefore passes through the hole to the button, (80, 0) meets the veil, and
        // (0, 40) is within hole and button but cut off by the mask.
        Assert.Equal(button.Object, HitTest.At(new(0, 0)));
        Assert.Equal(veil.Object, HitTest.At(new(80, 0)));
        Assert.Null(HitTest.At(new(0, 40)));
        veil.ClickThrough();
        Assert.Equal(button.Object, HitTest.At(new(80, 0)));
    }

    [Fact]
    public void A_toggle_group_keeps_exactly_one_on()
    {
        var group = new ToggleGroup();
        var toggles = Repeat(2, i => new Toggle { Group = group, IsOn = i == 0 }.Size(100));
        Show(Row(toggles).With(group));

        Click(toggles[1]);
        // The second click hits the toggle that is already on, which may not switch itself off and
        // leave the group with none.
        Click(toggles[1]);

        Assert.Equal([false, true], toggles.Select(toggle => toggle.IsOn));
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_within_its_range()
    {
        var (fill, seen) = (Box(), new List<float>());
        var slider = Show(
            new Slider
            {
                MaxValue = 4,
                WholeNumbers = true,
                Fill = fill,
            }
                .Size(400, 50)
                .Containing(fill)
        );
        slider.OnValueChanged.Add(seen.Add);

        // One step is 100 of the 400 units. The press at -90 lies 110 from the left end, which is
        // 1.1 and rounds to 1, and the pull runs past the right end and stops at 4.
        Pull(new(-90, 0), new(500, 0));
        // Lowering the maximum pulls the value from 4 to 2 and reports it. The silent change to 1
        // is missing from the list but still moves the fill to half of 400.
        slider.MaxValue = 2;
        slider.SetValueWithoutNotify(1);

        Assert.Equal([1, 2, 3, 4, 2], seen);
        Assert.Equal(new Rect(-200, -25, 200, 50), fill.WorldRect);
    }

    [Fact]
    public void A_drop_down_opens_below_itself_and_closes_on_a_choice()
    {
        var caption = "";
        var dropdown = Show(
            new Dropdown
            {
                ShowCaption = text => caption = text,
                ItemTemplate = (_, _) => new Button().Height(100),
                Options = ["a", "b", "c"],
            }.Size(300, 100)
        );

        Click(dropdown);
        // The closed control ends at y = -50 and entries are 100 high, so "b" spans -150 to -250
        // and this point is in its middle.
        Click(new Vector2(120, -200));

        Assert.Equal((1, "b", false), (dropdown.Value, caption, dropdown.IsExpanded));
    }

    [Fact]
    public void A_flicked_list_glides_on_without_clicking_the_entry_it_was_held_by()
    {
        var list = ShowList(entries: 30);

        Pull(default, new(0, 150));
        Hold(false);
        var atRelease = list.Content.AnchoredPosition.Y;
        Step(30);

        Assert.Equal(0, clicks);
        Assert.True(list.Content.AnchoredPosition.Y > atRelease + 100);
    }

    /// <summary>A drag starts after five pixels at 160 dots per inch and as far on other screens, but never sooner.</summary>
    [Theory]
    [InlineData(96, 8, true)]
    [InlineData(120, 4, false)]
    [InlineData(480, 12, false)]
    [InlineData(480, 16, true)]
    [InlineData(float.PositiveInfinity, 8, true)]
    public void A_short_pull_drags_by_the_screens_density_and_a_shorter_one_taps(float dpi, int pixels, bool drags)
    {
        // The threshold is 5 * dpi / 160 pixels but at least 5. At 480 it is 15, so 12 taps and 16
        // drags; at 120 it would be 3.75, yet 4 still taps. An infinite density must not make
        // dragging impossible.
        Display.Dpi = dpi;
        var entries = Repeat(30, _ => CountingButton());
        var list = Scroll(Column(entries));
        Show(Box(list).Size(600));

        Pull(entries[1].Object.WorldRect.Center, new(0, pixels / Display.PixelsPerUnit));
        Hold(false);

        Assert.Equal(drags ? 0 : 1, clicks);
        Assert.Equal(drags, list.Content.AnchoredPosition.Y > 0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void A_list_pulled_beyond_its_top_resists_and_springs_back(int entries)
    {
        var list = ShowList(entries);

        Pull(new(0, 200), new(0, -400));
        // The content follows by less than the 400 units pulled. A single entry is shorter than
        // the view and must behave like a long list.
        Assert.InRange(list.Content.AnchoredPosition.Y, -250, -50);
        Hold(false);
        Step(90);

        Assert.Equal(0, list.Content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(1, list.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void The_wheel_and_the_scrollbar_move_a_list_no_further_than_its_end()
    {
        var list = ShowList(entries: 5);
        var handle = Box();
        list.VerticalScrollbar = Show(
            new Scrollbar { Handle = handle }
                .Size(40, 600)
                .At(400, 0)
                .Containing(handle)
        );

        MoveTo(0, 0);
        Input.SendWheel(new(0, -50));
        Step();
        // Five entries of 200 in a view of 600 leave 400 to scroll, however far the wheel turns.
        Assert.Equal(400, list.Content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(-300, handle.WorldRect.Bottom, 0.01f);

        // The handle shows 600 of 1000, so it is 360 high and has 240 to travel; 120 is half of
        // that.
        Pull(handle.WorldRect.Center, new(0, 120));
        Assert.Equal(0.5f, list.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void A_sideways_drag_in_a_list_moves_the_pages_around_it()
    {
        var list = Scroll(Box().Height(2000));
        var pages = Scroll(Row(Box(list).Size(600), Box().Size(600)), Axis.Horizontal);
        Show(Box(pages).Size(600));

        Pull(default, new(-200, 40));

        // The pages can move 600 units, so a pull of 200 gives about a third, less what the drag
        // needs to start. The inner list must not move at all.
        Assert.True(pages.HorizontalNormalizedPosition > 0.25f);
        Assert.Equal(1, list.VerticalNormalizedPosition);
    }

    ScrollView ShowList(int entries)
    {
        var list = Scroll(Column(Repeat(entries, _ => CountingButton())));
        Show(Box(list).Size(600));
        return list;
    }
}
