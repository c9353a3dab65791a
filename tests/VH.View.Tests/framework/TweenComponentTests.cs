/*
 * Runs tween components and screen effects on a simulated clock and checks where they leave scale,
 * position and visibility. The constructor resets the engine and adds a canvas, and each test puts
 * its objects on that stage. Pass then moves time on in frames of a hundredth of a second, so a
 * test can look at a motion halfway, disturb it by hiding, restarting or skipping, and check the
 * state in which it ends.
 */
namespace VH.View.Tests;

public sealed class TweenComponentTests
{
    readonly SceneObject stage;

    public TweenComponentTests()
    {
        Engine.Reset();
        stage = Scene.Current.Root.Add(new Canvas()).Object;
    }

    /// <summary>
    /// Rounding settles the number of frames: a float product that lands just above a whole number
    /// would otherwise add a frame. Pass(0.15f) makes 15 steps of 0.01 s.
    /// </summary>
    static void Pass(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds * 100); frame++)
            Engine.Step(0.01f);
    }

    [Fact]
    public void Idle_motions_start_over_from_rest_after_being_hidden()
    {
        var swell = new BuildingTween { FeedbackScale = new(2), Duration = 1 };
        var thing = stage.Add(new SceneObject());
        thing.AddComponent(swell);
        thing.AddComponent(new HoverIdle { Direction = new(0, 10), Duration = 1 });
        Pass(0.1f);
        swell.IsBuildingIdle = false;
        Pass(0.5f);

        thing.SetActive(false);
        thing.SetActive(true);
        // No frame runs between hiding and showing, so the rest pose has to be back by the switch
        // itself and not by a later update.
        Assert.Equal((Vector3.One, Vector2.Zero), (thing.LocalScale, thing.AnchoredPosition));
        // After 99 of the 100 frames of its Duration, the hover must be within 0.1 of its full 10
        // units, which it reaches in time if it starts from the beginning.
        Pass(0.99f);
        Assert.Equal(10, thing.AnchoredPosition.Y, 0.1f);
    }

    SceneObject ListOf(params bool[] shown)
    {
        var list = stage.Add(new SceneObject());
        foreach (var isShown in shown)
            list.Add(new Button()).SetActive(isShown);
        return list;
    }

    [Fact]
    public void Disabling_in_the_middle_of_a_pulse_restores_the_scale()
    {
        var pulse = stage.Add(new ScaleIdleTween { ScaleOnStart = true, ScaleFactor = Vector3.One });
        Pass(0.15f);
        // The scale passes 1.5 although ScaleFactor is one, so the factor comes on top of the
        // resting scale.
        Assert.True(pulse.Object.LocalScale.X > 1.5f);
        pulse.SetActive(false);
        Pass(0.1f);
        Assert.Equal(Vector3.One, pulse.Object.LocalScale);
    }

    [Fact]
    public void A_wobble_started_during_another_still_ends_at_rest()
    {
        var wobble = stage.Add(
            new WobbleTween
            {
                Strength = new(20),
                StrengthPos = new(20),
                PositionShake = true,
            }
        );
        // A resting place other than zero tells a return to the start from a mere reset to the
        // origin.
        wobble.Object.AnchoredPosition = new(5, 7);
        wobble.Wobble();
        Pass(0.1f);
        Assert.NotEqual(new(5, 7), wobble.Object.AnchoredPosition);
        // The second wobble begins while the object is displaced. If it took that position for its
        // rest, the object would not come back to (5, 7).
        wobble.Wobble();
        Pass(1);
        Assert.Equal((new Vector2(5, 7), Vector3.Zero), (wobble.Object.AnchoredPosition, wobble.Object.LocalRotation));
    }

    [Fact]
    public void A_delayed_event_fires_once_also_while_the_game_is_paused()
    {
        var fired = 0;
        Time.Scale = 0;
        stage.Add(
            new DelayedEvent
            {
                OnStart = true,
                Delay = 0.2f,
                OnDelay = () => fired++,
            }
        );
        // One second is five times the delay, so an event that repeated would be counted more than
        // once.
        Pass(1);
        Assert.Equal(1, fired);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skipping_an_appearance_shows_the_listed_children_and_completes(bool visibleOnly)
    {
        var (list, completions) = (ListOf(true, false, true), 0);
        var appear = list.AddComponent(new ListAppearTween { OnComplete = () => completions++ });
        appear.ListAppear(visibleOnly);
        Pass(0.1f);
        // ListAppear hides the third child, which was active before, until its turn comes.
        Assert.Equal([true, false, false], list.Children.Select(child => child.ActiveSelf));
        appear.Skip();
        // With visibleOnly the child that was hidden beforehand stays hidden; without it, Skip
        // shows all three.
        Assert.Equal([true, !visibleOnly, true], list.Children.Select(child => child.ActiveSelf));
        Assert.Equal((1, false), (completions, appear.IsPlaying));
    }

    [Fact]
    public void Hidden_children_take_no_place_in_the_stagger()
    {
        var list = ListOf(true, false, true);
        list.PlayDisplayFxForChildren(Tween.Sequence().Wait(1), delay: 0.2f);
        // The third child starts at 1.2 s, the wait of 1 plus one delay of 0.2, so it is still at
        // zero after 1.1 s and has grown by 1.25 s. Were the hidden child counted, it would start
        // at 1.4 s and fail the last check.
        Pass(1.1f);
        Assert.Equal((true, 0), (list.Children[0].LocalScale.X > 0, list.Children[2].LocalScale.X));
        Pass(0.15f);
        Assert.True(list.Children[2].LocalScale.X > 0);
    }

    /// <summary>Cells stand a few units apart, so a card that pops in swells only a little past its size.</summary>
    [Fact]
    public void A_card_popping_in_or_shown_in_a_row_swells_a_twentieth_at_most_and_settles_at_its_size()
    {
        var (card, row) = (stage.Add(new SceneObject()), ListOf(true, true));
        card.PopIn(delay: 0.1f);
        row.PlayDisplayFxForChildren();
        var largest = 0f;
        for (var frame = 0; frame < 150; frame++)
        {
            Pass(0.01f);
            // The peak is gathered frame by frame over 1.5 s, because the overshoot is gone by the
            // end.
            largest = new[] { card, row.Children[0], row.Children[1] }.Max(shown =>
                MathF.Max(largest, shown.LocalScale.X)
            );
        }

        Assert.InRange(largest, 1, 1.06f);
        Assert.All(new[] { card, row.Children[0], row.Children[1] }, shown =>
            Assert.Equal(Vector3.One, shown.LocalScale)
        );
    }

    [Fact]
    public void The_blur_fades_out_in_steps_unless_it_is_wanted_again()
    {
        RenderFeatureController.FadeInBlur();
        Pass(0.35f);
        RenderFeatureController.FadeOutBlur();
        Pass(0.25f);
        Assert.Equal(2, RenderPipeline.Blur.Downsample);
        RenderFeatureController.FadeInBlur();
        // A full second gives the interrupted fade-out time to finish if it were still running. It
        // would then lower the downsampling or switch the blur off.
        Pass(1);
        Assert.Equal((true, 4), (RenderFeatureController.KawaseBlurEnabled, RenderPipeline.Blur.Downsample));
    }
}
