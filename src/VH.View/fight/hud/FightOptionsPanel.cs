namespace VH.View;

/// <summary>The buttons for flight, the settings, automatic mode and speed. What they switch lives in the fight's model.</summary>
public sealed partial class FightOptionsPanel : SingletonBehaviour<FightOptionsPanel>
{
    static readonly Color AutoOnColor = new(0, 1, 0);

    static Fight Fight => GameModel.Instance.Fight;

    /// <summary>The buttons wait while someone speaks over the fight, whose taps go to the talk.</summary>
    static bool Acts => FightSceneUI.Instance.Interactable && !TalkManager.IsActive;

    bool? showsReady;

    public static void UpdateState(bool setTimeScaleToFightSpeed)
    {
        if (!IsInitialized)
            return;
        instance.UpdateAutoMode();
        instance.UpdateSpeed(setTimeScaleToFightSpeed);
    }

    public static void OnOptionsClicked()
    {
        if (Acts)
            ScreenType.IngameSettings.Open(new IngameSettingsScreenProps());
    }

    public void OnAutoClicked()
    {
        if (!Acts)
            return;
        Fight.IsAutoMode = !Fight.IsAutoMode;
        UpdateAutoMode();
        if (Fight is { IsAutoMode: true, State: FightState.PlayerTurn })
            new ExecutePlayerSkillAction(Fight.CurrentTargetIndex, ExecutePlayerSkillAction.SkillAuto).Execute();
    }

    public void OnSpeedClicked()
    {
        if (!Acts)
            return;
        Fight.SpeedSetting = DataProvider.Balancing.GetNextSpeedSetting(Fight.SpeedSetting);
        UpdateSpeed(setTimeScale: true);
    }

    protected override void OnStarted() => UpdateState(setTimeScaleToFightSpeed: true);

    /// <summary>
    /// A talk dims the fight and takes every tap, so that none of the buttons beneath it acts; they show it, rather
    /// than look as if a tap on them had been taken.
    /// </summary>
    protected override void OnUpdate()
    {
        var isReady = !TalkManager.IsActive;
        if (showsReady == isReady)
            return;
        showsReady = isReady;
        foreach (var button in Object.GetComponentsInChildren<TamselButton>(includeInactive: true))
            button.SetInteractable(isReady);
    }

    void UpdateAutoMode()
    {
        autoBtn.Icon?.Color = Fight.IsAutoMode ? AutoOnColor : autoBtnColor;
        autoGlow.SetActive(Fight.IsAutoMode);
    }

    void UpdateSpeed(bool setTimeScale)
    {
        var steps = DataProvider.Balancing.SpeedSettings;
        var step = steps[Math.Clamp(Fight.SpeedSetting, 0, steps.Count - 1)];
        speedText.Text = $"{step.DisplayFactor}x{VipPassUtils.GetTextIcon(sup: true)}";
        if (setTimeScale)
            TimeScale.Set(step.TimeScale);
    }
}
