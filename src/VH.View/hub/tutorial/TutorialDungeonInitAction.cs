namespace VH.View;

/// <summary>
/// Sets up and opens the small dungeon of the first session, which the server never hears of: at its entrance, or in the
/// room of the fight that was won there last.
/// </summary>
public sealed class TutorialDungeonInitAction(int stageServerId, int wonRoom = 0) : AUIAction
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
        if (wonRoom > 0)
        {
            dungeon.Room = wonRoom;
            dungeon.Map.Layer.GetRoom(wonRoom).IsCompleted = true;
        }
        TutorialHeroes.SendIntoFight();
        new DungeonInitAction(() =>
        {
            FightSceneUI.Instance.OptionsVisible = false;
            OnLoaded?.Invoke();
        }).Execute();
    }
}
