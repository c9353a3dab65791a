namespace VH.View;

/// <summary>
/// Has the server store the room of a won fight of the first session's dungeon before the map shows again, so that a game
/// ended anywhere after it, even by a kill, takes up the dungeon in that room and never fights its fight again.
/// </summary>
public sealed class TutorialDungeonFightWonAction(int roomId, Action then) : AUIAction
{
    protected override void DoExecute()
    {
        var tutorial = GameModel.Tutorial;
        if (!tutorial.IsActive || tutorial.DungeonRoomWon == roomId)
            then();
        else
            TutorialStageWonAction.StoreThen(ServerSetting.TutorialDungeonRoom, roomId, then);
    }
}
