/*
 * Moves a tall strip of three panels upwards through the stage, stopping at each to pop its items
 * in turn. Play returns the strip to the top and builds the timeline, with PointOut adding the
 * pops for one panel.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>Scrolls through a reset: what becomes of the hero, what is paid back, and what it costs.</summary>
public sealed class HelpSequenceChapelReset : AHelpSequence
{
    /// <summary>
    /// Serves as the panel's depth in the strip and as the distance to scroll: at -423, moved up by
    /// 423, it lands at 0. CostsY works alike.
    /// </summary>
    const float RewardsY = 423;
    const float CostsY = 860;

    readonly SceneElement[] change = [Hero("Lvl. 30"), Arrow(), Hero("Lvl. 1")];
    readonly SceneElement[] rewards = [Goods(ResType.FreeXP, 12400, 190), Goods(ResType.VC, 36000, 190)];
    readonly SceneElement[] costs = [Goods(ResType.ReincarnationStone, 1, 190), Goods(ResType.VC, 500, 190)];
    /// <summary>
    /// Lies 40 below the middle of the costs panel and scrolls with it.
    /// </summary>
    readonly Image thumb = Icon(Art.Ui.MarkerDone, 130).At(300, -CostsY - 40).Hidden();
    readonly SceneObject dialogContent;

    public HelpSequenceChapelReset() =>
        Mount(
            Stage(
                Art.Backdrops.Blue,
                dialogContent = Box(
                    Step("help_reset_hero", change),
                    Step("help_reset_refund", rewards).At(0, -RewardsY),
                    Step("help_reset_price", costs).At(0, -CostsY),
                    thumb
                )
            )
        );

    protected override void Play()
    {
        dialogContent.SetY(0);
        var timeline = Loop();
        PointOut(timeline, change).Wait(1.5f).Append(dialogContent.TweenAnchoredY(RewardsY, 0.3f));
        PointOut(timeline, rewards).Wait(1.5f).Append(dialogContent.TweenAnchoredY(CostsY, 0.3f));
        PointOut(timeline, costs).Wait(0.5f).Show(thumb).Wait(2).Hide(thumb).Wait(1);
    }

    /// <summary>
    /// Hands the timeline from item to item and returns it for chaining. Two items take 1 + 2 *
    /// (0.2 + 0.5) = 2.4 seconds.
    /// </summary>
    static Sequence PointOut(Sequence timeline, SceneElement[] things) =>
        things.Aggregate(timeline.Wait(1), (steps, thing) => steps.Append(thing.Pop(0.2f, 0.2f)).Wait(0.5f));

    static Image Hero(string level) =>
        Portrait(UnitType.Robyn, 190).Containing(Tag(Tone.Violet, Figures(level)).At(0, -92));

    static SceneObject Step(string key, SceneElement[] things) =>
        Panel(Column(gap: Space.M, Heading(key), Row(gap: Space.XL, things)).Height(310)).Width(800);
}
