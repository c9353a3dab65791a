/*
 * Builds the fight in a fixed order: Begin sets its frame from the encounter, the stage supplies
 * multipliers and enemy level, the enemies become one wave, and the engine is then started from
 * that model.
 */
namespace VH.View;

/// <summary>Loads a room's enemies into the fight model and the engine. The heroes keep their wounds.</summary>
public sealed class DungeonInitEncounterAction(DungeonEnterEncounter encounterData) : AFightInitAction
{
    protected override void DoExecute()
    {
        var dungeon = GameModel.Dungeon;
        Begin(
            FightType.Dungeon,
            dungeon.StageServerID,
            dungeon.Difficulty,
            encounterData.Id,
            encounterData.FightSeed,
            encounterData.MaxTurns
        );

        // Without a stage row the enemies stay at level 1 and the multipliers are not set here.
        var level = 1;
        if (GameModel.StaticData.TryGetStage(dungeon.StageServerID, out var stage))
        {
            (Fight.DmgMultPlayer, Fight.DmgMultEnemy) = (stage.PlayerDamageMod, stage.EnemyDamageMod);
            level = stage.GetEnemyLevel(dungeon.Difficulty);
        }
        else
            Log.Warning($"{nameof(DungeonInitEncounterAction)}: no stage found, using default multipliers");
        AddWave(
            FlatVector
                .Values(encounterData.EnemiesLength, encounterData.Enemies)
                .Select(engineId => CreateEnemy(engineId, level))
        );

        new FightEngineInitAction(clearInput: true, fullHealth: false, log: true).Execute();
        // Copies are taken rather than the fighters themselves, so the list keeps the heroes as
        // they enter this fight.
        Fight.HeroesPreFight.Clear();
        Fight.HeroesPreFight.AddRange(Fight.Heroes.Select(hero => new Fighter(hero)));
    }
}
