/*
 * Carries values between the tab's controls and the sound, vibration, window and stored settings.
 * Setup must fill the controls before the player touches one, because OnValueChanged reads them
 * back together, not just the one that moved. It applies them and only marks a save as due;
 * OnLateUpdate then stores them and raises the settings event, so several changes in one frame
 * cost one write.
 */
namespace VH.View;

/// <summary>
/// Sound, graphics, frame rate, window and dialogue. A change takes effect at once, and is stored at the end of the
/// frame in which it was made.
/// </summary>
public sealed partial class SettingsContentSettings : Component
{
    /// <summary>A slider's position is the volume times this.</summary>
    public const int VolumeLevels = 10;

    static readonly int[] FrameRates = [30, 60, 90, 120];

    bool isSaveDue;

    static Settings Settings => GameModel.Instance.Settings;
    static bool IsDesktop => DeviceInfo.IsStandalone;

    /// <summary>Shows the values as they are, without raising a change.</summary>
    public void Setup(GameModel gameModel)
    {
        // With a notification, this first assignment would run OnValueChanged and write controls
        // that are not filled yet over the player's settings. A volume of 0.7 puts the slider at
        // 7.
        music.SetValueWithoutNotify(SoundPlayer.MusicVolume * VolumeLevels);
        effects.SetValueWithoutNotify(SoundPlayer.EffectVolume * VolumeLevels);
        voice.SetValueWithoutNotify(SoundPlayer.VoiceVolume * VolumeLevels);
        ambient.SetValueWithoutNotify(SoundPlayer.AmbientVolume * VolumeLevels);
        vibrationRow.SetActive(DeviceInfo.IsMobile);
        vibration.SetIsOnWithoutNotify(Vibration.IsEnabled);
        postProcessing.SetIsOnWithoutNotify(gameModel.Settings.PostProcessing);
        performance.SetIsOnWithoutNotify(gameModel.Settings.PerformanceMode);
        frameRateGroup.SetActive(!IsDesktop);
        // Reverses FrameRateAt for the listed rates: a cap of 90 gives 90 / 30 - 1 = 2. The clamp
        // keeps other caps on the slider, so 0 gives position 0 instead of -1.
        frameRate.SetValueWithoutNotify(
            Math.Clamp(gameModel.Settings.FpsCap / 30f - 1, frameRate.MinValue, frameRate.MaxValue)
        );
        frameRateText.Text = gameModel.Settings.FpsCap.ToString(LocaExtensions.Culture);
        fullScreenRow.SetActive(IsDesktop);
        fullScreen.SetIsOnWithoutNotify(Application.Host.IsFullScreen);
        skipSeenDialogue.SetIsOnWithoutNotify(gameModel.Settings.SkipSeenDialogue);
        languageRow.SetActive(SceneManager.CurrentType != SceneType.Fight);
        var language = LocaProvider.CurrentLanguage;
        languageButton.Text!.Text = Config.LanguageNames.GetValueOrDefault(language, language);
    }

    /// <summary>
    /// A position that is fractional or outside 0 to 3 gives 30, so the array is never indexed out
    /// of range.
    /// </summary>
    public static int FrameRateAt(float position) =>
        position is >= 0 and <= 3 && position == MathF.Floor(position) ? FrameRates[(int)position] : FrameRates[0];

    void OnValueChanged()
    {
        SoundPlayer.MusicVolume = Volume(music);
        // Interface sounds have no slider of their own and follow the effects.
        SoundPlayer.EffectVolume = SoundPlayer.UIVolume = Volume(effects);
        SoundPlayer.AmbientVolume = Volume(ambient);
        SoundPlayer.VoiceVolume = Volume(voice);
        SoundPlayer.UpdateVolumes();
        Vibration.IsEnabled = vibration.IsOn;
        (Settings.PostProcessing, Settings.PerformanceMode, Settings.SkipSeenDialogue) = (
            postProcessing.IsOn,
            performance.IsOn,
            skipSeenDialogue.IsOn
        );
        // On a desktop the slider is hidden, so the stored cap is left as it is.
        if (!IsDesktop)
            ApplyFrameRate();
        // Off the desktop the switch is hidden, and full screen is set whatever it holds.
        FullScreenToggler.Set(fullScreen.IsOn || !IsDesktop);
        CameraManager.InitCameras();
        PerformanceToggle.UpdateAll();
        isSaveDue = true;
    }

    void ApplyFrameRate()
    {
        Application.TargetFrameRate = Settings.FpsCap = FrameRateAt(frameRate.Value);
        frameRateText.Text = Settings.FpsCap.ToString(LocaExtensions.Culture);
    }

    void OnChangeVibration()
    {
        if (vibration.IsOn)
            Vibration.Vibrate();
    }

    /// <summary>The screen that holds this tab shows its language panel.</summary>
    public Action? ShowLanguages { get; set; }

    void OnChangeLanguageClicked() => ShowLanguages?.Invoke();

    protected override void OnLateUpdate()
    {
        if (!isSaveDue)
            return;

        // Cleared before the save and the event, so that a change made by a listener marks a new
        // save instead of being lost.
        isSaveDue = false;
        Settings.SaveInPreferences();
        EventBus.Instance.OnSettingsChanged();
    }

    static float Volume(TamselSlider slider) => Math.Clamp(slider.Value / VolumeLevels, 0, 1);
}
