/*
 * Exercises buttons and the widgets built on them, a tab bar and a slider, by sending real pointer
 * input into a headless scene. Sounds and callbacks write into one shared list, so a single
 * comparison checks both what happened and in which order. The constructor shows a red button with
 * a padlock and hooks up the static sound and audio events, and Dispose undoes that static state.
 * Tests that need other widgets build and show their own.
 */
namespace Core.Tests;

public class ButtonTests : SceneTest
{
    /// <summary>
    /// Clip names and callback marks in the order they occurred; xUnit makes a new instance for
    /// each test case, so it starts empty.
    /// </summary>
    readonly List<string> happened = [];
    readonly Image padlock = new Image().Hidden();
    readonly TamselButton button;

    public ButtonTests()
    {
        SoundPlayer.Create();
        (TamselButton.DefaultSound, TamselButton.DenySound) = (Clip("click"), Clip("deny"));
        // The event outlives the test, so Dispose has to detach this handler, or sounds of later
        // tests would still be written into this list.
        AudioMixer.ClipStarted += Hear;
        button = Show(Fill(Color.Red).Size(200).Containing(padlock).As(new TamselButton { LockImage = padlock }));
        button.SetClickAction(() => happened.Add("clicked"));
    }

    /// <summary>
    /// Sounds, the refusal handler and the cursor pictures are static and would leak into the next
    /// test if they were not cleared here.
    /// </summary>
    public override void Dispose()
    {
        AudioMixer.ClipStarted -= Hear;
        TamselButton.DefaultSound = TamselButton.DenySound = null;
        TamselButton.Refused = null;
        CursorManager.CursorSprites = null;
        base.Dispose();
    }

    [Fact]
    public void A_locked_button_only_plays_its_deny_sound()
    {
        // Neither pressing nor releasing may get through a locked button, so both leave a mark if
        // they run.
        button.OnDownAction = button.OnUpAction = () => happened.Add("touched");
        button.SetInteractable(false);
        Click(button);

        Assert.Equal(["deny"], happened);
        Assert.True(padlock.Object.ActiveSelf);
    }

    /// <summary>
    /// Only a button that looks grey says what it waits for; one that its group holds for a moment, or one with a bare
    /// face that never greys, only denies.
    /// </summary>
    [Theory]
    [InlineData(false, false, Transition.ColorTint, "deny,told waits_for_team")]
    [InlineData(true, true, Transition.ColorTint, "deny")]
    [InlineData(false, false, Transition.None, "deny")]
    [InlineData(true, false, Transition.ColorTint, "click,clicked")]
    public void A_tap_on_a_greyed_button_tells_what_it_waits_for(
        bool isInteractable,
        bool isHeldByGroup,
        Transition transition,
        string heard
    )
    {
        TamselButton.Refused = refused => happened.Add($"told {refused.WaitsFor}");
        button.Transition = transition;
        // The key is handed over even when the button is interactable; the last row shows that it
        // then has no effect.
        button.SetInteractable(isInteractable, "waits_for_team");
        // The button's own flag stays true here, and the group alone blocks it: the tap is denied,
        // but nothing is told.
        if (isHeldByGroup)
            button.Object.GetOrAddComponent<CanvasGroup>().Interactable = false;

        Click(button);

        Assert.Equal(heard, string.Join(",", happened));
    }

    /// <summary>
    /// A greyed button says that the server has not answered only while the call that it waits for is on its way; once
    /// that call is over, or where no call was named, it says what it waits for instead.
    /// </summary>
    [Theory]
    [InlineData("grey:waits_for_team", "waits_for_team")]
    [InlineData("grey:waits_for_answer", "waits_for_something")]
    [InlineData("call on its way:waits_for_change", "waits_for_answer")]
    [InlineData("call on its way:", "waits_for_answer")]
    [InlineData("call over:waits_for_change", "waits_for_change")]
    [InlineData("call over:", "waits_for_something")]
    [InlineData("call on its way:waits_for_change,grey:waits_for_team", "waits_for_team")]
    public void A_greyed_button_says_the_server_has_not_answered_only_while_its_call_is_on_its_way(
        string states,
        string said
    )
    {
        TamselButton.Refused = refused => happened.Add(refused.Note ?? "waits_for_something");
        // The states are applied from left to right, so the last row checks that a later plain
        // lock replaces the wait for a call.
        foreach (
            var (state, key) in states.Split(',').Select(entry => entry.Split(':')).Select(part => (part[0], part[1]))
        )
        {
            // Nothing after the colon means that no reason was named, which is passed on as null
            // rather than as an empty key.
            var afterwards = key is "" ? null : key;
            // AwaitAnswer gets a question rather than a value: its delegate says whether the call
            // is still running, true for "call on its way" and false for "call over".
            if (state == "grey")
                button.SetInteractable(false, key);
            else
                button.AwaitAnswer(() => state == "call on its way", afterwards);
        }

        Click(button);

        Assert.Equal(["deny", said], happened);
    }

    [Fact]
    public void A_colour_given_while_locked_shows_once_the_button_is_unlocked()
    {
        button.SetInteractable(false);
        button.Color = Color.Green;
        // The new colour must be kept but not drawn yet, or a locked button would look usable.
        Assert.Equal(button.Colors.Disabled, button.TargetGraphic!.Color);

        button.SetInteractable(true);
        Assert.Equal(Color.Green, button.TargetGraphic.Color);
        Assert.False(padlock.Object.ActiveSelf);
    }

