namespace VH.View;

/// <summary>Opens the floor plan, unless the whole party is dead.</summary>
public sealed class DungeonShowMapAction(DungeonMapScreenProps? props = null) : AFightStepAction
{
    protected override void DoExecute()
    {
        if (!DungeonHeroReplacements.IsAnyHeroAlive(GameModel))
        {
            new FightDefeatAction(FightDefeatAction.DefaultDelay).Execute();
            return;
        }

        // The tutorial's dungeon has no server to say so.
        if (GameModel.Tutorial.IsActive)
            GameModel.Dungeon.CurrentRoom?.IsCompleted = true;
        ScreenType.DungeonMap.Open(props ?? new());
    }
}
