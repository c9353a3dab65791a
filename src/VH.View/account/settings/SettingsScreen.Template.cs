/*
 * Builds the settings screen: a page with three stacked tab panels, the account warning above them
 * and the tab bar below. Each panel starts hidden, and its content gets its values only when
 * OnTabSwitched runs for its tab. The loading overlay and the language panel stand beside the
 * page, so hiding a tab does not hide them.
 */
namespace VH.View;

public sealed partial class SettingsScreen
{
    /// <summary>
    /// The bottom inset leaves 120 above the height at which the tab bar is anchored.
    /// </summary>
    static readonly Insets PageArea = new(Space.M, 300, Space.M, Space.BottomBar + 120);

    TamselTabBar tabBar = null!;
    SceneObject guestWarning = null!;
    /// <summary>
    /// Starts with the key that WarningKey gives when no step is left, matching the strip's hidden
    /// start.
    /// </summary>
    readonly TamselText guestWarningText = Paragraph("gpa_guest_warning").Left();
    SettingsContentCharacter character = null!;
    SettingsContentGPAccount account = null!;
    SettingsContentSettings settings = null!;
    LanguageSettings languages = null!;

    public SsoLoadingOverlay LoadingOverlay { get; } = new();

    protected override SceneObject Build()
    {
        // The panels are held in locals because the stack and the tab bar must be given the same
        // objects.
        var (characterPage, accountPage, settingsPage) = (
            TabPage(character = new SettingsContentCharacter()),
            TabPage(account = new SettingsContentGPAccount()),
            TabPage(settings = new SettingsContentSettings())
        );
        // The order of the tabs given to the bar must match TabCharacter, TabAccount and
        // TabSettings, by which OnTabSwitched picks the content to fill.
        return Box(
            Page(
                Art.Backdrops.Violet,
                PageTitle(Title("settings")),
                Column(
                        gap: Space.S,
                        guestWarning = Strip(
                                Row(gap: Space.M, Icon(Art.Menu.Warning, 64), guestWarningText.Width(0).Flexible())
                            )
                            .Hidden(),
                        Box(characterPage, accountPage, settingsPage).Height(0).Flexible()
                    )
                    .FillAcross()
                    .Stretch(PageArea),
                tabBar = Tabs(
                        ("settings_tab_character", characterPage),
                        ("settings_tab_account", accountPage),
                        ("settings_tab_settings", settingsPage)
                    )
                    .Anchor(Anchors.Bottom, 0, Space.BottomBar)
                    .StretchX(Space.M, Space.M),
                BackButton(Close)
            ),
            LoadingOverlay.Object,
            languages = new LanguageSettings()
        );
    }

    static SceneObject TabPage(Component content) => Panel(Scroll(content.Object)).Stretch().Hidden();
}
