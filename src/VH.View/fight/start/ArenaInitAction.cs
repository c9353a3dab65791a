/*
 * Turns the server's arena answer into a fight. Begin resets the shared fight model, then the
 * area, the opponent's equipment and a single wave of defenders are filled in. The scene is opened
 * last, when the model is complete.
 */
namespace VH.View;

/// <summary>Sets up the fight against another player's defending team, with what that team wears.</summary>
public sealed class ArenaInitAction(ArenaStartFight arenaStartFight, FightType fightType, int opponentId)
    : AFightInitAction
{
    protected override void DoExecute()
    {
        var start = arenaStartFight;
        Begin(fightType, opponentId, DifficultyLevel.Easy, start.Id, (int)start.FightSeed, start.MaxTurns);
        Fight.AreaType = new(Area.Arenas, SubArea.Arena, 1);
        // Begin leaves this list alone, so without the Clear the pieces of an earlier opponent
        // would stay in it.
        Fight.CustomEquipment.Clear();
        Fight.CustomEquipment.AddRange(
            FlatVector.Rows(start.EquipmentsLength, start.Equipments, piece => new EquipmentItem(piece))
        );
        AddWave(FlatVector.Rows(start.OpponentUnitsLength, start.OpponentUnits, CreateDefender));
        new OpenFightSceneAction().Execute();
    }

    static UnitData CreateDefender(Unit record)
    {
        var defender = new UnitData(record);
        // Only logged: the unknown unit keeps its place, so the positions of the defenders after
        // it do not shift.
        if (defender.Type == UnitType.None)
            Log.Error($"unknown unit engine ID: {defender.EngineID}");
        return defender;
    }
}
