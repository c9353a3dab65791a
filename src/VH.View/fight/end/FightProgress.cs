/*
 * Rates a lost fight by enemies defeated for campaign stages, by a fixed half for dungeons, and by
 * health taken otherwise. Health comes live from the engine wrapper, so the rating must be taken
 * while that still holds the fight.
 */
namespace VH.View;

/// <summary>How far the player got in a lost fight, from 0 to 1.</summary>
public static class FightProgress
{
    const float InDungeon = 0.5f;

    public static float Of(Fight fight) =>
        fight.Type switch
        {
            FightType.CampaignStage => fight.TryGetStageData(out var stage) ? ByEnemiesDefeated(fight, stage) : 0,
            FightType.Dungeon => InDungeon,
            FightType.Titan => ByHealthTaken(fight.Enemies.Take(1)),
            _ => ByHealthTaken(fight.Enemies),
        };

    /// <summary>
    /// Enemies with 1000 and 500 maximum health and 300 and 0 left give 1200 / 1500 = 0.8.
    /// </summary>
    static float ByHealthTaken(IEnumerable<Fighter> enemies)
    {
        long left = 0;
        long total = 0;
        foreach (var enemy in enemies.Where(enemy => enemy.MaxHealth > 0))
            (left, total) = (left + HealthOf(enemy), total + enemy.MaxHealth);
        return Share(total - left, total);
    }

    static float ByEnemiesDefeated(Fight fight, StaticStage stage)
    {
        var (defeated, total) = (0, 0);
        for (var wave = 0; wave < stage.GetWaveCount(); wave++)
        {
            if (!fight.Root.StaticData.TryGetEncounter(stage.GetEncounterId(wave), out var encounter))
                continue;
            var count = encounter.FixedEncountersLength + encounter.GetRandomEnemyCounts().Sum(drawn => drawn.Count);
            total += count;
            // Waves of 3, 4 and 5 enemies, lost in wave index 1 with one enemy alive, give (3 + 3)
            // / 12 = 0.5.
            if (wave < fight.Wave)
                defeated += count;
            else if (wave == fight.Wave)
                defeated += Math.Max(0, count - fight.Enemies.Count(enemy => HealthOf(enemy) > 0));
        }
        return Share(defeated, total);
    }

    static int HealthOf(Fighter fighter) => FightWrapper.Instance.UnitGetHealth(fighter.Index);

    static float Share(long part, long whole) => whole > 0 ? Maths.Clamp01((float)part / whole) : 0;
}
