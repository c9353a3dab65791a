/*
 * Ends a won wave in a chain of callbacks. DoExecute locks the HUD, and after the pause the bottom
 * panel goes idle and WaitForQuiet waits until nothing covers the fight. Only then does AfterDelay
 * choose between a custom step, the next wave and the victory. The later steps are wrapped in
 * FightScene.WhileRunning, since the player may leave the fight during the waits.
 */
namespace VH.View;

/// <summary>Ends a wave that has been won: on to the next wave or interlude, or to the victory of the fight's mode.</summary>
public sealed class FightWinAction : AFightStepAction
{
    const float Pause = 1;

    protected override void DoExecute()
    {
        Fight.State = FightState.FightWin;
        Hud.Interactable = false;
        FightScene.Instance.OnWaveEnd?.Invoke();
        DelayedCall(Pause, FightScene.WhileRunning(() => BottomPanel.ShowIdleUI(instant: false, WaitForQuiet)));
    }

    void WaitForQuiet() =>
        When.IsTrue(
            () => !FightUpdater.IsCovered,
            FightScene.WhileRunning(AfterDelay),
            () => SceneManager.CurrentType != SceneType.Fight || !GameModel.Server.IsConnected
        );

    /// <summary>
    /// Wave numbers count from 0: in a fight of three waves, 2 + 1 &lt; 3 fails for wave 2, and the
    /// fight is won.
    /// </summary>
    void AfterDelay()
    {
        var wave = FE.FightGetWave();
        var customFightStep = CustomFightStepUtils.GetNextMatchingCustomFightStep(Fight, wave);
        BottomPanel.ShowIdleUI(instant: false, null);
        // A custom step comes before the next wave and keeps the current number, so the end of
        // that step asks the same question again for the same wave.
        if (customFightStep is not null)
            WalkOut(new StartWaveAction(wave, customFightStep).Execute);
        else if (wave + 1 < FE.FightGetWaveCount())
            WalkOut(new StartWaveAction(wave + 1, null).Execute);
        else
            Win();
    }

    static void WalkOut(Action next) => FightCamera.Instance.WalkOut(next, autoContinue: false);

    void Win()
    {
        switch (Fight.Type)
        {
            case FightType.Dungeon:
                new DungeonWinAction().Execute();
                break;
            case FightType.Tower:
                new TowerWinAction().Execute();
                break;
            case FightType.Titan:
                new TitanWinAction().Execute();
                break;
            case FightType.GuildHunt:
                StartNextPhase();
                break;
            case FightType.ArenaElimination or FightType.ArenaTournament:
                new ArenaWinAction().Execute();
                break;
            case FightType.Dialog:
                WalkOut(ReturnToMap);
                break;
            default:
                new StageWinAction().Execute();
                break;
        }
    }

    /// <summary>
    /// The mode is set before the two actions run, so that they already find it.
    /// </summary>
    void StartNextPhase()
    {
        GameModel.GuildHunts.InitMode = GuildHuntInitMode.NewSentinelPhase;
        new GuildHuntStartPhaseAction(GameModel.GuildHunts.Phase + 1, verifyOnly: false).Execute();
        new FightSceneStartAction().Execute();
    }

    void ReturnToMap() =>
        FightExit.ToAreaMap(
            new(Fight.AreaType.Area, ScrollToStage: Fight.StageServerID, OpenStageDifficulty: Fight.Difficulty)
        );
}
