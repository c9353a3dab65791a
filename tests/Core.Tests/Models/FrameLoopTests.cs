/*
 * Checks what runs frame by frame: the ticking of models, the single instance of a behaviour, and
 * callbacks that wait for a condition. The tests step the engine or host by hand, so frame numbers
 * and times are known.
 */
namespace Core.Tests;

public class FrameLoopTests : CoreTest
{
    sealed class Ticker() : AUpdatableModel<Ticker>(null!), IGameModel
    {
        public List<int> TickFrames { get; } = [];

        public override void ResetModel() { }

        protected override void DoUpdate() => TickFrames.Add(Time.FrameCount);
    }

    sealed class Only : SingletonBehaviour<Only>;

    [Fact]
    public void A_model_ticks_once_a_frame_at_most_and_never_catches_up()
    {
        var model = new Ticker();
        foreach (var seconds in new[] { 0.6f, 0.6f, 0.9f, 5, 0.6f })
        {
            Engine.Step(seconds);
            model.Update();
        }

        // The step of 5 seconds gives a single tick at frame 4, and frame 5 makes up for nothing.
        Assert.Equal([2, 4], model.TickFrames);
    }

    [Fact]
    public void A_second_singleton_is_destroyed_but_its_object_stays()
    {
        var (first, second) = (Scene.Current.Add(new Only()), Scene.Current.Add(new Only()));
        HeadlessHost.Step();

        Assert.Equal((true, false, true), (first.Exists, second.Exists, second.Object.Exists));
        Assert.Contains("already exists", Assert.Single(Logged));
        first.DestroyImmediately();
        Assert.False(Only.IsInitialized);
    }

    [Fact]
    public void When_checks_at_once_and_gives_way_to_cancelling_and_clearing()
    {
        var (calls, isOpen) = ("", false);
        When.IsTrue(() => true, () => calls += "a");
        // Both conditions hold at once, and cancelling wins.
        When.IsTrue(() => true, () => calls += "cancelled", cancelCondition: () => true);
        When.IsTrue(() => isOpen, () => calls += "cleared");
        Assert.Equal("a", calls);

        // Drops the waiting "cleared" callback, so opening later triggers only "b".
        When.Clear();
        When.IsTrue(() => isOpen, () => calls += "b");
        isOpen = true;
        HeadlessHost.Run(1);

        Assert.Equal("ab", calls);
    }

    [Fact]
    public void A_lapse_starts_the_duration_again()
    {
        List<double> calledAt = [];
        // The condition fails from 1.5 to 1.52 seconds, so the two seconds start anew and end near
        // 3.52 instead of 2.
        When.IsTrueForDuration(() => Time.Unscaled is < 1.5 or > 1.52, 2, () => calledAt.Add(Time.Unscaled));

        HeadlessHost.Run(6);

        Assert.InRange(Assert.Single(calledAt), 3.45, 3.6);
    }
}
