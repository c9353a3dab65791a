/*
 * Drives the overlays as a player meets them: a tavern with one button lies on the scene layer,
 * and the managers of texts, tutorial and talks lie on the talk layer. Tests call the managers,
 * let frames run through HeadlessHost, then read where things are drawn or click at the button's
 * centre. The click counter tells whether a click got through to the button beneath. xUnit builds
 * the class anew for every test, so the counter starts at zero and the managers are fresh each
 * time.
 */
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

/// <summary>Floating texts, talks and the tutorial's focus.</summary>
public sealed class OverlayTests : AProvidedTest
{
    readonly TamselButton button;
    int clicks;

    public OverlayTests()
    {
        Scene.Current.Add(
            UILayers.Create(
                UILayers.Scene,
                Backdrop(Art.Backdrops.Tavern),
                button = Button(Tone.Go, "arena", () => clicks++).At(200, 300).Pivot(0, 0)
            )
        );
        Scene.Current.Add(
            UILayers.Create(UILayers.Talk, new FloatingTextManager(), new TutorialManager(), new TalkManager())
        );
        HeadlessHost.Step();
    }

    Vector2 ButtonCentre => button.Object.WorldRect.Center;

    [Fact]
    public void Texts_at_one_spot_take_turns_and_their_labels_are_used_again()
    {
        var texts = Repeat(3, _ => FloatingTextManager.Spawn("120", Vector2.Zero, Color.White));
        // A text that has to wait starts with a negative LifeTime, here 0.75 seconds later for
        // each one before it.
        Assert.Equal([0, -0.75f, -1.5f], texts.Select(text => text.LifeTime));

        // After one second the lifetimes are about 1, 0.25 and -0.5, so the third text is still
        // hidden.
        HeadlessHost.Run(1);
        Assert.Equal([true, true, false], texts.Select(text => text.Object.ActiveSelf));

        HeadlessHost.Run(3);
        Assert.Empty(FloatingTextManager.ActiveTexts);
        // With all three run out, a new text has to be one of the same objects, taken back into
        // use.
        Assert.Contains(FloatingTextManager.Spawn("7", Vector2.Zero, Color.White), texts);
    }

    [Fact]
    public void A_text_that_may_move_finds_a_free_place()
    {
        var texts = Repeat(2, _ =>
            FloatingTextManager.Spawn(
                "120",
                Vector2.Zero,
                Color.White,
                overlapAvoidance: FloatTextOverlapAvoidance.Move
            )
        );
        Assert.False(texts[0].Rect.Overlaps(texts[1].Rect));
        // The texts were asked for at zero, so the length of the position is how far the second
        // one was set aside: it has to move, but not far.
        Assert.InRange(texts[1].Position.Length(), 19, 201);
    }

    /// <summary>
    /// A text that pops up at an edge or a corner stays whole while it is largest and as far as it drifts; one too wide
    /// for the window shrinks to its width.
    /// </summary>
    [Theory]
    [InlineData("Vínculo de almas", -1, 0, 1)]
    [InlineData("Vínculo de almas", 1, 0, 1.5f)]
    [InlineData("+1.2K", 0, 1, 1.5f)]
    [InlineData("Vínculo de almas", 1, -1, 1.5f)]
    [InlineData("Vínculo de almas, Lélekkötelék, Seelenband", 0, 0, 1.5f)]
    public void A_text_stays_whole_in_the_window_as_it_pops_up_and_drifts(
        string said,
        float across,
        float up,
        float scale
    )
    {
        var window = Scene.Current.Root.Rect;
        // Across and up scale half the window's size, so 1 and -1 ask for the lower right corner,
        // and 0 and 0 for the middle.
        var text = FloatingTextManager.Spawn(
            said,
            window.Size / 2 * new Vector2(across, up),
            Color.White,
            4,
            scale: scale
        );
        var widest = 0f;
        // Every frame of the text's life is checked, since it may reach the edge at its largest or
        // only later, as it drifts.
        while (FloatingTextManager.ActiveTexts.Contains(text))
        {
            HeadlessHost.Step();
            // The text's bounds are its own; the world matrix adds the scale and position it has
            // in this frame.
            var drawn = text.Text.TextBounds!.Value.Transformed(text.Object.WorldMatrix);
            Assert.True(
                drawn.Left >= window.Left
                    && drawn.Right <= window.Right
                    && drawn.Bottom >= window.Bottom
                    && drawn.Top <= window.Top,
                $"\"{said}\" is drawn at {drawn}, beyond the window at {window}"
            );
            widest = MathF.Max(widest, drawn.Width);
        }
        // The width the text would reach at the peak of the scale curve if nothing held it back.
        var largest =
            text.Text.PreferredWidth
            * scale
            * AnimationCurveProvider.TextScaleCurve.Keys.ToArray().Max(key => key.Value);
        // A text too wide for the window is expected to shrink until an edge's space is left on
        // both sides.
        var expected = MathF.Min(largest, window.Width - 2 * Space.Edge);
        // The width is seen only once a frame, so the exact peak can fall between two frames;
        // hence the five percent of slack below.
        Assert.InRange(widest, expected * 0.95f, expected + 1);
    }

