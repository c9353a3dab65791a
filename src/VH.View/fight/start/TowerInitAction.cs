/*
 * Sets up one tower floor as a single wave and opens the scene. The encounter, enemy level and
 * damage multipliers come from the static floor, while the server's answer supplies the fight's
 * id, seed and turn limit.
 */
namespace VH.View;

/// <summary>Sets up the fight on a tower's next floor.</summary>
public sealed class TowerInitAction(TowerFloorStart floorStart, int towerId, StaticTowerFloor floor) : AFightInitAction
{
    protected override void DoExecute()
    {
        Begin(
            FightType.Tower,
            towerId,
            DifficultyLevel.None,
            floorStart.FightId,
            floorStart.FightSeed,
            floorStart.MaxTurns
        );
        (Fight.DmgMultPlayer, Fight.DmgMultEnemy) = (floor.PlayerDamageMod, floor.EnemyDamageMod);
        Fight.AreaType = AreaType.GetForTower(towerId);
        // An encounter unknown to static data still adds a wave, with no enemies in it.
        AddWave(
            GameModel.StaticData.TryGetEncounter(floor.Encounter, out var encounter)
                ? FlatVector.Values(encounter.FixedEncountersLength, at =>
                    CreateEnemy((int)encounter.FixedEncounters(at), floor.Level)
                )
                : []
        );
        new OpenFightSceneAction().Execute();
    }
}
