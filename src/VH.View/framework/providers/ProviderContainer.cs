namespace VH.View;

/// <summary>Keeps the providers that have state alive for the whole run, and connects them to the texts.</summary>
public sealed class ProviderContainer : SingletonBehaviour<ProviderContainer>
{
    public static ProviderContainer? Instance => instance;

    public static ProviderContainer Create() => Scene.Persistent.Add(new ProviderContainer());

    protected override void OnCreated()
    {
        base.OnCreated();
        Object.Add(new LocaProvider());
        LocaProvider.RichTagReplacementFunc = RichTextHelper.ReplaceTags;
        LocaProvider.RequestLanguageAction = RequestLanguage;
        LinkText.HandleLinkClick = TamselInputField.HandleLinkClick = LinkHandler.HandleLinkClick;
        Label.SpriteSource = SpriteProvider.GetTextSprite;
        Label.Hyphenation = (word, place) => Syllables.MayBreak(LocaProvider.CurrentLanguage, word, place);
    }

    /// <summary>Loads the texts of a language from the game's own files and makes it the current one.</summary>
    static void RequestLanguage(string currentLanguage) =>
        new RequestLanguageCommand(currentLanguage, setAsCurrentLanguage: true).Execute();
}
