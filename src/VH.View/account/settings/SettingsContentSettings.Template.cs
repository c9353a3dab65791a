/*
 * Builds the tab's tree of controls once, in the constructor, and keeps in fields those that the
 * other half of the class fills or reads. The controls start without the player's values, which
 * Setup puts in each time the tab is shown. A change in nearly any control ends in OnValueChanged,
 * which reads the others too, so the whole tree must exist before a change is raised.
 */
namespace VH.View;

public sealed partial class SettingsContentSettings
{
    const float SliderWidth = 460;

    TamselSlider music = null!;
    TamselSlider effects = null!;
    TamselSlider voice = null!;
    TamselSlider ambient = null!;
    TamselToggle vibration = null!;
    TamselToggle postProcessing = null!;
    TamselToggle performance = null!;
    TamselToggle fullScreen = null!;
    TamselToggle skipSeenDialogue = null!;
    TamselSlider frameRate = null!;
    TamselText frameRateText = null!;
    /// <summary>
    /// Rows are kept so that Setup can hide what does not suit the device or scene, such as the
    /// frame rate on a desktop.
    /// </summary>
    SceneObject vibrationRow = null!;
    SceneObject frameRateGroup = null!;
    SceneObject fullScreenRow = null!;
    SceneObject languageRow = null!;
    TamselButton languageButton = null!;

    public SettingsContentSettings() =>
        Column(
                gap: Space.M,
                Section(Heading("settings_sound")),
                SliderRow("vol_music", Icon(Art.Menu.Music, 72), music = Volume()),
                SliderRow("vol_sfx", Icon(Art.Menu.Sound, 72), effects = Volume()),
                SliderRow("vol_voice", Icon(Art.Menu.Chat, 72), voice = Volume()),
                SliderRow("vol_ambient", Icon(Art.Menu.Camp, 72), ambient = Volume()),
                Section(Heading("settings_display")),
                vibrationRow = SwitchRow(vibration = Switch("vibrate", OnVibrationSwitched)),
                SwitchRow(postProcessing = Switch("postfx", _ => OnValueChanged())),
                SwitchRow(performance = Switch("performance", _ => OnValueChanged())),
                frameRateGroup = SliderRow("fpscap", frameRateText = Number(), frameRate = FrameRateSlider()),
                fullScreenRow = SwitchRow(fullScreen = Switch("fullscreen", _ => OnValueChanged())),
                SwitchRow(skipSeenDialogue = Switch("skip_seen_dialogue", _ => OnValueChanged())),
                languageRow = Row(
                    gap: Space.M,
                    Paragraph("language").Left().Width(0).Flexible(),
                    languageButton = Button(Tone.Other, null, OnChangeLanguageClicked, Art.Menu.Language)
                )
            )
            .FillAcross()
            .AddComponent(this);

    void OnVibrationSwitched(bool _)
    {
        OnChangeVibration();
        OnValueChanged();
    }

    TamselSlider Volume() => Whole(Slider(0, VolumeLevels, _ => OnValueChanged()));

    /// <summary>
    /// Positions 0 to 3 are indices into FrameRates, so another rate needs a higher maximum both
    /// here and in FrameRateAt.
    /// </summary>
    TamselSlider FrameRateSlider() => Whole(Slider(0, 3, _ => OnValueChanged()));

    /// <summary>
    /// Fractions are ruled out because FrameRateAt answers a position such as 1.5 with the lowest
    /// rate.
    /// </summary>
    static TamselSlider Whole(TamselSlider slider)
    {
        slider.WholeNumbers = true;
        return slider.Width(SliderWidth);
    }

    static SceneObject SwitchRow(TamselToggle toggle) =>
        Row(toggle, Box().Width(0).Flexible()).Padding(Space.S, 0).StretchX();

    /// <summary>
    /// The key is both the label's text and the slider's name. The mark's fixed width keeps the
    /// labels in line, whether it holds an icon or the frame rate.
    /// </summary>
    static SceneObject SliderRow(string key, SceneElement mark, TamselSlider slider) =>
        Row(gap: Space.M, Box(mark).Width(96), Paragraph(key).Left().Width(0).Flexible(), slider.Named(key)).StretchX();
}
