namespace VH.View;

public sealed partial class MilestoneRewardScreen
{
    const float PanelTop = 330;
    const float PanelBottom = 200;

    ScrollView scroll = null!;
    SceneObject milestones = null!;
    TamselText adventureRankText = null!;
    TamselText adventureRankProgressText = null!;
    TamselText unlockPremiumHintText = null!;
    MilestoneRewardPackagePreviewPanel previewPanel = null!;
    TamselButton collectAllButton = null!;
    TamselButton unlockPremiumButton = null!;
    TamselButton backButton = null!;

    protected override SceneObject Build() =>
        Box(
            Page(
                Art.Backdrops.Violet,
                PageTitle(Title("milestone_title")).Anchor(Anchors.Top, 0, -Space.XL),
                Row(
                        gap: Space.M,
                        Box(Picture(Art.Ui.BadgeRank).Size(120), adventureRankText = Number()).Size(120),
                        Column(gap: 0, Caption("milestone_rank"), adventureRankProgressText = Number()).Width(300),
                        Column(gap: 0, Caption("milestone_free"), Caption("milestone_premium")).Width(360)
                    )
                    .Align(Anchors.Center)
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
                            unlockPremiumButton = Button(Tone.Gold, "milestone_unlock", OnUnlockClicked)
                                .Named("Unlock premium")
                                .Size(380, 112)
                        ),
                        collectAllButton = Button(Tone.Go, "quest_btn_collect_all").Named("Collect all").Size(340, 112)
                    )
                    .Align(Anchors.Bottom)
                    .Anchor(Anchors.BottomRight, -Space.M, Space.L)
            ),
            previewPanel = new MilestoneRewardPackagePreviewPanel().Hidden()
        );
}
