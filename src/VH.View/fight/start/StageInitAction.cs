/*
 * Fills the fight model for a campaign stage and opens the scene. The server's answer supplies the
 * fight's id, seed, turn limit and enemies, while static stage data supplies their level, the
 * damage multipliers and whatever the area type lacks.
 */
namespace VH.View;

/// <summary>Sets up a campaign stage with the waves that the server drew for it.</summary>
public sealed class StageInitAction(StageStart stageStart, int stageServerId, DifficultyLevel difficulty)
    : AFightInitAction
{
    const int FallbackLevel = 1;

    protected override void DoExecute()
    {
        Begin(
            FightType.CampaignStage,
            stageServerId,
            difficulty,
            stageStart.Id,
            stageStart.FightSeed,
            stageStart.MaxTurns
        );
        // If the stage is not found, enemies get this level and both multipliers stay at the 100
        // that Begin has set.
        var level = FallbackLevel;
        if (Fight.TryGetStageData(out var stage))
        {
            level = stage.GetEnemyLevel(difficulty);
            (Fight.DmgMultPlayer, Fight.DmgMultEnemy) = (stage.PlayerDamageMod, stage.EnemyDamageMod);
            CompleteAreaType(stage);
        }
        else
            Log.Warning($"{nameof(StageInitAction)}: no stage found, using default multipliers");

        // Each encounter becomes one wave, in the server's order.
        foreach (var encounter in FlatVector.Rows(stageStart.EncounterLength, stageStart.Encounter))
            AddWave(FlatVector.Values(encounter.EnemiesLength, at => CreateEnemy((int)encounter.Enemies(at), level)));

        // A stage without dialogues passes null, so nothing is run after loading.
        new OpenFightSceneAction(GameModel.StaticData.HasDialoguesForStage(stageServerId) ? Narrate : null).Execute();
    }

    void Narrate() => new FightNarrationAction(stageServerId, FightNarrationAction.FromFirstWave).Execute();

    void CompleteAreaType(StaticStage stage)
    {
        // A valid area type set beforehand wins over the stage's own.
        if (Fight.AreaType.IsValid())
            return;
        // Area and sub-area are taken from the stage only where they are None; the third part, the
        // variant, is replaced in either case.
        var (area, subArea, _) = Fight.AreaType;
        Fight.AreaType = new(
            area == Area.None ? stage.GetArea() : area,
            subArea == SubArea.None ? stage.GetSubArea() : subArea,
            stage.GetEnvironmentVariant(0)
        );
    }
}
