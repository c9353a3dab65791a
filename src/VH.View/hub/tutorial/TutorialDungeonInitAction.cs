namespace VH.View;

/// <summary>Sets up and opens the small dungeon of the first session, which the server never hears of.</summary>
public sealed class TutorialDungeonInitAction(int stageServerId) : AUIAction
{
    public const int TutorialDifficulty = DifficultyLevel.Easy;

    const int StartRoom = 11;

    protected override void DoExecute()
    {
        var dungeon = GameModel.Dungeon;
        (dungeon.StageServerID, dungeon.Difficulty) = (stageServerId, TutorialDifficulty);
        (dungeon.Room, dungeon.RoomCompleted, dungeon.CorridorCompleted) = (StartRoom, false, 0);
        TutorialDungeonDataUtils.InitDungeonMap();
        TutorialHeroes.SendIntoFight();
        new DungeonInitAction(() => FightSceneUI.Instance.OptionsVisible = false).Execute();
    }
}
