/*
 * Builds the object tree of the board: two medal bars share one place above a scrolling list, with
 * the collect-all button beneath it and the title, tabs and back button around the panel. Build
 * assigns the fields while it creates the objects, so no method that uses them may run earlier.
 * OpenTab then shows one bar and hides the other.
 */
namespace VH.View;

public sealed partial class QuestScreen
{
    const float PanelTop = 270;
    const float PanelBottom = 168;
    /// <summary>
    /// The bars hang 72 below the panel's top and are 368 high, so the list starts at 440. Change
    /// the 72 together with the bars' anchor offset in Build.
    /// </summary>
    const float ListTop = 72 + QuestRewardBar.Height;
    /// <summary>
    /// Room under the list for the collect-all button, which is 112 high and raised by Space.L.
    /// </summary>
    const float ListBottom = 160;

    TamselText titleText = null!;
    SceneObject tileContainer = null!;
    TamselTabBar tabBar = null!;
    QuestRewardBar rewardBar = null!;
    MainBarComponent mainBarComponent = null!;
    TamselButton collectAllQuestsButton = null!;
    /// <summary>
    /// Covers the whole screen beside the page; OnOpen hands it to both bars for their medals.
    /// </summary>
    SceneObject particleLayer = null!;

    protected override SceneObject Build() =>
        Box(
            Page(
                Art.Backdrops.Gold,
                Box(
                        Box(
                                rewardBar = new QuestRewardBar(OnCollectRewards),
                                mainBarComponent = new MainBarComponent(OnCollectRewards).Hidden()
                            )
                            .Anchor(Anchors.Top, 0, -72)
                            .Height(QuestRewardBar.Height)
                            .StretchX(),
                        Box(Scroll(tileContainer = Column(gap: Space.S).FillAcross()))
                            .Stretch(new(Space.L, ListTop, Space.L, ListBottom)),
                        collectAllQuestsButton = Button(Tone.Go, "quest_btn_collect_all", OnCollectAllQuests)
                            .Named("Collect all")
                            .Size(480, 112)
                            .Anchor(Anchors.Bottom, 0, Space.L)
                    )
                    .Stretch(new(Space.M, PanelTop, Space.M, PanelBottom + Space.S))
                    .Background(Art.Ui.Panel),
                PageTitle(titleText = Title()),
                Box(
                        tabBar = Tabs(("quest_tab_daily", null), ("quest_tab_weekly", null), ("quest_tab_main", null))
                            .Anchor(Anchors.BottomRight)
                            .Width(880),
                        BackButton(OnBackButtonClicked)
                    )
                    .Stretch()
            ),
            particleLayer = Box().Stretch()
        );
}
