/*
 * Shows the rank ladder in a popup and marks the row of the player's highest rank. Setup reads the
 * ranks afresh, and ArenaRankList binds them to the recycling list and scrolls it. The list then
 * fills its rows through UpdateRewardItem.
 */
namespace VH.View;

/// <summary>What each rank is worth at the season's end, over whatever tab is open.</summary>
public sealed class ArenaEndRewardsOverview : Component
{
    readonly TamselScrollList list = RecyclingList(() => new ArenaRewardListItem());
    List<StaticArenaRank> ranks = [];

    public ArenaEndRewardsOverview() =>
        Popup(width: 1040, Box(list.Stretch()).Size(980, 1200), Title("arena_season_rewards"), () => SetActive(false))
            .As(this);

    public void Setup() => SetupRankList();

    public void SetupRankList()
    {
        ranks = ArenaRankList.Ordered();
        ArenaRankList.Show(list, ranks, UpdateRewardItem);
    }

    public void UpdateRewardItem(int index, TamselListItem item, object? data)
    {
        if (item is not ArenaRewardListItem row || data is not StaticArenaRank rank)
            return;
        row.Setup(rank, ArenaRewardsPanel.UnachievedRankSprite, ArenaRewardsPanel.AchievedRankSprite);
        // Set to true or false for each row, since a recycled row would otherwise keep the mark of
        // the rank it showed before.
        row.SetHighlight(rank.Rank == GameModel.Instance.Arena.HighestRank);
    }
}
