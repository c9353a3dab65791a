/*
 * Checks when a ClipPlayer fires the events of its clip. Ramp makes a clip of four seconds that
 * sets value to ten times the clip's time, and Note records a name together with value at that
 * moment. An entry in fired therefore shows both the order and the pose at which an event ran.
 */
namespace GameEngine.Tests;

public class ClipPlayerTests
{
    readonly List<string> fired = [];
    readonly ClipPlayer player = new();
    float value;

    [Fact]
    public void A_long_frame_fires_every_event_in_order_and_at_its_own_pose()
    {
        player.Play(Ramp().Event(3, Note("c")).Event(0, Note("a")).Event(1, Note("b")));

        player.Advance(10);
        player.Advance(10);

        Assert.Equal(["a at 0", "b at 10", "c at 30"], fired);
        Assert.Equal(40, value);
    }

    [Fact]
    public void An_event_that_pauses_holds_the_clip_there_and_does_not_fire_again()
    {
        player.Play(Ramp().Event(1, () => player.Speed = 0).Event(1, Note("same time")).Event(2, Note("later")));

        player.Advance(3);
        Assert.Equal(1, player.Time);
        Assert.Empty(fired);

        player.Speed = 1;
        // If the pausing event fired again, it would set Speed back to 0 and hold the later
        // events.
        player.Advance(3);
        Assert.Equal(["same time at 10", "later at 20"], fired);
        Assert.Equal(1, player.Speed);
    }

    [Fact]
    public void Playing_backwards_fires_the_earlier_events_in_reverse()
    {
        player.Play(Ramp().Event(1, Note("a")).Event(2, Note("b")).Event(3, Note("turn")));
        player.Advance(3);
        fired.Clear();

        // The event at 3, where the player turns round, does not fire again, and the time stops at
        // 0 rather than going to -2.
        player.Advance(-5);

        Assert.Equal(["b at 20", "a at 10"], fired);
        Assert.Equal(0, player.Time);
    }

    Clip Ramp() => new Clip(4).Track(set => value = set, Ease.Linear, (0, 0), (4, 40));

    Action Note(string name) => () => fired.Add($"{name} at {value}");
}
