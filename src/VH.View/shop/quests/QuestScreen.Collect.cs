/*
 * Sends the board's collect requests and shows their results. Collecting quests goes from the
 * request to OnGetQuestCollectedResponse, then to CollectQuests, which lets the medals fly to the
 * visible bar, and ends in a reload of the tab. Collecting a bar's rewards skips the medals: it
 * reloads the tab and opens the reward screen. Answers can arrive after the board has closed, so
 * each handler checks IsClosed before it loads a tab.
 */
namespace VH.View;

// Collecting. The screen's collects share one request on the way at a time, as each answer reports the whole line; a
// collected quest is not collected again until its medals have flown and the tab shows it collected.
public sealed partial class QuestScreen
{
    readonly PendingRequest collecting = new();
    /// <summary>
    /// True from a successful answer until the completion of the flight; it keeps quest collects
    /// blocked after the request itself has ended.
    /// </summary>
    bool areMedalsFlying;

    bool IsCollectingQuests => collecting.IsPending || areMedalsFlying;

    public void OnCollectQuest(Quest quest)
    {
        if (IsCollectingQuests)
            return;
        collecting.Send(new QuestCollectSpecificIdRequest(quest.Id), response =>
            OnGetQuestCollectedResponse([quest], response)
        );
    }

    public void OnCollectAllQuests()
    {
        if (IsCollectingQuests)
            return;
        var line = ActiveTab switch
        {
            WeeklyQuestTabIndex => GameModel.Quests.WeeklyQuestData,
            MainQuestTabIndex => GameModel.Quests.MainQuestData,
            _ => GameModel.Quests.DailyQuestData,
        };
        // Gathered before the request is sent, because these quests later decide where the medals
        // start and how many points they bring. A missing line gives an empty list.
        var done = line?.Quests.FindAll(quest => quest.IsComplete && !quest.IsCollected) ?? [];
        // The request counts the lines from 1: daily 0 is sent as 1, weekly 1 as 2 and main 2 as
        // 3.
        collecting.Send(new QuestCollectAllRequest(ActiveTab + 1), response =>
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
        // Looks only at the pending request and not at flying medals, so rewards can be claimed
        // while medals are still in the air. The items are read before sending, since the reload
        // after the answer fills the markers anew before the reward screen opens.
        if (collecting.IsPending || (!isMain && items.Count == 0))
            return;
        collecting.Send(new QuestCollectAllRewardsRequest(ActiveTab + 1), response =>
            OnRewardsCollected(items, response)
        );
    }

    void OnRewardsCollected(List<IItem> items, Response response)
    {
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
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            Close();
            return;
        }

        // Must be set before the call below, which may run its completion at once, when no bar
        // shows or there are no quests. Set afterwards, the flag would stay true and block every
        // later quest collect.
        areMedalsFlying = true;
        CollectQuests(quests, () =>
        {
            areMedalsFlying = false;
            if (!IsClosed)
                LoadTab(ActiveTab);
        });
    }

    void CollectQuests(List<Quest> quests, Action completion)
    {
        // ActiveInHierarchy is also false when a parent is hidden, and then there is no visible
        // bar for the medals to reach.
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
        // Collecting all can arrive here with an empty list. The completion still has to run, as
        // it clears the flag and reloads the tab.
        if (quests.Count == 0)
        {
            Log.Error("Trying to spawn medals without quests.");
            completion();
            return;
        }

        // Three quests of 10 points send 30 from the collect-all button. A single quest starts
        // from its own tile, even when it was collected with that button.
        var origin =
            quests.Count > 1
                ? collectAllQuestsButton.Object
                : questTiles.Find(tile => tile.QuestData.Id == quests[0].Id)?.Object;
        // A tab switch during the request can leave no tile with this quest's id; the flight is
        // then skipped and the collect simply completes.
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
        // Empties the board until the answer comes and forgets the shown tab, so the new line's
        // tiles pop in.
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
