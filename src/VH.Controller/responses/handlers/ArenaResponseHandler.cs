/*
 * Writes arena messages into the Arena model and marks it dirty after each change. A message
 * replaces the values it covers, and one without the expected table leaves the model untouched.
 */
using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Applies the season, the history and the ranking of the arena.</summary>
public static class ArenaResponseHandler
{
    public static void HandleArenaOverview(Arena arena, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out ArenaOverview overview))
            return;

        arena.SeasonID = overview.SeasonId;
        arena.EndTime = overview.EndTime;
        arena.CurrentMedals = overview.CurrentMedals;
        arena.HighestRank = overview.HighestRank;
        arena.Defenders = [.. Rows(overview.DefendersLength, overview.Defenders)];
        arena.Opponents = [.. Rows(overview.OpponentsLength, overview.Opponents)];
        arena.SetDirty();
    }

    public static void HandleArenaHistory(Arena arena, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out ArenaHistory history))
            return;

        // Newest entries come first; entries with equal times keep the order of the message.
        arena.History = [.. Rows(history.EntriesLength, history.Entries).OrderByDescending(entry => entry.Time)];
        arena.SetDirty();
    }

    public static void HandleArenaRanking(Arena arena, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out ArenaRanking ranking))
            return;

        // Kept as the table itself, a view into the answer's bytes, which therefore stay in memory
        // as long as it is held.
        arena.Rankings = ranking;
        arena.SetDirty();
    }
}