    /// <summary>A screen that locks and frees its buttons by their flag alone, between taps, shows each as it is.</summary>
    [Fact]
    public void A_button_locked_or_freed_by_its_flag_shows_its_look_at_once()
    {
        using var pixels = SkiaSharp.SKImage.Create(new(1, 1));
        // Two sprites over the same single pixel are enough, since they are compared and never
        // looked at.
        var (pressed, locked) = (new Sprite(pixels), new Sprite(pixels));
        var (chosen, other) = (Picture(), Picture());
        Show(Row(chosen.Object, other.Object));

        // No frame is stepped between setting a flag and reading the sprite, so the setter itself
        // has to update the look.
        chosen.Interactable = false;
        Assert.Equal((locked, null), (chosen.Image!.OverrideSprite, other.Image!.OverrideSprite));
        (chosen.Interactable, other.Interactable) = (true, false);
        Assert.Equal((null, locked), (chosen.Image.OverrideSprite, other.Image.OverrideSprite));

        // With SpriteSwap the state can be read from OverrideSprite: the locked sprite while
        // disabled, null while normal.
        TamselButton Picture() =>
            new Image()
                .Size(100)
                .As(
                    new TamselButton
                    {
                        Transition = Transition.SpriteSwap,
                        Sprites = new(Pressed: pressed, Disabled: locked),
                    }
                );
    }

    [Fact]
    public void Every_click_counts_and_a_right_click_is_silent_only_for_its_own_listener()
    {
        Click(button);
        Click(button);
        // Nobody listens for the right button yet, so this click must add neither a sound nor a
        // mark. The same click after the listener is set adds "click" and "right".
        Click(Vector2.Zero, PointerButton.Secondary);
        button.SetRightClickAction(() => happened.Add("right"));
        Click(Vector2.Zero, PointerButton.Secondary);

        Assert.Equal(["click", "clicked", "click", "clicked", "click", "right"], happened);
    }

    [Fact]
    public void The_hand_goes_when_the_button_under_a_resting_pointer_does()
    {
        using var pixels = SkiaSharp.SKImage.Create(new(1, 1));
        var hand = new Sprite(pixels, Vector2.One);
        CursorManager.CursorSprites = new(new Dictionary<CursorType, Sprite> { [CursorType.Hand] = hand });
        var host = (HeadlessHost)Application.Host;
        // The button lies in the middle of the scene, so this point is over it.
        MoveTo(0, 0);
        Assert.Same(hand, host.CursorPicture);

        button.Object.Destroy();
        // The pointer does not move after the button is destroyed; passing frames alone must bring
        // the cursor back.
        Step(2);
        Assert.Null(host.CursorPicture);
    }

    [Fact]
    public void A_delayed_tab_bar_shows_only_the_last_choice_and_catches_up_when_hidden()
    {
        var tabs = Enumerable.Range(0, 3).Select(_ => Fill(Color.White).Size(100).As(new TamselButton())).ToArray();
        SceneObject[] pages = [Box(), Box(), Box()];
        var bar = Show(
            Row(tabs)
                .At(0, 400)
                .As(
                    new TamselTabBar
                    {
                        Buttons = tabs,
                        Content = pages,
                        SelectedColor = Color.Green,
                        ContentSwitchDelay = 0.5f,
                    }
                )
        );
        List<int> switched = [];
        bar.SetTabSwitchedEvent(switched.Add);

        // Both clicks fall within the half second of delay. The colour follows at once, while page
        // 0 stays until the delay is over, and page 1 is never reported.
        Click(tabs[1]);
        Click(tabs[2]);
        Assert.Equal((Color.Green, 0), (tabs[2].Color, ShownPage()));
        Step(40);
        Assert.Equal(2, ShownPage());

        // Hiding the bar while a switch is pending must complete it straight away. Hiding it a
        // second time must not report it again, which the list [2, 1] proves.
        Click(tabs[1]);
        bar.SetActive(false);
        bar.SetActive(true);
        bar.SetActive(false);
        Assert.Equal(1, ShownPage());
        Assert.Equal([2, 1], switched);

        // Single throws unless exactly one page is active, so each call also checks that pages
        // never overlap or all vanish.
        int ShownPage() => Array.IndexOf(pages, pages.Single(page => page.ActiveSelf));
    }

    /// <summary>
    /// From 1 to 10 there are ten whole values, and a handle at 4 lights 1, 2 and 3. A range of 0
    /// to 100 gets no ticks at all, and a range of one value gets a single unlit one.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 4, 10, 3)]
    [InlineData(0, 100, 50, 0, 0)]
    [InlineData(5, 5, 5, 1, 0)]
    public void A_slider_has_a_tick_for_each_whole_value_lit_below_the_handle(
        int min,
        int max,
        int value,
        int ticks,
        int lit
    )
    {
        var track = Box().Size(400, 20);
        Show(
            track.As(
                new TamselSlider
                {
                    MinValue = min,
                    MaxValue = max,
                    Value = value,
                    TickContainer = track,
                    TickTemplate = () => new Image().Size(4),
                }
            )
        );

        var marks = track.GetComponentsInChildren<Image>();
        Assert.Equal((ticks, lit), (marks.Count, marks.Count(mark => mark.Color == Color.White)));
        // The track is 400 wide and positions count from its middle, so ticks must stay within 200
        // on either side.
        Assert.All(marks, mark => Assert.InRange(mark.Object.Position.X, -200, 200));
    }

    /// <summary>
    /// One second of silence: 100 samples at 100 a second. The name is what the tests recognise it
    /// by.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new short[100], sampleRate: 100);

    void Hear(AudioClip clip) => happened.Add(clip.Name);
}
