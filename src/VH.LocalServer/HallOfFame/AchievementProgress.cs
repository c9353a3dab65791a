namespace VH.LocalServer;

/// <summary>
/// How far a player has come in each achievement, read from what the player holds and has done. An achievement
/// that nothing here counts yet stands at 0.
/// </summary>
static class AchievementProgress
{
    public static long Of(Visit visit, string id) =>
        id switch
        {
            "arena_wins" => ArenaWins(visit),
            "titans_defeated" => visit.Character.Modes.Titans.Values.Sum(),
            "heroes_collected" => visit.Character.Heroes.Count,
            "equipment_found" => visit.Character.Pieces.Count,
            "stars_collected" => visit.Character.Stages.Sum(won =>
                visit.TryGetStage(won.Key, out var stage) ? stage.CountStars(won.Value.Stars) : 0
            ),
            "tower_floors" => visit.Character.Modes.Towers.Values.Sum(),
            _ => 0,
        };

    /// <summary>Every season counts, the running one too.</summary>
    static long ArenaWins(Visit visit) =>
        (long)(
            visit.Realm.Shared.Tables.Run(
                "SELECT COALESCE(SUM(wins), 0) FROM arena_ladder WHERE world = $1 AND player = $2",
                visit.World.Id,
                visit.Character.Id
            ) ?? 0L
        );
}
