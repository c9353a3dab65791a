namespace VH.View;

/// <summary>
/// Sets up and opens the small dungeon of the first session, which the server never hears of: at its entrance, or where
/// the party stood with the rooms that it had done.
/// </summary>
public sealed class TutorialDungeonInitAction(int stageServerId, IReadOnlyList<int>? roomsDone = null) : AUIAction
{
    public const int TutorialDifficulty = DifficultyLevel.Easy;

    const int StartRoom = 11;

    /// <summary>Runs once the dungeon's scene has loaded.</summary>
    public Action? OnLoaded { get; init; }

    protected override void DoExecute()
    {
        var dungeon = GameModel.Dungeon;
        (dungeon.StageServerID, dungeon.Difficulty) = (stageServerId, TutorialDifficulty);
        (dungeon.Room, dungeon.RoomCompleted, dungeon.CorridorCompleted) = (StartRoom, false, 0);
        TutorialDungeonDataUtils.InitDungeonMap();
        TutorialDungeonDataUtils.TakeUp(dungeon, roomsDone ?? []);
        TutorialHeroes.SendIntoFight();
        new DungeonInitAction(() =>
        {
            FightSceneUI.Instance.OptionsVisible = false;
            OnLoaded?.Invoke();
        }).Execute();
    }
}
