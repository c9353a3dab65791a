/*
 * Lets the map choose and enter rooms without the player. Setup ends in ReadyAutoPilot, which
 * refreshes the remaining rooms and starts a delay; after it, DoAutoPilotStep clicks the chosen
 * room on the screen. Two flags tell the delay, which can still be cancelled, from the move that
 * follows, which can't.
 */
namespace VH.View;

public sealed partial class DungeonMapComponent
{
    Tween? autoPilotActionTween;
    bool isWaitingForAutoPilotAction;

    /// <summary>A room has been chosen. Only the next map clears this, so a walk that finds no way stays put.</summary>
    bool isInAutoPilotActionProgress;

    public void TryDoNextAutoPilotStep(DungeonMapScreen screen, Dungeon dungeon, DungeonMap map)
    {
        if (isWaitingForAutoPilotAction || isInAutoPilotActionProgress)
            return;
        isWaitingForAutoPilotAction = true;
        autoPilotActionTween = Tween
            .Delay(DungeonAutopilotData.MapMoveDelay, () => DoAutoPilotStep(screen, dungeon, map.Layer))
            .For(this);
    }

    public void TryCancelAutoPilotStep()
    {
        if (!isWaitingForAutoPilotAction || isInAutoPilotActionProgress)
            return;
        isWaitingForAutoPilotAction = false;
        autoPilotActionTween?.Kill();
    }

    /// <summary>
    /// The remaining rooms are refreshed even with the autopilot off, so that the list is up to
    /// date if the player turns it on later.
    /// </summary>
    void ReadyAutoPilot(DungeonMapScreen screen, Dungeon dungeon, DungeonMap map)
    {
        dungeon.AutopilotData.UpdateRemainingValidRooms(
            map.Layer,
            dungeon.Room,
            DungeonAutopilot.GetValidRooms(map.Layer)
        );
        // Has to be cleared before the next step is tried, as TryDoNextAutoPilotStep returns early
        // while it is set.
        isInAutoPilotActionProgress = false;
        if (dungeon.IsAutoPilotActive())
            TryDoNextAutoPilotStep(screen, dungeon, map);
    }

    void DoAutoPilotStep(DungeonMapScreen screen, Dungeon dungeon, DungeonLayer layer)
    {
        (isWaitingForAutoPilotAction, isInAutoPilotActionProgress) = (false, true);
        if (DungeonAutopilot.ChooseRoom(dungeon, layer) is { } roomId)
            screen.OnRoomClicked(roomId, isReEntry: roomId == dungeon.Room, calledByAutopilot: true);
        else
            Log.Error("Layer has no valid rooms");
    }
}
