namespace VH.View;

// Collecting. Each kind of collect has one request on the way at a time, so a second tap changes nothing; a request
// that the network drops releases its guard, or the buttons would stay dead until the screen is built anew.
public sealed partial class QuestScreen
{
    bool isCollectingQuests;
    bool isCollectingRewards;

    public void OnCollectQuest(Quest quest)
    {
        if (isCollectingQuests)
            return;
        isCollectingQuests = true;
        new QuestCollectSpecificIdRequest(quest.Id) { DroppedAction = ReleaseQuests }.Send(response =>
            OnGetQuestCollectedResponse([quest], response)
        );
    }

    public void OnCollectAllQuests()
    {
        if (isCollectingQuests)
            return;
        isCollectingQuests = true;
        var line = ActiveTab switch
        {
            WeeklyQuestTabIndex => GameModel.Quests.WeeklyQuestData,
            MainQuestTabIndex => GameModel.Quests.MainQuestData,
            _ => GameModel.Quests.DailyQuestData,
        };
        var done = line?.Quests.FindAll(quest => quest.IsComplete && !quest.IsCollected) ?? [];
        new QuestCollectAllRequest(ActiveTab + 1) { DroppedAction = ReleaseQuests }.Send(response =>
            OnGetQuestCollectedResponse(done, response)
        );
    }

    public void OnCollectRewards()
    {
        var isMain = ActiveTab == MainQuestTabIndex;
        List<IItem> items = isMain
            ?
            [
                .. mainBarComponent
                    .GetRewardItems()
                    .Where(item => item.Object.ActiveSelf)
                    .Select(item => item.Item)
                    .OfType<IItem>(),
            ]
            : rewardBar.GetCollectableItems();
        if (isCollectingRewards || (!isMain && items.Count == 0))
            return;
        isCollectingRewards = true;
        new QuestCollectAllRewardsRequest(ActiveTab + 1) { DroppedAction = () => isCollectingRewards = false }.Send(
            response => OnRewardsCollected(items, response)
        );
    }

    void ReleaseQuests() => isCollectingQuests = false;

    void OnRewardsCollected(List<IItem> items, Response response)
    {
        isCollectingRewards = false;
        if (IsClosed)
            return;
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            Close();
            return;
        }

        if (ActiveTab == MainQuestTabIndex)
            mainBarComponent.Setup();
        LoadTab(ActiveTab);
        ScreenType.Reward.Open(new RewardScreenProps(items));
    }

    void OnGetQuestCollectedResponse(List<Quest> quests, Response response)
    {
        if (response.HasError || IsClosed)
        {
            isCollectingQuests = false;
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            Close();
            return;
        }

        CollectQuests(quests, () =>
        {
            isCollectingQuests = false;
            if (!IsClosed)
                LoadTab(ActiveTab);
        });
    }

    void CollectQuests(List<Quest> quests, Action completion)
    {
        ARewardBar? bar =
            ActiveTab == MainQuestTabIndex ? mainBarComponent
            : rewardBar.Object.ActiveInHierarchy ? rewardBar
            : null;
        if (bar is null)
        {
            Log.Warning("No reward bar active to spawn medals.");
            completion();
            return;
        }
        if (quests.Count == 0)
        {
            Log.Error("Trying to spawn medals without quests.");
            completion();
            return;
        }

        var origin =
            quests.Count > 1
                ? collectAllQuestsButton.Object
                : questTiles.Find(tile => tile.QuestData.Id == quests[0].Id)?.Object;
        if (origin is null)
            completion();
        else
            bar.SpawnParticles(origin.Position, quests.Sum(quest => quest.Points), completion);
    }

    /// <summary>A line's end asks for the next line once; the server never answers with an end that has passed.</summary>
    void OnCountdownFinished(double end)
    {
        if (end <= refreshedEnd)
            return;
        refreshedEnd = end;
        ClearAll();
        new QuestFetchAllRequest().Send(response =>
        {
            if (IsClosed)
                return;
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            else
                LoadTab(ActiveTab);
        });
    }
}
