namespace VH.View;

/// <summary>The buttons for flight, the settings, automatic mode and speed. What they switch lives in the fight's model.</summary>
public sealed partial class FightOptionsPanel : SingletonBehaviour<FightOptionsPanel>
{
    static readonly Color AutoOnColor = new(0, 1, 0);

    static Fight Fight => GameModel.Instance.Fight;

    /// <summary>Flight and the settings wait while someone speaks over the fight, whose taps go to the talk.</summary>
    static bool Acts => SetsTheFight && !TalkManager.IsActive;

    /// <summary>
    /// Auto and Speed only set how the fight goes on, and so stay at hand through a talk: a tap on them as the talk
    /// comes up at the first turn is theirs, not the talk's.
    /// </summary>
    static bool SetsTheFight => FightSceneUI.Instance.Interactable;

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

    /// <summary>A hero who waits for a skill takes it from the engine as soon as nothing covers the fight.</summary>
    public void OnAutoClicked()
    {
        if (!SetsTheFight)
            return;
        Fight.IsAutoMode = !Fight.IsAutoMode;
        UpdateAutoMode();
    }

    public void OnSpeedClicked()
    {
        if (!SetsTheFight)
            return;
        Fight.SpeedSetting = DataProvider.Balancing.GetNextSpeedSetting(Fight.SpeedSetting);
        UpdateSpeed(setTimeScale: true);
    }

    protected override void OnStarted()
    {
        UpdateState(setTimeScaleToFightSpeed: true);
        TalkPassage.KeepAtHand(autoBtn);
        TalkPassage.KeepAtHand(speedBtn);
    }

    /// <summary>
    /// A talk dims the fight and takes the taps meant for flight and the settings, which show that they wait rather
    /// than look as if a tap on them had been taken.
    /// </summary>
    protected override void OnUpdate()
    {
        var isReady = !TalkManager.IsActive;
        if (showsReady == isReady)
            return;
        showsReady = isReady;
        foreach (var button in (TamselButton[])[fleeBtn, optionsBtn])
            button.SetInteractable(isReady, "waits_for_ready");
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
