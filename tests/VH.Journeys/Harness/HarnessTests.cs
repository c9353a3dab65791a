/*
 * Tests the harness's own player against small scenes built on the spot: its gestures must work,
 * and its failures must say why. A journey puts elements on the current scene with Show, acts
 * through the player, then asserts on what a handler recorded or hands the step to Fails, which
 * demands a JourneyException and returns its message for further checks. Flaws in the shown texts
 * come out when the player quits, so those journeys pass player.Quits as the failing step.
 */
using static GameEngine.Template;

namespace VH.Journeys;

/// <summary>The player is only worth something if it fails where a person would.</summary>
public class HarnessTests
{
    [Journey]
    public async Task A_tap_waits_for_its_button_and_picks_it_over_a_heading(Player player)
    {
        var taps = 0;
        var button = TextButton("Adventure", () => taps++).At(0, -3000);
        Show(Text("Adventure").At(0, 400), button);
        // The heading already reads "Adventure" when the tap is asked for, while the button still
        // lies 3000 below and slides in later. A tap spent on the heading would leave the count at
        // 0.
        button.Object.TweenAnchoredY(0, 0.5f).After(2);

        await player.Tap("adventure");

        Assert.Equal(1, taps);
        await player.Sees<Button>(picture: "arrived");
        // The picture lands two levels above the data folder, under screens, in a folder that
        // bears the data folder's name.
        Assert.True(
            File.Exists(
                Path.Combine(
                    player.Game.DataFolder,
                    "../../screens",
                    Path.GetFileName(player.Game.DataFolder),
                    "arrived.png"
                )
            )
        );
    }

    [Journey]
    public async Task What_a_finger_cannot_reach_is_not_tapped(Player player)
    {
        // Later elements lie over earlier ones, so the veil catches the pointer meant for
        // "Covered". At 300 high it stays clear of "Faded" at 500.
        Show(
            TextButton("Covered"),
            Fill(Color.Black).Size(600, 300).Named("Veil"),
            TextButton("Faded").At(0, 500).Faded(0),
            TextButton("Away").At(2000, 0)
        );
        player.Patience = 1;

        await Fails(() => player.Tap("Covered"), "lands on", "Veil");
        // Aim.Obstacle has "transparent" and "off the screen" in one sentence, so rewording it
        // touches this step and the next.
        await Fails(() => player.Tap("Faded"), "transparent");
        await Fails(() => player.Tap("Away"), "off the screen");
        await Fails(() => player.Sees("Absent"), "sees \"Absent\"");
    }

    [Journey]
    public async Task Lists_are_dragged_and_wheeled_to_a_row(Player player)
    {
        var bought = -1;
        var rows = Repeat(60, i => Row(gap: 20, Text($"Sword {i}"), TextButton("Buy", () => bought = i)));
        Show(Box(Scroll(Column(gap: 8, rows))).Size(900, 800));

        await player.Drag(The<ScrollView>(), 0, 300);
        await player.SeesNo("Sword 0");
        await player.ScrollTo("Sword 40");
        // All 60 rows have a "Buy", so the name beside it picks the row, and each button stores
        // its own index, here 40.
        await player.Tap(Reading("Buy").Beside("Sword 40"));

        Assert.Equal(40, bought);
    }

    [Journey]
    public async Task Filling_a_field_focuses_clears_and_types(Player player)
    {
        var field = Box().Size(400, 100).As(new KeyRecorder());
        Show(field);

        await player.Fill(field, "Zoë");
        await player.Press(Key.Enter);

        // The control key's own press reads "Ctrl+LeftControl" because Input.Control already holds
        // when it arrives. The letters come through OnText, which adds no prefix.
        Assert.Equal("Ctrl+LeftControl Ctrl+A Backspace Z o ë Enter", string.Join(' ', field.Heard));
    }

