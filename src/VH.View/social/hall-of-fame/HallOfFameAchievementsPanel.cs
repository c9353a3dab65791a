namespace VH.View;

/// <summary>
/// The levels of one achievement, each with its goal, its first achiever, its reward and its gift. One tap on a level
/// asks for the gift and the reward that it may give; a level waits for its answers before it asks again.
/// </summary>
public sealed class HallOfFameAchievementsPanel : Component
{
    readonly TamselScrollList scrollList;
    readonly TamselText title = Heading();
    readonly HashSet<(string Id, int Level, bool Gift)> pending = [];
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

    public void OnAchievementLevelClicked()
    {
        var selected = scrollList.SelectedData;
        scrollList.Deselect(silently: true);
        if (selected is not AchievementLevelData level)
            return;
        if (level is { FirstAchiever: not null, FirstAchieverRewardCollected: false })
            Ask(
                new AchievementCollectFirstAchieverRequest(level.Id, level.Level),
                (level.Id, level.Level, true),
                [],
                level.Gifts.ToItemList()
            );
        if (level is { Completed: true, Collected: false })
            Ask(
                new AchievementCollectRewardRequest(level.Id, level.Level),
                (level.Id, level.Level, false),
                level.Rewards.ToItemList(),
                []
            );
    }

    void Ask(ARequest request, (string, int, bool) key, List<IItem> rewards, List<IItem> gifts)
    {
        if (!pending.Add(key))
            return;
        request.Send(response =>
        {
            pending.Remove(key);
            OnCollectResponse(response, rewards, gifts);
        });
    }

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
