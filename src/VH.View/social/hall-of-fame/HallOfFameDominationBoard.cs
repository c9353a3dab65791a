namespace VH.View;

/// <summary>
/// The arena's board of one season: every ranked player with medals, wins, losses and streak, and the own rank
/// below. The newest season comes first; an earlier one is picked from the season drop-down.
/// </summary>
public sealed partial class HallOfFameDominationBoard : Component
{
    /// <summary>Between a title and the first row of its group.</summary>
    public const float TitleSpacing = 30;

    readonly RankingRowLayout layout = new() { TitleHeight = HallOfFameDominationTitle.Height + TitleSpacing };
    readonly List<HallOfFameDominationTitle> titles = [];
    ArenaSeasonRanking? seasonRanking;

    public IReadOnlyList<HallOfFameDominationTitle> Titles => titles;
    public int TitleCount => layout.TitleCount;

    static ArenaRanking Rankings => GameModel.Instance.Arena.Rankings;

    static int SeasonCount => Rankings.IsSet() ? Rankings.SeasonsLength : 0;

    public void Setup()
    {
        SetupSeasonSelector();
        SetSeason(-1);
    }

    /// <summary>The newest season first.</summary>
    public void SetupSeasonSelector()
    {
        var count = SeasonCount;
        for (var index = 0; index < seasonSelector.Length; index++)
        {
            seasonSelector[index].Object.SetActive(index < count);
            if (index < count)
                seasonSelector[index].Setup(Rankings.Seasons(count - 1 - index)!.Value, this);
        }
    }

    /// <summary>The same season, where the list stands, in the new language: its dates, ranks and countdown.</summary>
    public void WriteAgain()
    {
        SetupSeasonSelector();
        ShowSeason();
        list.ForceUpdateList(immediate: true);
        SetupOwnRank();
    }

    /// <summary>The season of that id, or else the one with the highest id.</summary>
    public void SetSeason(int seasonId)
    {
        seasonRanking = null;
        for (var index = 0; index < SeasonCount; index++)
        {
            var season = Rankings.Seasons(index)!.Value;
            if (season.SeasonId == seasonId)
            {
                seasonRanking = season;
                break;
            }
            if (seasonRanking is not { } best || season.SeasonId > best.SeasonId)
                seasonRanking = season;
        }
        ShowSeason();
        list.ScrollToStart();
        list.ForceUpdateList(immediate: true);
        CollapseSeasonSelector();
        SetupOwnRank();
    }

    void ShowSeason()
    {
        if (seasonRanking is not { } season)
        {
            currentSeasonText.Text = "---";
            currentSeasonDate.SetActive(false);
            currentSeasonTimer.SetActive(false);
            backToCurrentHolder.SetActive(false);
            // Left as they were, the last season's gaps would stretch an empty list.
            layout.CachePositions([], 0, list.ItemSize.Y);
            layout.TitleCount = 0;
            titles.ForEach(title => title.SetActive(false));
            list.GetCount = () => 0;
            list.GetData = _ => null;
            return;
        }
        var running = HallOfFameSeasonSelector.IsRunning(season);
        currentSeasonText.TextID = running ? "season_current" : "season";
        currentSeasonDate.SetActive(!running);
        backToCurrentHolder.SetActive(!running);
        currentSeasonTimer.SetActive(running);
        if (running)
        {
            // The end turns the header into the season's dates, once; the timer is hidden from then on.
            currentSeasonTimer.FinishAction = ShowSeason;
            currentSeasonTimer.SetCountdown(season.EndTime, LocaProvider.Localize("event_ends_in"));
        }
        else
            currentSeasonDate.Text = HallOfFameSeasonSelector.GetDateRangeText(season);
        SetupList(season);
    }

    void SetupList(ArenaSeasonRanking season)
    {
        var rewards = RankingRowLayout.RewardRows();
        CachePositions(rewards, season.RanksLength);
        SetupRewardTitles(rewards);
        list.GetCount = () => season.RanksLength;
        list.GetData = index => season.Ranks(index);
        list.UpdateItemAction = UpdateListItem;
        list.GetPos = ListGetY;
        list.GetListSize = ListGetHeight;
    }

    void CachePositions(List<StaticArenaRankingReward> rewards, int rankCount) =>
        layout.CachePositions(rewards, rankCount, list.ItemSize.Y);

    /// <summary>
    /// One title over each reward bracket that the season reaches, and one over the ranks beyond the last bracket.
    /// </summary>
    void SetupRewardTitles(List<StaticArenaRankingReward> rewards)
    {
        while (titles.Count < rewards.Count + 1)
            titles.Add(list.Content.Add(new HallOfFameDominationTitle()));
        layout.TitleCount = 0;
        for (var index = 0; index < titles.Count; index++)
        {
            var title = titles[index];
            var (from, to, reward) = index switch
            {
                _ when index < rewards.Count => (rewards[index].From, rewards[index].To, rewards[index].Rewards),
                _ when index == rewards.Count && rewards.Count > 0 => (rewards[^1].To + 1, 0u, (Rewardlist?)null),
                _ => (uint.MaxValue, 0u, null),
            };
            if (from == 0 || from > layout.RankCount)
            {
                title.SetActive(false);
                continue;
            }
            title.Setup(from, to, reward, layout.TitleHeight - layout.GetY((int)from - 1));
            title.Object.SetAsLastSibling();
            title.Alpha = 1;
            layout.TitleCount++;
        }
    }

    public float ListGetY(int index) => layout.GetY(index);

    public float ListGetHeight() => layout.GetHeight();

    public static void UpdateListItem(int index, TamselListItem item, object? data)
    {
        if (item is HallOfFameDominationRankListItem row && data is ArenaRankingPlayer entry)
            row.Setup(entry);
    }

    public void SetupOwnRank()
    {
        var own = seasonRanking?.OwnRank;
        playerRank.Object.SetActive(own is not null);
        playerUnranked.SetActive(own is null);
        if (own is { } entry)
            playerRank.Setup(entry);
    }

    /// <summary>From a past season back to the newest one.</summary>
    public void OnBackToCurrentClicked() => SetSeason(-1);

    public void OnSeasonSelectClicked()
    {
        var opening = !seasonSelectHolder.ActiveSelf;
        seasonSelectHolder.SetActive(opening);
        dropDownArrow.Object.LocalScale = new(1, opening ? -1 : 1, 1);
        if (opening)
            foreach (var (index, selector) in seasonSelector.Index().Where(pair => pair.Item.Object.ActiveSelf))
                selector.Object.PopIn(index * 0.05f);
    }

    public void CollapseSeasonSelector()
    {
        seasonSelectHolder.SetActive(false);
        dropDownArrow.Object.LocalScale = Vector3.One;
    }
}
