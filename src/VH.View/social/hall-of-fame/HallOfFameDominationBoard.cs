namespace VH.View;

/// <summary>
/// The arena's board of one season: every ranked player with medals, wins, losses and streak, and the own rank
/// below. The newest season comes first; an earlier one is picked from the season drop-down.
/// </summary>
public sealed partial class HallOfFameDominationBoard : Component
{
    ArenaSeasonRanking? seasonRanking;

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
            list.GetCount = () => 0;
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
        list.GetCount = () => season.RanksLength;
        list.GetData = index => season.Ranks(index);
        list.UpdateItemAction = UpdateListItem;
    }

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
