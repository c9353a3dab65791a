/*
 * Fills the enemy slots from a stage of the static data through two menus, first the difficulty
 * and then the stage. Each menu entry is a callback: the first opens ListStages, the second runs
 * LoadStageData, which overwrites the slots of the panel and starts no fight.
 */
namespace VH.View;

public sealed partial class DebugViewFight
{
    /// <summary>
    /// Integer division makes the upgrade grow by one every ten levels: level 9 gives 1, level 10
    /// gives 2 and level 25 gives 3.
    /// </summary>
    const int UpgradeLevels = 10;

    static readonly string[] DifficultyNames = ["", "easy", "medium", "hard"];

    static void OpenStageMenu()
    {
        DebugCtxMenu.Init("Load Enemies From Stage");
        for (var difficulty = DifficultyLevel.Easy; difficulty <= DifficultyLevel.Hard; difficulty++)
        {
            // A for loop has one variable for all its passes, so without this copy each entry
            // would open the value left after the loop.
            var chosen = difficulty;
            DebugCtxMenu.Add($"Difficulty: {chosen}", () => instance?.ListStages(chosen));
        }
    }

    public void ListStages(DifficultyLevel difficulty)
    {
        DebugCtxMenu.Init("Load Enemies From Stage - " + DifficultyNames[Math.Clamp(difficulty, 0, 3)]);
        foreach (var stage in GameModel.Instance.StaticData.Index.Stages.Values)
            DebugCtxMenu.Add($"ID {stage.Id}: {stage.GetArea()} - {stage.Code}", () =>
                LoadStageData(stage, difficulty)
            );
    }

    /// <summary>
    /// Fills the waves with the stage's fixed enemies at the difficulty's level. A wave has five places, so an encounter
    /// that lists more brings its first five.
    /// </summary>
    public void LoadStageData(StaticStage stg, DifficultyLevel difficulty)
    {
        // Emptied first, so that no unit of the former setup remains where the stage has fewer
        // enemies.
        Array.ForEach(enemyData, unit => unit.Type = UnitType.None);
        var level = difficulty.Difficulty switch
        {
            DifficultyLevel.Easy => stg.EasyLevel,
            DifficultyLevel.Medium => stg.MedLevel,
            _ => stg.HardLevel,
        };
        var upgrade = level / UpgradeLevels + 1;
        var rules = GameModel.Instance.StaticData;
        string?[] encounters = [stg.Encounter1, stg.Encounter2, stg.Encounter3];
        foreach (var (wave, id) in encounters.Index())
        {
            // An encounter that is not found leaves its wave empty and does not move the later
            // ones up.
            if (!rules.TryGetEncounter(id, out var encounter))
                continue;
            var fixedUnits = FlatVector.Values(encounter.FixedEncountersLength, encounter.FixedEncounters);
            foreach (var (i, engineId) in fixedUnits.Take(SlotsPerWave).Index())
            {
                var unit = enemyData[SlotsPerWave * wave + i];
                (unit.Type, unit.Level, unit.Upgrade) = (rules.TryGetStaticUnit(engineId, out _), level, upgrade);
            }
        }
        // A team with even one hero chosen is kept; only an empty one is replaced by the player's
        // first units.
        if (!Array.Exists(heroData, IsFilled))
            TakeOwnHeroes();
    }

    void TakeOwnHeroes()
    {
        foreach (var (i, own) in GameModel.Instance.Players.Own.Units.Take(HeroSlots).Index())
            (heroData[i].Type, heroData[i].Level, heroData[i].Upgrade) = (own.Type, own.Level, own.Upgrade);
    }
}
