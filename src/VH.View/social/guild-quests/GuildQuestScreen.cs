namespace VH.View;

/// <summary>
/// The guild's quests: the weekly quest that all members fill together with its bar of steps, each member's daily
/// quests, and a log of every member's part. It reads the quest model and redraws whenever that changes.
/// </summary>
public sealed partial class GuildQuestScreen : AScreen<GuildQuestScreenProps>
{
    public const int TabQuests = 0;
    public const int TabLogs = 1;

    /// <summary>
    /// One collect at a time across the cards and the weekly bar: each answer reports the quests as it left them, and
    /// two on their way at once could arrive in the other order.
    /// </summary>
    public static PendingRequest Collecting { get; } = new();

    /// <summary>The line end for which the screen has asked anew; each end is asked for once.</summary>
    double refreshedEnd;

    /// <summary>The target of the weekly quest last shown, 0 without one; the log's shares are of it.</summary>
    public static int WeeklyTargetValue { get; private set; }

    public override ScreenType Type => ScreenType.GuildQuest;

    public override bool IsTransparent => false;

    static GameModel Model => GameModel.Instance;

    public override void OnOpen()
    {
        tabBar.SetTabSwitchedEvent(OnTabSwitched);
        tabBar.SetTabInstantly(TabQuests);
        Redraw();
        questsPanel.PopIn(0);
    }

    protected override void RegisterEvents() => Model.Quests.Register(Redraw);

    protected override void UnregisterEvents() => Model.Quests.Unregister(Redraw);

    /// <summary>Collects every step of the weekly bar that the guild has reached; without one nothing is sent.</summary>
    public void OnCollectAllRewardsClicked()
    {
        if (Collecting.IsPending)
            return;
        var items = rewardBar.GetCollectableItems();
        if (items.Count == 0)
            return;
        Collecting.Send(new QuestCollectAllRewardsRequest((int)QuestLineCategory.GUILD_WEEKLY), response =>
        {
            if (IsClosed)
                return;
            if (response.HasError)
            {
                ErrorLocaUtil.Show(response);
                Close();
                return;
            }
            Redraw();
            ScreenType.Reward.Open(new RewardScreenProps(items));
        });
    }

    public void OnInfoClicked() => HelpLayerUtility.TryShowHelpLayer(HelpLayerType.GuildQuest, force: true);

    /// <summary>A line's end asks for the next lines once; the server never answers with an end that has passed.</summary>
    public void OnCountdownFinished(double end)
    {
        if (end <= refreshedEnd)
            return;
        refreshedEnd = end;
        new QuestFetchAllRequest().Send(response =>
        {
            if (IsClosed)
                return;
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            else
                Redraw();
        });
    }

    void Redraw()
    {
        var quests = Model.Quests;
        emptyText.SetActive(quests.GuildDailyQuestData is null);
        if (quests.GuildDailyQuestData is not { } daily)
        {
            // Nothing of the weekly part is set up either, so none of it shows.
            dailyContainer.SetActive(false);
            weeklyContainer.SetActive(false);
            tabBar.SetActive(false);
            return;
        }
        dailyContainer.SetActive(true);
        for (var index = 0; index < dailyQuestItems.Count; index++)
        {
            var shown = index < daily.Quests.Count;
            dailyQuestItems[index].SetActive(shown);
            if (shown)
                dailyQuestItems[index].Setup(daily.Quests[index], isWeekly: false);
        }
        dailyQuestsTimer.FinishAction = () => OnCountdownFinished(daily.EndUtcTimestamp);
        dailyQuestsTimer.SetCountdown(daily.EndUtcTimestamp, LocaProvider.Localize("quest_ends_in"));
        ShowWeekly(quests.GuildWeeklyQuestData);
        if (tabBar.Tab == TabLogs)
            ShowLog();
    }

    /// <summary>A weekly line without a quest is shown as none.</summary>
    void ShowWeekly(QuestLineData? weekly)
    {
        var shown = weekly is { Quests.Count: > 0 };
        weeklyContainer.SetActive(shown);
        tabBar.SetActive(shown && GuildHuntUtil.IsGuildHuntActive(Model));
        if (!shown)
        {
            rewardBar.SetActive(false);
            WeeklyTargetValue = 0;
            return;
        }
        var end = weekly!.EndUtcTimestamp;
        rewardBar.Setup(weekly, SpriteOf(SpriteProvider.ResourceArt(ResType.GuildMedals)), end, () =>
            OnCountdownFinished(end)
        );
        weeklyQuestItem.Setup(weekly.Quests[0], isWeekly: true);
        WeeklyTargetValue = weekly.Quests[0].TargetValue;
    }

    void OnTabSwitched(int tab)
    {
        questsPanel.SetActive(tab == TabQuests);
        logPanel.SetActive(tab == TabLogs);
        if (tab == TabLogs)
            ShowLog();
    }

    /// <summary>The owner first and down the ranks; within a rank the members keep the order in which they came.</summary>
    void ShowLog()
    {
        List<MemberData> members = [.. Model.Guilds.OwnGuild.Members.OrderByDescending(member => member.GuildRank)];
        logList.UpdateItemAction = GuildQuestLogItem.UpdateItemAction;
        logList.GetCount = () => members.Count;
        logList.GetData = index => members[index];
        logList.ForceUpdateList(immediate: true);
    }
}