    [Journey]
    public async Task Logged_errors_missing_texts_and_overflows_fail(Player player)
    {
        Show(Text("[shop_title]"), Text("Far too many words for so small a box").Size(100, 40), Text("[ABC] Guild"));
        // A part of the message is enough: "foreseen" covers "A foreseen error", so the first wait
        // passes and only the second fails.
        player.ExpectsError("foreseen");

        Log.Error("A foreseen error");
        await player.Waits(0.1f);
        Log.Error("A surprise");

        await Fails(() => player.Waits(0.1f), "A surprise");
        var report = await Fails(player.Quits, "[shop_title] has no text", "overflows");
        Assert.DoesNotContain("ABC", report);
    }

    [Journey]
    public async Task Text_cut_by_a_panel_or_the_window_fails_but_not_in_a_list_that_scrolls_it_away(Player player)
    {
        Show(
            Box(Text("A line that runs far past the edge of its panel").Size(1000, 60))
                .Size(300, 100)
                .At(0, 300)
                .With(new RectMask()),
            Text("Over the edge of the window").Size(800, 60).At(-700, 0),
            Box(Scroll(Box(Text("Half scrolled out of sight").Size(500, 60).At(0, 100)).Size(500, 400)))
                .Size(500, 100)
                .At(0, -300)
        );

        // Passes even though two texts are cut; the report comes with Quits.
        await player.ReadsEveryTextWhole();

        var report = await Fails(
            player.Quits,
            "past the edge of its panel\" is cut",
            "window\" is cut by the edge of the window"
        );
        // The list cuts this text only along the axis it scrolls, which Fit.Cuts leaves out.
        Assert.DoesNotContain("Half scrolled", report);
    }

    [Journey]
    public async Task A_restart_keeps_stored_data_and_the_clock_but_no_static_state(Player player)
    {
        Preferences.SetInt("rank", 7);
        SoundPlayer.IsMuted = true;
        // Two days ahead, a clock that fell back at the restart would show.
        await player.Skips(TimeSpan.FromDays(2));

        await player.Restarts((Time.UtcNow, player.Game.Port), (player, before) =>
        {
            Assert.Equal((7, false), (Preferences.GetInt("rank"), SoundPlayer.IsMuted));
            // Exact equality holds only if the clock stands still across the restart.
            Assert.Equal(before, (Time.UtcNow, player.Game.Port));
            return Task.CompletedTask;
        });
    }

    /// <summary>
    /// A plain fact, since it plays the journey itself and must catch the failure from outside.
    /// </summary>
    [Fact]
    public Task A_failure_after_a_restart_reaches_the_test_with_what_was_visible() =>
        Fails(() => JourneyProcess.Play(((Delegate)GetsLost).Method), "sees \"Tavern\"", "Visible: Crossroads");

    static Task GetsLost(Player player) =>
        player.Restarts(player =>
        {
            Show(Text("Crossroads"));
            return player.Sees("Tavern");
        });

    static async Task<string> Fails(Func<Task> step, params string[] parts)
    {
        // Takes exactly this exception type; a step that passes, or throws another, fails the
        // test.
        var failure = await Assert.ThrowsAsync<JourneyException>(step);
        Assert.All(parts, part => Assert.Contains(part, failure.Message));
        return failure.Message;
    }

    static void Show(params SceneElement[] elements) => Scene.Current.Add(Box(elements).OnCanvas());

    static Label Text(string text) => new() { Text = text, Font = Font.Load(Assets.PathOf("fonts/text.ttf")) };

    static Button TextButton(string text, Action? onClick = null) =>
        Stack(Text(text)).Padding(40, 20).As(new Button()).Clicked(onClick ?? (() => { }));

    sealed class KeyRecorder : Selectable, IKeyboardHandler
    {
        public List<string> Heard { get; } = [];

        public void OnKey(Key key) => Heard.Add(Input.Control ? $"Ctrl+{key}" : $"{key}");

        public void OnText(string text) => Heard.Add(text);

        public void OnComposition(string text) { }
    }
}
