/*
 * Puts the settings in a popup of fixed height, where longer content scrolls, and adds the
 * language panel after it in the same box, hidden until the settings call for it.
 */
namespace VH.View;

public sealed partial class IngameSettingsScreen
{
    const float Width = 960;
    const float ContentHeight = 1180;

    SettingsContentSettings settings = null!;
    LanguageSettings languages = null!;

    protected override SceneObject Build() =>
        Box(
            Popup(
                Width,
                Box(Scroll((settings = new SettingsContentSettings()).Object)).Height(ContentHeight).StretchX(),
                Title("settings"),
                onClose: Close
            ),
            languages = new LanguageSettings()
        );
}
