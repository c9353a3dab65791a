/*
 * Builds the widgets of the defeat screen and stores the ones that change in fields. OnOpen later
 * shows either the progress panel or the arena result, and fills the reward and found shelves,
 * which share one row. Each shelf is built at the full inner width, and Narrow shrinks it when
 * something was found on the way. The fields are null until Build has run.
 */
using static VH.View.ResultTemplate;

namespace VH.View;

public sealed partial class FightDefeatScreen
{
    const float InnerWidth = 904;
    /// <summary>
    /// The largest size of a cell, and the size it is built with. Narrow goes down from here
    /// towards LeastCell: three cells of 160 make 480, more than half of 904, so they shrink when
    /// both panels share the line. Six cells of 76 make 456, which no longer fits a half, so that
    /// shelf scrolls.
    /// </summary>
    const float CellSize = 160;
    /// <summary>
    /// Leaves 36 beyond the height of a full-sized cell.
    /// </summary>
    const float ShelfHeight = 196;

    /// <summary>The least cell whose amount still reads at the size of running text.</summary>
    const float LeastCell = 76;

    /// <summary>Between what was still to win and what was found, when the two share the line.</summary>
    const float ShelfGap = Space.M;

    SceneObject progressPanel = null!;
    Image stagePreviewBgImage = null!;
    Image progressFill = null!;
    TamselText progressText = null!;
    ArenaPlayerResult arenaPlayerResult = null!;
    SceneObject rewardsPanel = null!;
    TamselText rewardTitle = null!;
    List<ItemSlot> rewardSlots = null!;
    /// <summary>
    /// Headline, shelf and line are kept separately because Narrow has to set the width of each;
    /// changing only the shelf would leave the other two at their old width.
    /// </summary>
    SceneObject rewardHeadline = null!;
    SceneObject rewardShelf = null!;
    SceneObject rewardLine = null!;
    SceneObject foundPanel = null!;
    SceneObject foundHeadline = null!;
    SceneObject foundShelf = null!;
    SceneObject foundLine = null!;
    List<ItemSlot> foundSlots = null!;
    /// <summary>
    /// Holds both panels. ShowFoundOnTheWay hides the whole row when neither panel is shown.
    /// </summary>
    SceneObject shelves = null!;
    /// <summary>
    /// Shown only for dungeons. Its text changes to say that finds are kept once the run has found
    /// something.
    /// </summary>
    TamselText hint = null!;
    CostButton reviveButton = null!;
    TamselButton giveUpButton = null!;
    TamselButton againButton = null!;

    /// <summary>
    /// The assignments inside the expression fill the fields while the tree is built, so a widget
    /// moved out of the tree must still be assigned before OnOpen uses it. The frame hangs from its
    /// top edge, so hiding panels moves its lower edge and leaves the top in place under the crest.
    /// </summary>
    protected override SceneObject Build() =>
        Box(
            Backdrop(Art.Backdrops.Dusk),
            Veil().Faded(0.6f),
            Crest().At(0, 470),
            PopupFrame(
                    width: 1016,
                    Column(
                        gap: Space.L,
                        progressPanel = ProgressPanel(),
                        arenaPlayerResult = new ArenaPlayerResult(),
                        shelves = Row(
                            gap: ShelfGap,
                            rewardsPanel = Column(
                                gap: 0,
                                rewardHeadline = Headline(rewardTitle = Heading()).Width(InnerWidth),
                                rewardShelf = Shelf(
                                    rewardLine = ItemRow(out rewardSlots, size: CellSize),
                                    InnerWidth,
                                    ShelfHeight
                                )
                            ),
                            foundPanel = Column(
                                    gap: 0,
                                    foundHeadline = Headline(Heading("dungeon_found")).Width(InnerWidth),
                                    foundShelf = Shelf(
                                        foundLine = ItemRow(out foundSlots, size: CellSize),
                                        InnerWidth,
                                        ShelfHeight
                                    )
                                )
                                .Named("Found")
                        ),
                        hint = Paragraph("defeat_dungeon_hint").Width(InnerWidth),
                        Row(reviveButton = PriceButton(Tone.Other, "defeat_revive").Width(360))
                    )
                )
                .Pivot(Anchors.Top)
                .At(0, 280),
            Row(
                    gap: Space.XL - Space.XS,
                    giveUpButton = Button(Tone.Other, "give_up", OnGiveUpClicked).Width(400),
                    againButton = Button(Tone.Go, "try_again", OnTryAgainClicked).Width(528)
                )
                .At(0, -860)
        );

    /// <summary>
    /// Also assigns the preview, text and fill that ShowProgress and ShowCleared write to. The
    /// picture, 920 by 1192, is far taller than the panel's 300, and the mask cuts it to a strip
    /// with rounded corners.
    /// </summary>
    SceneObject ProgressPanel() =>
        Box(
                Box(
                        stagePreviewBgImage = Picture().Size(920, 1192).At(0, -Space.XXL),
                        Fill(Palette.Ink.WithAlpha(0.35f)).Stretch()
                    )
                    .Stretch()
                    .Masked(Space.M),
                progressText = Title().Size(800, 80).At(0, Space.XL),
                Bar(progressFill = BarFill(Art.Ui.FillRed)).Width(760).At(0, -Space.XL)
            )
            .Size(InnerWidth, 300);

    /// <summary>
    /// The ribbon takes its pivot from its own sprite, so its placement follows the pivot set in
    /// the art.
    /// </summary>
    static SceneObject Crest() =>
        Box(
                Picture(Art.Ui.CrestDefeat).At(0, 210),
                Picture(Art.Ui.RibbonLargeGrey).Pivot(SpriteOf(Art.Ui.RibbonLargeGrey).Pivot),
                Title("defeat").Sized(124).Size(640, 140)
            )
            .With(new DialogPopUp());
}
