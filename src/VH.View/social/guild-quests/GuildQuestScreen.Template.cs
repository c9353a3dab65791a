/*
 * Lays out the quest page: a tab bar with two panels in the same place beneath it, one for the
 * weekly and daily quests, one for the members' log. Build creates the tree and fills the fields
 * marked null!, so it must have run before OnOpen, Redraw or OnTabSwitched touch them. After that
 * these only bind, show or hide what stands here.
 */
namespace VH.View;

public sealed partial class GuildQuestScreen
{
    /// <summary>
    /// The cards are made once and reused: with 2 quests Redraw hides the last two, and a fifth
    /// quest would have no card to show it.
    /// </summary>
    const int DailySlots = 4;

    // The tabs span the page, and reach under the title ribbon's tails: they start below the whole ribbon.
    const float PanelTop = Space.TopBar + 175;

    readonly List<GuildQuestItem> dailyQuestItems =
    [
        .. Enumerable.Range(0, DailySlots).Select(_ => new GuildQuestItem()),
    ];
    readonly GuildQuestItem weeklyQuestItem = new();
    readonly TimerComponent dailyQuestsTimer = Caption().Left().Size(560, 44).As(new TimerComponent());
    readonly TamselScrollList logList = RecyclingList(() => new GuildQuestLogItem());
    QuestRewardBar rewardBar = null!;
    TamselTabBar tabBar = null!;
    SceneObject dailyContainer = null!;
    SceneObject weeklyContainer = null!;
    SceneObject questsPanel = null!;
    SceneObject logPanel = null!;
    SceneObject emptyText = null!;

    protected override SceneObject Build()
    {
        // The order must match TabQuests = 0 and TabLogs = 1, by which OnTabSwitched picks the
        // panel.
        tabBar = Tabs(("guild_quests", null), ("guild_quest_tab_log", null));
        rewardBar = new QuestRewardBar(OnCollectAllRewardsClicked);
        weeklyContainer = Column(
            gap: Space.S,
            Heading("guild_quest_weekly").Left().Size(980, 60),
            rewardBar.Width(980),
            weeklyQuestItem
        );
        dailyContainer = Column(
            gap: Space.S,
            [Row(gap: Space.M, Heading("guild_quest_daily").Left().Size(400, 60), dailyQuestsTimer), .. dailyQuestItems]
        );
        questsPanel = Box(
                Scroll(Column(gap: Space.L, weeklyContainer, dailyContainer).Padding(Space.M, Space.M).FillAcross())
            )
            .Stretch(new(Space.M, PanelTop + 110, Space.M, Space.BottomBar))
            .Background(Art.Ui.Panel);
        // Takes the same area as questsPanel, 110 below the top of the tabs, and starts hidden so
        // the two never overlap on opening.
        logPanel = Box(logList.Stretch(new(Space.M, Space.M, Space.M, Space.M)))
            .Stretch(new(Space.M, PanelTop + 110, Space.M, Space.BottomBar))
            .Background(Art.Ui.Panel)
            .Hidden();
        // Stands outside both panels, so it remains visible when Redraw hides the quest containers
        // and the tabs.
        emptyText = Paragraph("guild_quest_none").Wrapping().Width(760).Object;
        return Page(
            Art.Backdrops.Ember,
            PageTitle(Title("guild_quests_title")),
            tabBar.Anchor(Anchors.Top, 0, -PanelTop).StretchX(Space.M, Space.M),
            questsPanel,
            logPanel,
            emptyText,
            RoundButton(Tone.Other, Art.Menu.Info, OnInfoClicked)
                .Named("Help")
                .Anchor(Anchors.TopRight, -Space.L, -Space.TopBar - Space.M),
            BackButton(Close)
        );
    }
}