    /// <summary>
    /// Texts that pop up one beside the other beyond the window's edge, as over fighters at the edge of a wide fight,
    /// are kept apart where they are shown once moved in: each one held back or set aside from those it would cover.
    /// </summary>
    [Theory]
    [InlineData(FloatTextOverlapAvoidance.Delay, 1, 0)]
    [InlineData(FloatTextOverlapAvoidance.Move, 1, 0)]
    [InlineData(FloatTextOverlapAvoidance.Delay, -1, 1)]
    [InlineData(FloatTextOverlapAvoidance.Move, -1, 1)]
    public void Texts_moved_in_from_the_edge_do_not_cover_each_other(
        FloatTextOverlapAvoidance avoidance,
        float across,
        float up
    )
    {
        var window = Scene.Current.Root.Rect;
        // The first text is asked for on the edge itself and the next ones 150, 300 and 450 units
        // further out, so all four would crowd together once moved in.
        var beyond = window.Size / 2 * new Vector2(across, up);
        var texts = Repeat(4, i =>
            FloatingTextManager.Spawn(
                "Vínculo de almas",
                beyond + new Vector2(across * 150 * i, 0),
                Color.White,
                overlapAvoidance: avoidance
            )
        );

        // Texts still held back have a negative LifeTime and are not drawn yet, so they may share
        // a place with others.
        var shown = texts.Where(text => text.LifeTime >= 0).ToList();
        Assert.DoesNotContain(shown, text => shown.Any(other => other != text && other.Rect.Overlaps(text.Rect)));
        Assert.All(texts, text => Assert.True(window.Contains(text.Position), $"{text.Position} lies beyond {window}"));
    }

    [Fact]
    public void Clicks_pass_only_through_the_open_hole_and_never_through_the_block()
    {
        TutorialManager.Focus.Show(button, mode: FocusMode.Rect, handMode: FocusHandMode.Bottom);
        // The focus is shown animated here, so it gets half a second before the click.
        HeadlessHost.Run(0.5f);
        SavePicture("tutorial-focus");
        Click(ButtonCentre);
        Assert.Equal(1, clicks);

        // Blocking is a switch, not a count: after two calls with true, a single false lets clicks
        // through again. The blocked click adds nothing, so the count goes from 1 to 2 only with
        // the last one.
        TutorialManager.BlockClicks(true);
        TutorialManager.BlockClicks(true);
        Click(ButtonCentre);
        TutorialManager.BlockClicks(false);
        Click(ButtonCentre);
        Assert.Equal(2, clicks);

        TutorialManager.Focus.HideClickArea();
        Click(ButtonCentre);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void The_hole_lies_on_a_shrunken_button_as_it_is_drawn()
    {
        // The button's WorldRect includes this scale, so a hole measured from the unscaled size
        // would come out a quarter too wide.
        button.Object.Scaled(0.8f);
        HeadlessHost.Step();
        TutorialManager.Focus.Show(button, mode: FocusMode.Rect, animate: false);
        HeadlessHost.Step();

        var (hole, drawn) = (TutorialManager.Focus.Object.Find("Hole")!.WorldRect, button.Object.WorldRect);
        Assert.Equal(drawn.Center.X, hole.Center.X, 0.5f);
        Assert.Equal(drawn.Center.Y, hole.Center.Y, 0.5f);
        Assert.Equal(drawn.Width * TutorialFocusComponent.DefaultScale, hole.Width, 0.5f);
    }

    [Fact]
    public void One_click_completes_a_line_and_the_next_moves_on()
    {
        List<string> events = [];
        var text =
            $"The crabs have taken the beach again. Go to the {"Tavern".Highlight()} and find yourself some friends, before they take the ale too!";
        TalkPart Line(UnitType speaker, bool isLeft) =>
            new(text, speaker, 0, isLeft, TalkAnimation.Sunburn) { Action = () => events.Add($"{speaker}") };

        TalkManager.Instance.ShowTalk(
            new()
            {
                Parts = [Line(UnitType.Robyn, true), Line(UnitType.Monika, false)],
                OnComplete = () => events.Add("end"),
            }
        );
        // Each line takes two clicks. The first comes while the line is still being written and
        // only completes it, so no event may be added; the second moves on to the next line or,
        // after the last, to the end.
        foreach (var picture in new[] { "talk-left", "talk-right" })
        {
            HeadlessHost.Run(0.5f);
            var before = events.Count;
            Click(ButtonCentre);
            HeadlessHost.Run(0.5f);
            SavePicture(picture);
            Assert.Equal(before, events.Count);
            Click(ButtonCentre);
        }

        Assert.Equal(["Robyn", "Monika", "end"], events);
        // All these clicks landed on the button's centre, yet the talk above it kept them.
        Assert.Equal((false, 0), (TalkManager.IsActive, clicks));
    }

    [Fact]
    public void A_talk_without_a_background_lets_clicks_reach_the_game()
    {
        TalkManager.Instance.ShowTalk(
            new() { Parts = [new("Go on!", UnitType.None, 1, true, "") { Background = TalkBackground.None }] }
        );
        HeadlessHost.Run(1);
        Click(ButtonCentre);
        // The click reaches the button and leaves the talk open.
        Assert.Equal((true, 1), (TalkManager.IsActive, clicks));
    }
}
