/*
 * Holds the arena state in settable properties and derives ranks, costs and progress from the
 * static data on each read, so a change of CurrentMedals shows at once. The Try methods pair false
 * with an unset table.
 */
namespace VH.Model;

/// <summary>The arena season: medals, the defence team, the challengers on offer, past fights and rankings.</summary>
public sealed class Arena(GameModel root) : AModel<GameModel>(root)
{
    public uint SeasonID { get; set; }
    public uint EndTime { get; set; }
    public uint CurrentMedals { get; set; }
    public uint HighestRank { get; set; }

    /// <summary>Null until the first overview has arrived.</summary>
    public Unit[]? Defenders { get; set; }
    public ArenaOpponent[] Opponents { get; set; } = [];
    public ArenaOpponent LastFoughtOpponent { get; set; }

    /// <summary>The newest fight first.</summary>
    public List<ArenaHistoryEntry> History { get; set; } = [];
    public ArenaRanking Rankings { get; set; }

    public bool HasDefenders => Defenders is { Length: > 0 };
    /// <summary>
    /// 0 stands for no rank, when the static data have none for these medals.
    /// </summary>
    public int CurrentRank => Root.StaticData.TryGetArenaRankByMedals(CurrentMedals, out var rank) ? (int)rank.Rank : 0;
    public Costs OpponentRerollCost => Root.StaticData.GetFeatureCosts(FeatureCosts.ARENA_REROLL_OPPONENTS);
    public Costs FightCost => Root.StaticData.GetFeatureCosts(FeatureCosts.ARENA_START_FIGHT);

    public override void ResetModel()
    {
        SeasonID = EndTime = CurrentMedals = HighestRank = 0;
        // Null again, not empty, so that the state before the first overview can be told from a
        // team without members.
        Defenders = null;
        Opponents = [];
        LastFoughtOpponent = default;
        History = [];
        Rankings = default;
    }

    public bool TryGetOpponent(int id, out ArenaOpponent opponent)
    {
        opponent = Array.Find(Opponents, candidate => (int)candidate.Id == id);
        return opponent.IsSet();
    }

    /// <summary>The progress counts all medals against the next rank's total; it is full at the highest rank.</summary>
    public void GetRankProgressData(
        out int rankNumber,
        out StaticArenaRank rankData,
        out int medalsNextRank,
        out float progress
    )
    {
        rankNumber = Root.StaticData.TryGetArenaRankByMedals(CurrentMedals, out rankData) ? (int)rankData.Rank : 0;
        // Without a rank the number is 0, so the next is rank 1. Past the last rank the lookup
        // fails and leaves 0 medals. With 150 medals and a next rank at 200, progress is 150 of
        // 200, not the part gained since the current rank.
        medalsNextRank = Root.StaticData.TryGetArenaRank(rankNumber + 1, out var next) ? (int)next.MedalsNeeded : 0;
        progress = Maths.Progress(CurrentMedals, medalsNextRank);
    }

    public bool TryGetCurrentSeasonTopRankingPlayer(out Player player)
    {
        // The last season entry counts as current and its first rank as the top player; if a step
        // is missing, the player is unset and the result false.
        var season =
            Rankings.IsSet() && Rankings.SeasonsLength > 0 ? Rankings.Seasons(Rankings.SeasonsLength - 1) : null;
        player = (season is { RanksLength: > 0 } current ? current.Ranks(0)?.Player : null) ?? default;
        return player.IsSet();
    }
}
