namespace VH.View;

/// <summary>
/// The levels of one achievement, each with its goal, its first achiever, its reward and its gift. One tap on a level
/// asks for the gift and the reward that it may give; no level is asked for while an answer is awaited.
/// </summary>
public sealed class HallOfFameAchievementsPanel : Component
{
    readonly TamselScrollList scrollList;
    readonly TamselText title = Heading();
    readonly PendingRequest collecting = new();
    HallOfFameScreen? screen;
    AchievementData? data;

    public HallOfFameAchievementsPanel()
    {
        scrollList = RecyclingList(() => new HallOfFameMilestonesListItem())
            .Configure(it => it.OnItemSelected.AddFromTemplate(OnAchievementLevelClicked));
        Column(gap: Space.S, title, Box(scrollList).Height(0).Flexible().StretchX())
            .Padding(Space.M, Space.M)
            .Background(Art.Ui.Panel)
            .As(this);
    }

    static Achievements Achievements => GameModel.Instance.Achievements;

    public void Setup(HallOfFameScreen owner, AchievementData shown)
    {
        (screen, data) = (owner, shown);
        title.TextID = "hof_subcat_" + shown.Id.ToLowerInvariant();
        scrollList.UpdateItemAction = HallOfFameMilestonesListItem.UpdateItem;
        UpdateAchievements();
        SetActive(true);
        Object.Pop(0.06f, 0.3f);
    }

    protected override void OnEnabled() => Achievements.ModelChangedEvent += UpdateAchievements;

    protected override void OnDisabled()
    {
        scrollList.ScrollToStart();
        Achievements.ModelChangedEvent -= UpdateAchievements;
    }

    public void UpdateAchievements()
    {
        if (data is null)
            return;
        if (Achievements.TryRefreshAchievementData(data, out var fresh))
            data = fresh;
        scrollList.Data = data.Levels;
        scrollList.ForceUpdateList(immediate: true);
    }

    /// <summary>
    /// Asks for the gift and then, on its answer, for the reward. One request at a time: each answer reports every
    /// level, and two on their way at once could arrive in another order than the server took them, the older state
    /// last, offering again what was just collected.
    /// </summary>
    public void OnAchievementLevelClicked()
    {
        var selected = scrollList.SelectedData;
        scrollList.Deselect(silently: true);
        if (selected is not AchievementLevelData level || collecting.IsPending)
            return;
        var askReward = level is { Completed: true, Collected: false };
        if (level is { FirstAchiever: not null, FirstAchieverRewardCollected: false })
            collecting.Send(new AchievementCollectFirstAchieverRequest(level.Id, level.Level), response =>
            {
                OnCollectResponse(response, [], level.Gifts.ToItemList());
                if (askReward)
                    AskReward(level);
            });
        else if (askReward)
            AskReward(level);
    }

    void AskReward(AchievementLevelData level) =>
        collecting.Send(new AchievementCollectRewardRequest(level.Id, level.Level), response =>
            OnCollectResponse(response, level.Rewards.ToItemList(), [])
        );

    public void OnCollectResponse(Response response, List<IItem> rewards, List<IItem> gifts)
    {
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        ScreenType.Reward.Open(new RewardScreenProps([.. rewards, .. gifts], ScreenType.None, null));
        screen?.RefreshCtas();
    }
}
