/*
 * Sets up a titan fight as one wave with a single boss in it, then opens the scene. The server
 * names the enemy, but its level comes from static data, looked up by titan type and difficulty.
 */
namespace VH.View;

/// <summary>Sets up the fight against a titan.</summary>
public sealed class TitanInitAction(TitanStartFight titanStart, DifficultyLevel difficulty, TitanType titanType)
    : AFightInitAction
{
    const int FallbackLevel = 1;

    protected override void DoExecute()
    {
        // The titan type's number stands where other fights put a stage id.
        Begin(
            FightType.Titan,
            (int)titanType,
            difficulty,
            titanStart.Id,
            (int)titanStart.FightSeed,
            titanStart.MaxTurns
        );
        Fight.TitanType = titanType;
        Fight.AreaType = new(Area.Titans, SubArea.Titan, 1);

        var titan = CreateEnemy(titanStart.EnemyId, GetLevel());
        // Added with |= so that flags the unit already carries are kept.
        titan.Flags |= UnitFlags.UNIT_FLAGS_BOSS;
        AddWave([titan]);
        new OpenFightSceneAction().Execute();
    }

    int GetLevel()
    {
        // A missing row is logged but does not stop the fight; the titan then gets level 1.
        if (GameModel.StaticData.TryGetStaticTitan(titanType, difficulty, out var row))
            return row.Level;
        Log.Error(
            $"No static titan found for {titanType} on difficulty {difficulty}. Setting level to {FallbackLevel}."
        );
        return FallbackLevel;
    }
}
