/*
 * Checks tweens and sequences against a clock that the tests move by hand. To builds a linear
 * tween on the shared field value, Note gives a callback that records its name in calls, and Pass
 * steps the engine by some seconds. A test builds its tweens, lets time pass and compares; thanks
 * to the linear easing, the expected values follow from the elapsed time by plain proportion.
 */
namespace GameEngine.Tests;

public sealed class TweenTests
{
    readonly List<string> calls = [];
    float value;

    public TweenTests() => Engine.Reset();

    Tween To(float end, float duration = 1) => Tween.To(() => value, v => value = v, end, duration).Ease(Ease.Linear);

    Action Note(string call) => () => calls.Add(call);

    static void Pass(float seconds) => Engine.Step(seconds);

    [Fact]
    public void Standard_curves_run_from_zero_to_one_without_jumps()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples lie a thousandth apart, so a difference of 0.05 between them
            // would be a jump.
            var samples = Enumerable.Range(0, 1001).Select(i => Easing.Evaluate(ease, i / 1000f)).ToArray();
            Assert.Equal((0, 1), (samples[0], samples[^1]));
            Assert.All(samples.Zip(samples[1..]), pair =>
                Assert.True(MathF.Abs(pair.First - pair.Second) < 0.05f, $"{ease}")
            );
        }
        Assert.Equal(0.75f, Easing.Evaluate(Ease.OutQuad, 0.5f));
        Assert.Equal(1.1f, Easing.Evaluate(Ease.OutBack, 0.58f), 2);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10)]
    [InlineData(LoopType.Yoyo, 7.5f, 0)]
    [InlineData(LoopType.Incremental, 12.5f, 20)]
    public void Loops_repeat_mirror_or_add_up(LoopType type, float inSecondCycle, float atEnd)
    {
        var tween = To(10).Loops(2, type);
        // This is a quarter into the second cycle: Restart is at 2.5 again, Yoyo has come back
        // from 10 to 7.5, and Incremental has gone on from 10 to 12.5.
        Pass(1.25f);
        Assert.Equal(inSecondCycle, value);
        Pass(5);
        Assert.Equal((atEnd, true), (value, tween.IsComplete));
    }

    [Fact]
    public void A_step_reads_its_start_value_when_it_begins()
    {
        Tween.Sequence().Append(To(10)).Append(() => value = 100).Append(To(200).After(1));
        // The delayed tween starts at 2 seconds and is halfway from 100 to 200 at 2.5. A start
        // value read when it was built would have been 0, and the result 100.
        Pass(2.5f);
        Assert.Equal(150, value);
    }

    [Fact]
    public void Completing_runs_pending_steps_in_the_order_of_their_times()
    {
        var sequence = Tween.Sequence().Append(Note("first")).Wait(1).Append(To(5, 0).OnComplete(Note("instant")));
        sequence.Append(Note("last")).Insert(0.5f, Note("inserted")).OnComplete(Note("done"));
        Pass(0.1f);
        sequence.Complete();
        // Time goes on after Complete to show that no step runs twice.
        Pass(2);
        Assert.Equal(["first", "inserted", "instant", "last", "done"], calls);
        Assert.Equal(5, value);
    }

    [Fact]
    public void A_joined_tween_starts_with_the_step_before_it()
    {
        var sequence = Tween.Sequence().Wait(1).Append(Tween.Value(0, 1, 1, _ => { })).Join(To(8, 2));
        Pass(1.5f);
        // The joined tween starts at 1 along with the appended one. A quarter of it has passed, 8
        // * 0.25 = 2, and it ends last, at 3.
        Assert.Equal((2, 3), (value, sequence.Duration));
    }

    [Fact]
    public void A_looping_sequence_misses_no_callback_in_a_long_frame_and_a_yoyo_plays_back()
    {
        Tween.Sequence().Wait(1).Append(Note("lap")).Loops(Tween.Endless);
        Tween.Sequence().Append(To(10)).Append(To(30)).Loops(Tween.Endless, LoopType.Yoyo);
        Pass(3.5f);
        // One way takes 2 seconds, so at 3.5 the yoyo is 1.5 into its way back, where it was 0.5
        // into the way out: 5. Two seconds later it is 1.5 into the next way out, halfway from 10
        // to 30.
        Assert.Equal((3, 5), (calls.Count, value));
        Pass(2);
        Assert.Equal(20, value);
    }

    [Fact]
    public void A_callback_may_kill_or_restart_its_own_sequence()
    {
        var killed = Tween.Sequence();
        killed.Append(() => killed.Kill()).Append(Note("never")).OnComplete(Note("never"));
        var again = Tween.Sequence().Append(To(10)).Append(Note("lap"));
        again.OnComplete(again.Restart);
        Pass(1);
        Pass(1);
        Pass(0.5f);
        Assert.Equal(["lap", "lap"], calls);
        // After the restart the tween sets out from 0, its first start value, and not from the 10
        // where it ended.
        Assert.Equal(5, value);
    }

    [Fact]
    public void Killing_by_target_spares_tweens_inside_sequences()
    {
        var loose = Tween.Delay(1, Note("loose")).For(this);
        Tween.Sequence().Append(Tween.Delay(1, Note("nested")).For(this));
        Tween.KillAll(this);
        Pass(1);
        Assert.Equal(["nested"], calls);
        Assert.False(loose.IsActive);
    }

    [Fact]
    public void Delayed_calls_never_run_inline_and_ignore_the_time_scale()
    {
        Tween.Delay(0, () => Tween.Delay(0, Note("next frame")));
        Tween.Delay(1, Note("real"));
        To(10);
        Time.Scale = 0;
        // The outer delay of 0 runs in this step, but the one it creates waits for the next, even
        // though that step passes no time.
        Pass(1);
        Assert.Equal(["real"], calls);
        Pass(0);
        Assert.Equal(("next frame", 0), (calls[^1], value));
    }

    [Fact]
    public void A_paused_tween_waits_and_an_endless_one_completes_on_its_end_value()
    {
        var tween = To(10).Loops(Tween.Endless, LoopType.Yoyo).For(this);
        Pass(1.5f);
        Tween.PauseAll(this);
        Pass(0.25f);
        Assert.Equal(5, value);
        tween.Kill(complete: true);
        // The tween was on its way back to 0, yet completing it lands on the end value.
        Assert.Equal(10, value);
    }

    [Fact]
    public void The_tweens_of_a_destroyed_object_are_dropped()
    {
        var doomed = new SceneObject();
        var tween = doomed.TweenScale(2, 1).OnComplete(Note("never"));
        doomed.DestroyImmediately();
        Pass(2);
        Assert.False(tween.IsActive);
        Assert.Empty(calls);
    }

    [Fact]
    public void Rotation_takes_the_short_way_and_a_punch_comes_back_to_rest()
    {
        var node = new SceneObject();
        node.TweenRotation(350, 1).Ease(Ease.Linear);
        node.PunchScale(0.5f, 1);
        Pass(0.1f);
        // The short way from 0 to 350 is -10 degrees, and a tenth of that is -1. The remainder
        // makes 359 and -1 count as the same angle.
        Assert.Equal(-1, MathF.IEEERemainder(node.LocalRotation.Z, 360), 3);
        Assert.Equal(1.5f, node.LocalScale.X, 3);
        Pass(1);
        Assert.Equal(Vector3.One, node.LocalScale);
    }
}
