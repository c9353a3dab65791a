namespace VH.View;

/// <summary>
/// Opens the floor plan, unless the whole party is dead. In the first session's dungeon, the server keeps first where
/// the party stands.
/// </summary>
public sealed class DungeonShowMapAction(DungeonMapScreenProps? props = null) : AFightStepAction
{
    protected override void DoExecute()
    {
        if (!DungeonHeroReplacements.IsAnyHeroAlive(GameModel))
        {
            new FightDefeatAction(FightDefeatAction.DefaultDelay).Execute();
            return;
        }

        if (!GameModel.Tutorial.IsActive)
        {
            Open();
            return;
        }
        // The tutorial's dungeon has no server to say so.
        GameModel.Dungeon.CurrentRoom?.IsCompleted = true;
        new TutorialDungeonStandAction(FightScene.WhileRunning(Open)).Execute();
    }

    void Open() => ScreenType.DungeonMap.Open(props ?? new());
}
