/*
 * Checks how an AnimationTrack passes from one animation to the next. The track plays on a rig
 * with a single bone and two animations of one second: idle keeps the bone at 0 and action turns
 * it to 90, so the bone's turn tells which pose or mixture is shown. The tests move time with
 * Advance, without the engine.
 */
namespace GameEngine.Tests;

public class AnimationTrackTests
{
    readonly AnimationTrack track = new(
        new FigureRig(
            [new("root", -1, default, null, default, default)],
            [],
            [Turning("idle", to: 0), Turning("action", to: 90)],
            default,
            default,
            default,
            SheetScale: 1
        )
    );

    [Fact]
    public void A_queued_animation_follows_when_the_one_before_it_ends()
    {
        List<string> heard = [];
        track.Started += entry => heard.Add($"start {entry.Animation.Name}");
        track.Ended += entry => heard.Add($"end {entry.Animation.Name}");
        track.Set("action", loop: false)!.Speed = 0.5f;
        track.Queue("idle", loop: true);
        track.Speed = 4;

        // The two speeds multiply, 4 * 0.5 = 2, so the animation of one second ends after 0.5
        // seconds and is still playing at 0.4.
        track.Advance(0.4f);
        Assert.Equal(["start action"], heard);
        track.Advance(0.1f);
        Assert.Equal(["start action", "end action", "start idle"], heard);
    }

    [Fact]
    public void A_new_animation_fades_in_from_the_last_pose()
    {
        track.Set("action", loop: false);
        track.Advance(1);
        track.Set("idle", loop: true)!.MixDuration = 0.2f;

        track.Advance(0.1f);
        // Half of the mix of 0.2 seconds has passed, so the bone is halfway from the held 90 to 0.
        Assert.Equal(45, track.Poses[0].Turn, precision: 3);
        track.Advance(0.1f);
        Assert.Equal(0, track.Poses[0].Turn);
    }

    [Fact]
    public void An_unknown_name_is_refused_and_changes_nothing()
    {
        var idle = track.Set("idle", loop: true);

        Assert.Null(track.Set("dance", loop: false));
        Assert.Null(track.Queue("dance", loop: false));
        Assert.Same(idle, track.Current);
    }

    static FigureAnimation Turning(string name, float to) => new(name, 1, [new(0, PoseChannel.Turn, [0, 1], [0, to])]);
}
