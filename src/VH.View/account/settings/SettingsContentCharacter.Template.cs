/*
 * Lays out the character tab: portrait and name, lines of ids, then the buttons for the world,
 * deletion and help. The constructor creates everything once and attaches this component to the
 * column; Setup later fills in the texts and hides what does not apply. Buttons are wired here to
 * handlers that need no state of the tab.
 */
namespace VH.View;

public sealed partial class SettingsContentCharacter
{
    /// <summary>
    /// Fixed, so that the values of all lines start at the same place whatever the length of their
    /// labels.
    /// </summary>
    const float ValueWidth = 560;
    const float PortraitSize = 176;

    readonly TamselText characterName = Title();
    /// <summary>
    /// Has no picture of its own until Setup loads the avatar.
    /// </summary>
    readonly Image portrait = Icon(0);
    readonly TamselText userId = Paragraph().Right();
    readonly TamselText accountName = Paragraph().Right();
    readonly TamselText webpageId = Paragraph().Right();
    readonly TamselText serverText = Paragraph().Right();
    /// <summary>
    /// The whole line is kept, not just its value, so that Setup can hide the label with it.
    /// </summary>
    SceneObject webpageRow = null!;
    /// <summary>
    /// This button and the next are kept because Setup shows them only under some conditions; the
    /// others stay visible.
    /// </summary>
    TamselButton discordButton = null!;
    TamselButton consentResetButton = null!;

    public SettingsContentCharacter() =>
        Column(
                gap: Space.M,
                Row(
                    gap: Space.L,
                    AvatarGalleryScreen.Framed(portrait).Size(PortraitSize),
                    characterName.Left().Width(0).Flexible()
                ),
                Section(Heading("settings_tab_character")),
                Line("settings_user_id", userId),
                Line("gpa", accountName),
                webpageRow = Line("settings_webpage_id", webpageId),
                Line("server", serverText),
                Row(
                    gap: Space.M,
                    Button(Tone.Other, "char_change_server", OnChangeServerClicked, Art.Menu.Server),
                    Button(Tone.Danger, "char_delete", OnDeleteClicked, Art.Menu.Delete)
                ),
                Section(Heading("settings_help")),
                Row(
                    gap: Space.M,
                    Button(Tone.Other, "settings_guide", OnTravelersGuideClicked, Art.Menu.Book),
                    Button(Tone.Other, "support", OnSupportClicked, Art.Menu.Support),
                    discordButton = Button(Tone.Other, "discord", OnDiscordClicked, Art.Menu.Chat)
                ),
                consentResetButton = Button(
                    Tone.Other,
                    "settings_reset_gdpr",
                    LinkComponent.OnResetGDPRClicked,
                    Art.Menu.Undo
                )
            )
            .FillAcross()
            .AddComponent(this);

    /// <summary>
    /// The label starts from width 0 and takes what the value leaves, so a long label cannot push
    /// the value out of line.
    /// </summary>
    static SceneObject Line(string key, TamselText value) =>
        Row(gap: Space.M, Paragraph(key).Left().Width(0).Flexible(), value.Width(ValueWidth)).StretchX();
}
