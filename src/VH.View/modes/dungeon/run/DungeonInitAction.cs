/*
 * Copies the run's stage and difficulty into the fight model, clears what an earlier fight left,
 * and opens the fight scene.
 */
namespace VH.View;

/// <summary>Loads the fight scene for the run that the model holds. The scene then enters the party's room.</summary>
public sealed class DungeonInitAction(Action? onLoaded = null) : AFightAction
{
    protected override void DoExecute()
    {
        // A run started from within the fight scene passes through the hub, which calls Start once
        // it is open.
        if (SceneManager.CurrentType == SceneType.Fight)
            new OpenSceneAction(SceneType.Hub, Start).Execute();
        else
            Start();
    }

    void Start()
    {
        var dungeon = GameModel.Dungeon;
        if (!dungeon.IsInDungeon)
        {
            // On this way out onLoaded is not called.
            Log.Warning("can't start dungeon. data is not set. restarting session");
            new StartSessionAction().Execute();
            return;
        }

        (Fight.Type, Fight.ServerID) = (FightType.Dungeon, 0);
        (Fight.StageServerID, Fight.Difficulty) = (dungeon.StageServerID, dungeon.Difficulty);
        Fight.Waves.Clear();
        Fight.CustomSteps.Clear();
        dungeon.LastEncounterData = null;
        new OpenSceneAction(SceneType.Fight, onLoaded).Execute();
    }
}
