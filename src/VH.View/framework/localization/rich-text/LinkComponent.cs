/*
 * Lets a button open an address or start the withdrawal of consent, depending on its link type.
 * The click handler is added when the component is created, and the address is worked out only at
 * the click, so legal pages follow the language of that moment.
 */
namespace VH.View;

/// <summary>Where a link button leads.</summary>
public enum LinkType
{
    Custom = 0,
    TermsOfService = 1,
    Imprint = 2,
    Privacy = 3,
    ResetGdpr = 4,
    Discord = 5,
}

/// <summary>Makes the button beside it open a legal page or another address, or withdraw the player's consent.</summary>
public sealed class LinkComponent(LinkType type, string? customUrl = null) : Component
{
    public const string SettingsPrefix = "settings_";

    public static string LegalRoot => $"{BuildSettings.Current.ContentUrl}/res/vh/legal/html/";

    /// <summary>
    /// ResetGdpr needs no address, because OpenLink handles it before asking for one. Custom falls
    /// to the last case, where the address may be null.
    /// </summary>
    string? Url =>
        type switch
        {
            LinkType.TermsOfService => LegalPage("terms", LocaProvider.CurrentLanguage),
            LinkType.Imprint => LegalPage("imprint", LocaProvider.CurrentLanguage),
            LinkType.Privacy => LegalPage("privacy", LocaProvider.CurrentLanguageDEorEN),
            LinkType.Discord => BuildSettings.Current.DiscordUrl,
            _ => customUrl,
        };

    public void OpenLink()
    {
        if (type == LinkType.ResetGdpr)
            OnResetGDPRClicked();
        else
            OpenUrlWrapper.Open(Url);
    }

    /// <summary>
    /// Consent is not reset here: the reset is handed to the dialog as its action.
    /// </summary>
    public static void OnResetGDPRClicked()
    {
        var title = LocaProvider.Localize($"{SettingsPrefix}confirm_reset_gdpr_title");
        var body = LocaProvider.Localize($"{SettingsPrefix}confirm_reset_gdpr_body");
        DialogScreen.Open(
            new DialogScreenProps(title, body, DidomiWrapper.ResetConsent)
            {
                CancelText = DialogScreen.DefaultCancelText,
            },
            singleInstance: true
        );
    }

    /// <summary>
    /// Without a button beside it, the component does nothing on its own, but OpenLink can still be
    /// called.
    /// </summary>
    protected override void OnCreated() => GetComponent<Button>()?.OnClick.Add(OpenLink);

    static string LegalPage(string page, string language) => $"{LegalRoot}{page}_{language.ToLowerInvariant()}.html";
}
