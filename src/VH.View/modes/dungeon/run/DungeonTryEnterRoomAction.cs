/*
 * Sorts a chosen room into three outcomes: a move, handed to DungeonEnterRoomAction, a hint on the
 * locked corridor, or a hint on the room itself.
 */
namespace VH.View;

/// <summary>Starts the move that was chosen on the map, or hints at why it cannot be made.</summary>
public sealed class DungeonTryEnterRoomAction(DungeonMapComponent map, int roomId, bool isReEntry) : AUIAction
{
    Dungeon Dungeon => GameModel.Dungeon;

    protected override void DoExecute()
    {
        // A re-entry skips this hint and goes through the checks below.
        if (roomId == Dungeon.Room && !isReEntry)
            map.ShowRoomHint(roomId, LocaProvider.Localize("you_are_here"));
        else if (
            DungeonReachability.CanGoToRoom(Dungeon.Map.Layer, roomId, out var obstacle, out var corridorId)
            || CanOvercome(obstacle)
        )
            new DungeonEnterRoomAction(roomId, allowHeroReplacement: true).Execute();
        else if (obstacle is not null && obstacle.Type.IsLock())
            map.ShowCorridorHint(corridorId, LocaProvider.Localize("key_required"));
        else
            map.ShowRoomHint(roomId, LocaProvider.Localize("unreachable"));
    }

    /// <summary>
    /// Traps never stop the party. A lock needs enough keys of its own type: a count of 2 with one
    /// key held fails. No obstacle gives false, which leads to the unreachable hint.
    /// </summary>
    bool CanOvercome(DungeonCorridor? obstacle) =>
        obstacle is { Type: var type }
        && (type.IsTrap() || (type.IsLock() && Dungeon.GetItemCount(Dungeon.GetKeyType(type)) >= type.GetLockCount()));
}
