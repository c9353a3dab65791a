/*
 * Lays out the milestone page: a band with the rank and the lane names, the scrolling list, the
 * buttons at the bottom and the preview popup. Build fills the fields while it assembles the tree;
 * the other half of the class then writes their texts, wires the remaining clicks and decides
 * which buttons show.
 */
namespace VH.View;

public sealed partial class MilestoneRewardScreen
{
    /// <summary>
    /// Insets of the list's panel from the top and bottom of the page, which leave room for the
    /// rank band above and the buttons below. Moving either of those means adjusting these too.
    /// </summary>
    const float PanelTop = 330;
    const float PanelBottom = 200;
    const float BadgeSize = 120;
    const float RankColumnWidth = 220;
    const float LegendWidth = 240;

    /// <summary>
    /// These fields are null until Build has run, so nothing may touch them earlier.
    /// </summary>
    ScrollView scroll = null!;
    SceneObject milestones = null!;
    TamselText adventureRankText = null!;
    TamselText adventureRankProgressText = null!;
    TamselText unlockPremiumHintText = null!;
    MilestoneRewardPackagePreviewPanel previewPanel = null!;
    TamselButton collectAllButton = null!;
    TamselButton unlockPremiumButton = null!;
    TamselButton backButton = null!;
    /// <summary>
    /// One instance is handed to both bottom buttons, which is what ties their caption sizes
    /// together.
    /// </summary>
    readonly SharedTextSize buttonCaptions = new();

    /// <summary>
    /// The legends take their positions from the row's own measures: LaneX gives -19 for the free
    /// lane and 251 for the premium one, counted from the middle. The back button is made without
    /// an action and gets it in OnOpen. The popup stands beside the page, not inside it, and starts
    /// hidden.
    /// </summary>
    protected override SceneObject Build() =>
        Box(
            Page(
                Art.Backdrops.Violet,
                PageTitle(Title("milestone_title")).Anchor(Anchors.Top, 0, -Space.XL),
                Box(
                        Row(
                                gap: Space.S,
                                Box(Picture(Art.Ui.BadgeRank).Size(BadgeSize), adventureRankText = Number())
                                    .Size(BadgeSize),
                                Column(gap: 0, Caption("res_AXP"), adventureRankProgressText = Number())
                                    .Width(RankColumnWidth)
                            )
                            .Align(Anchors.Left)
                            .Anchor(Anchors.Left, Space.L, 0),
                        // Each lane is named above its own column of rewards.
                        Caption("milestone_free").Width(LegendWidth).At(MilestoneRewardListItem.LaneX(0), 0),
                        Caption("milestone_premium").Width(LegendWidth).At(MilestoneRewardListItem.LaneX(1), 0)
                    )
                    .Height(BadgeSize)
                    .Anchor(Anchors.Top, 0, -200)
                    .StretchX(),
                Box(scroll = Scroll(milestones = Column(gap: Space.XS).FillAcross()))
                    .Stretch(new(Space.M, PanelTop, Space.M, PanelBottom))
                    .Background(Art.Ui.Panel),
                backButton = BackButton(null),
                Row(
                        gap: Space.M,
                        Column(
                            gap: Space.XS,
                            unlockPremiumHintText = Caption().Size(380, 40),
                            unlockPremiumButton = Button(Tone.Other, "milestone_unlock", OnUnlockClicked)
                                .Named("Unlock premium")
                                .Size(380, 112)
                                .SharingCaptionSize(buttonCaptions)
                        ),
                        collectAllButton = Button(Tone.Go, "quest_btn_collect_all")
                            .Named("Collect all")
                            .Size(340, 112)
                            .SharingCaptionSize(buttonCaptions)
                    )
                    .Align(Anchors.Bottom)
                    .Anchor(Anchors.BottomRight, -Space.M, Space.L)
            ),
            previewPanel = new MilestoneRewardPackagePreviewPanel().Hidden()
        );
}
