/*
 * Checks which animation a talking figure plays when its rig lacks the wanted mood, and how large
 * a figure stands in an interface container. The first test builds a bare rig by hand; the second
 * loads a real unit's assets.
 */
using static GameEngine.Template;

namespace VH.View.Tests;

public sealed class FigureInUITests : AProvidedTest
{
    /// <summary>
    /// Excited is asked for each time. Without it the track falls back to "idle", then to
    /// "regular"; "action" is no resting loop, so nothing plays.
    /// </summary>
    [Theory]
    [InlineData("idle regular excited", "excited")]
    [InlineData("idle regular", "idle")]
    [InlineData("regular", "regular")]
    [InlineData("action", null)]
    public void A_speaker_without_the_mood_rests_in_the_loop_that_it_has(string animations, string? played)
    {
        var track = new AnimationTrack(
            new FigureRig(
                [new("root", -1, default, null, default, default)],
                [],
                [.. animations.Split(' ').Select(name => new FigureAnimation(name, 1, []))],
                default,
                default,
                default,
                SheetScale: 1
            )
        );

        TalkManager.Animate(track, new("Hello", UnitType.Monika, 1, isLeft: true, TalkAnimation.Excited));

        // Whatever is played must loop; with no current animation both sides are null and false.
        Assert.Equal((played, played is not null), (track.Current?.Animation.Name, track.Current?.Loop ?? false));
    }

    /// <summary>
    /// The share is the height over 600, so at 300 the figure stands at 1.5 times its own scale
    /// instead of 3.
    /// </summary>
    [Theory]
    [InlineData(600, 1)]
    [InlineData(300, 0.5f)]
    public void A_figure_in_the_interface_stands_three_times_its_size_in_a_container_of_the_usual_height(
        float height,
        float share
    )
    {
        var assets = Assets.Load<UnitAssets>(ReferenceProvider.Units.Get(UnitType.Monika).AssetReference);
        var container = Scene.Current.Add(Box(new SkeletonInUI(assets).Size(400, height)).OnCanvas());

        var figure = container.GetComponentInChildren<Figure>()!;
        Assert.Equal(3 * assets.BottomScale * assets.ScaleFactor * share, figure.Object.LocalScale.X, 4);
    }
}
