/*
 * Keeps the language picked in the panel as an index and applies it on OK. Show starts from the
 * current language, Choose moves the mark, and OnChangeLanguageClicked closes the screens before
 * it requests the switch.
 */
namespace VH.View;

/// <summary>The panel that switches the game's language. Both settings screens close, so that every text is new.</summary>
public sealed partial class LanguageSettings : Component
{
    int chosen;

    static string[] Languages => Config.Languages;

    public void Show()
    {
        // Letter case is ignored, so "EN" finds "en". An unlisted language gives -1, which becomes
        // 0, the first button.
        var current = Array.FindIndex(Languages, code =>
            code.Equals(LocaProvider.CurrentLanguage, StringComparison.OrdinalIgnoreCase)
        );
        Choose(Math.Max(current, 0));
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);

    void Choose(int position)
    {
        chosen = position;
        foreach (var (index, mark) in marks.Index())
            mark.SetActive(index == position);
    }

    void OnChangeLanguageClicked()
    {
        Hide();
        ScreenManager.Instance.CloseScreenType(ScreenType.Settings);
        ScreenManager.Instance.CloseScreenType(ScreenType.IngameSettings);
        // With no languages configured, index 0 yields null and the method ends here, the screens
        // already closed.
        if (Languages.ElementAtOrDefault(chosen) is not { Length: > 0 } language)
            return;

        LocaProvider.RequestLanguageAction?.Invoke(language);
        // Without a connection only the game itself changes its language.
        if (GameModel.Instance.Server.IsConnected)
            new SettingsSetLanguageRequest(language).Send(null);
    }
}
