/*
 * Prepares one wave, or a scripted step in its place, behind the loading overlay. DoExecute opens
 * the overlay, sets up enemies and area, starts loading and leaves the fight in Wait. When the
 * overlay reports that loading is done, OnLoaded refreshes the scene and the bottom panel, then
 * starts the walk-in or skips it. Both halves share isLoadingVisible, which is false only for a
 * continuing guild hunt.
 */
namespace VH.View;

/// <summary>Loads what a wave needs and walks in. With a step, that scripted interlude is played in the wave's place.</summary>
public sealed class StartWaveAction(int wave, CustomFightStep? step) : AFightStepAction
{
    /// <summary>How long a guild hunt may load its next phase before the overlay shows.</summary>
    const float QuietLoadingDuration = 3;

    readonly FightLoading loading = new();
    bool isLoadingVisible;

    protected override void DoExecute()
    {
        FightDebugLogger.LogWave(wave);
        // Must be set before OpenOverlay, which reads it at once.
        isLoadingVisible = !Fight.IsContinuingGuildHunt();
        OpenOverlay();
        SetUpEnemies();
        FightDebugLogger.StartRecordFight(wave);
        Fight.SetupAreaType(wave, step);
        loading.Start(Fight, loadDungeonFx: false);
        step?.StartLoading(loading.Count());

        // Waves count from 0 here but from 1 on screen, so wave 0 of 3 is passed as 1 and 3.
        Hud.SetWaveText(wave + 1, FE.FightGetWaveCount());
        Hud.SetTurnText(FE.FightGetTurn(), Fight.MaxTurns);
        Hud.Init();
        Fight.State = FightState.Wait;
    }

    void OpenOverlay()
    {
        LoadingOverlay.Open(
            loading.IsDone,
            FightScene.WhileRunning(OnLoaded),
            minDuration: 0,
            instantlyVisible: isLoadingVisible,
            contentVisible: false
        );
        if (!isLoadingVisible)
            LoadingOverlay.BecomeVisibleDelay = QuietLoadingDuration;
    }

    void SetUpEnemies()
    {
        // A step fights nobody, so the engine's wave is not started. Otherwise the index must be
        // below the count: with 3 waves, 0 to 2 are accepted.
        if (step is not null)
            Fight.Enemies.Clear();
        else if (FE.FightGetWaveCount() is var count && wave >= count)
            Log.Error($"Trying to set wave index to {wave} but there are only {count} waves!");
        else
        {
            Fight.SetWave(wave);
            FE.FightStartWave(wave);
            FE.FightStartProceed();
            // Read only after FightStartWave, as the values come from the engine's units.
            foreach (var enemy in Fight.Enemies)
                enemy.MaxHealth = FE.UnitGetMaxHealth(enemy.Index);
        }
    }

    void OnLoaded()
    {
        ScreenManager.UpdateAmbience();
        EnemySpawner.Instance.ApplyEnvironmentTint();
        FightSceneUI.SentinelPanel.UpdateSkillIcons();

        var showsPanel = step?.BottomPanelVisible ?? true;
        BottomPanel.SetActive(showsPanel);
        if (showsPanel)
            BottomPanel.ShowIdleUI(instant: true, null);

        if (!isLoadingVisible)
        {
            // Returns before the step's walk-in callbacks, so neither runs when the walk-in is
            // skipped.
            FightCamera.Instance.SkipWalkIn();
            return;
        }
        step?.OnWalkInStart();
        FightCamera.Instance.WalkIn(step is null ? null : step.OnWalkInEnd, initiallySetTimeScaleToFightSpeed: true);
    }
}
