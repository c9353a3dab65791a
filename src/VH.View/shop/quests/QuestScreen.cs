/*
 * Shows one quest line at a time and rebuilds the board whenever something may have changed.
 * Opening, switching tabs, a new language, a watched video and a collect all lead to LoadTab,
 * which picks the title, line and medal for the tab, and on to OpenTab, which fills the bar and
 * the tiles. Tiles are kept and reused between loads until ClearAll destroys them. The active tab
 * lives in the tab bar and is read from there.
 */
namespace VH.View;

/// <summary>The quest board: the daily, weekly and main lines, each with its medal bar.</summary>
public sealed partial class QuestScreen : AScreen<QuestScreenProps>
{
    /// <summary>
    /// The three indexes must match the order of the tabs in Build; the collect requests send them
    /// plus one.
    /// </summary>
    public const int DailyQuestTabIndex = 0;
    public const int WeeklyQuestTabIndex = 1;
    public const int MainQuestTabIndex = 2;

    readonly List<QuestTile> questTiles = [];

    /// <summary>The line end for which the board has asked anew; each end is asked for once.</summary>
    double refreshedEnd;

    /// <summary>The tiles pop in when a tab is shown, not when it is rebuilt after a collect.</summary>
    int shownTab = -1;

    public override ScreenType Type => ScreenType.Quest;
    public override TopUIMode TopUIMode => TopUIMode.Gold | TopUIMode.FreeXP;

    int ActiveTab => tabBar.Tab;

    public override void OnOpen()
    {
        rewardBar.ParticleLayer = mainBarComponent.ParticleLayer = particleLayer;
        tabBar.SetTabSwitchedEvent(OnTabSwitched);
        // LoadTab follows in any case, so correcting the tab does not need to raise the switch
        // event.
        if (ActiveTab is < DailyQuestTabIndex or > MainQuestTabIndex)
            tabBar.SetTabSilently(DailyQuestTabIndex);
        LoadTab(ActiveTab);
    }

    public override void OnClose() => ClearAll();

    // The quests' tasks, counts and countdowns are written from code.
    public override void OnLanguageChanged() => LoadTab(ActiveTab);

    public void OnTabSwitched(int tab) => LoadTab(tab);

    /// <summary>After a video: whatever it changed shows afresh.</summary>
    public void Reload()
    {
        // The shown tab is left as it is, so the tiles are refreshed in place and do not pop in
        // again.
        Object.KillTweens();
        LoadTab(ActiveTab);
    }

    public void OnBackButtonClicked()
    {
        Close();
        UnloadScreenAsset();
    }

    void LoadTab(int tab)
    {
        var quests = GameModel.Quests;
        var (titleID, layer, line, medal) = tab switch
        {
            DailyQuestTabIndex => (
                "quest_title_daily",
                HelpLayerType.QuestDailyWeekly,
                quests.DailyQuestData,
                Art.Ui.MedalBronze
            ),
            WeeklyQuestTabIndex => (
                "quest_title_weekly",
                HelpLayerType.QuestDailyWeekly,
                quests.WeeklyQuestData,
                Art.Ui.MedalSilver
            ),
            MainQuestTabIndex => ("quest_title_main", HelpLayerType.QuestMain, quests.MainQuestData, Art.Ui.MedalGold),
            _ => default,
        };
        // The last arm's default tuple has a null title, which is how an unknown index is noticed.
        // Past this check medal is set too, and the medal! below relies on that.
        if (titleID is null)
        {
            Log.Error("Opened tab with unknown index " + tab);
            return;
        }

        HelpLayerUtility.TryShowHelpLayer(layer);
        OpenTab(titleID, line, SpriteOf(medal!));
    }

    void OpenTab(string titleID, QuestLineData? line, Sprite rewardIcon)
    {
        titleText.TextID = titleID;
        var isMain = ActiveTab == MainQuestTabIndex;
        rewardBar.SetActive(!isMain);
        // Both bars are cleared, not just the one about to show, as medals may still be on their
        // way to the bar that a tab switch hides.
        rewardBar.KillParticles();
        mainBarComponent.KillParticles();
        mainBarComponent.SetActive(isMain);
        if (isMain)
            mainBarComponent.Setup();

        if (line is not null)
        {
            InstantiateQuestTiles(line.Quests, rewardIcon);
            // The callback passes on the end of the very line this countdown was started for,
            // which OnCountdownFinished compares with the last end it handled.
            if (!isMain)
                rewardBar.Setup(line, rewardIcon, line.EndUtcTimestamp, () =>
                    OnCountdownFinished(line.EndUtcTimestamp)
                );
            // The same test as in OnCollectAllQuests, so the button shows when that method would
            // find something to collect.
            collectAllQuestsButton.SetActive(line.Quests.Exists(quest => quest.IsComplete && !quest.IsCollected));
            return;
        }

        // Without a line the tiles are only hidden and stay ready for the next load.
        questTiles.ForEach(tile => tile.SetActive(false));
        collectAllQuestsButton.SetActive(false);
    }

    /// <summary>The server's order stands: the board does not sort.</summary>
    void InstantiateQuestTiles(List<Quest> quests, Sprite icon)
    {
        // Has to be read before shownTab is overwritten in the next statement, or no tab would
        // ever count as new.
        var isNewTab = shownTab != ActiveTab;
        shownTab = ActiveTab;
        for (var index = 0; index < quests.Count; index++)
        {
            // Tiles are added only when the list outgrows them. After a tab of five, a tab of
            // three refills the first three and hides the other two; a later tab of six adds one.
            if (questTiles.Count <= index)
                questTiles.Add(tileContainer.Add(new QuestTile()));
            questTiles[index].Initialize(quests[index], icon, this);
            if (isNewTab)
                questTiles[index].Object.PopIn(index * CardExtensions.Stagger);
        }
        questTiles.Skip(quests.Count).ToList().ForEach(tile => tile.SetActive(false));
    }

    /// <summary>
    /// The children and the list must go together: a destroyed tile left in questTiles would be
    /// filled again on the next load. Resetting shownTab makes the next tiles pop in.
    /// </summary>
    void ClearAll()
    {
        shownTab = -1;
        tileContainer.DestroyAllChildren();
        questTiles.Clear();
        mainBarComponent.Clear();
    }
}
