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
        LocaProvider.RequestLanguageAction = language =>
            new RequestLanguageCommand(language, setAsCurrentLanguage: true).Execute();
        LinkText.HandleLinkClick = TamselInputField.HandleLinkClick = LinkHandler.HandleLinkClick;
        Label.SpriteSource = SpriteProvider.GetTextSprite;
    }
}
