namespace VH.View;

/// <summary>
/// Has the server keep where the party of the first session's dungeon stands and the rooms that it has done there
/// before the map shows them, so that a game ended anywhere after, even by a kill, takes the dungeon up in that room
/// with what the party found, and never has a fight fought or the key fetched again.
/// </summary>
public sealed class TutorialDungeonStandAction(Action then) : AUIAction
{
    protected override void DoExecute()
    {
        var rooms = TutorialDungeonDataUtils.RoomsToKeep(GameModel.Dungeon);
        if (rooms.SequenceEqual(GameModel.Tutorial.DungeonRoomsDone))
            then();
        else
            TutorialStageWonAction.StoreThen(ServerSetting.TutorialDungeonRoom, rooms, then);
    }
}
