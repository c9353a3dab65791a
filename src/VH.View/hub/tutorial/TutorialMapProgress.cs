namespace VH.View;

/// <summary>
/// The beach's stages as the first session has left them. The server hears nothing of its fights, so the device moves
/// the map on itself: after a victory, and again when a game is taken up after one.
/// </summary>
public static class TutorialMapProgress
{
    public static void MoveOnAfter(int wonStage)
    {
        var stages = GameModel.Instance.WorldMapModel.GetArea(Area.CoralCoast).UnlockedStages;
        for (var id = TutorialModel.Stage1ID; id <= TutorialModel.DungeonID; id++)
        {
            stages.Remove(id);
            if (id <= wonStage + 1)
                stages[id] = new(id, Stars: id <= wonStage ? 1 : 0, CurrentXp: 0);
        }
    }
}
