namespace VH.Controller;

/// <summary>
/// A method that signs in on a web page. <see cref="Init"/> opens the page; while it waits, the screen checks the
/// login with the account server and calls <see cref="Resume"/>, which lets the flow go on.
/// </summary>
public abstract class ABrowserSsoMethod : ASsoMethod
{
    string token = "";
    string externalID = "";
    string identity = "";
    bool isIdentityConfirmed;
    bool available;
    bool awaitsRefocus;
    Action? onInitComplete;

    public override string Token => token;
    public override string ExternalID => externalID;
    public override bool IsLoggedIn => false;
    public override bool HasRequiredPermissions => true;
    public override bool IsAvailable => true;
    public override bool IsInitialized => available;
    public override bool IsConnected => available;
    public override bool CanImportCharacters => false;
    public override bool AwaitsRefocus => awaitsRefocus;
    public override bool IsUsingLazyInit => true;

    /// <summary>Whom the page's answer named; shown to the player before the sign-in is tied to an account.</summary>
    public override string Identity => identity;

    public override bool AwaitsIdentityConfirmation => identity.Length > 0 && !isIdentityConfirmed;

    /// <summary>
    /// The sign-in's page, for the player to open by hand: a browser may take the call and show nothing. Empty until
    /// the account server has started the sign-in.
    /// </summary>
    public string Page { get; private set; } = "";

    /// <summary>Whether a browser took the page; where none did, the player has to open it by hand.</summary>
    public bool IsPageOpened { get; private set; }

    /// <summary>The sign-in's page where no browser took it; empty otherwise.</summary>
    public string PageToOpenByHand => IsPageOpened ? "" : Page;

    public override void Init(Action? onInit)
    {
        onInitComplete = onInit;
        awaitsRefocus = false;
        GPAccountRequest.StartExternalLogin(this, () => awaitsRefocus = true, () => awaitsRefocus = false);
    }

    public override void SetExternalID(string id) => externalID = id;

    internal void SetPage(string page, bool isOpened) => (Page, IsPageOpened) = (page, isOpened);

    /// <summary>A new sign-in names its identity afresh, and the player is asked about it again.</summary>
    internal void SetIdentity(string named) => (identity, isIdentityConfirmed) = (named, false);

    public override void ConfirmIdentity() => isIdentityConfirmed = true;

    public override bool GPAccountHandleSsoServerResponse(string token)
    {
        this.token = token;
        return available = true;
    }

    public override void Resume() => onInitComplete?.Invoke();

    public override void Login(Action? onSuccess, Action? onFailure, bool forceLogin = false)
    {
        awaitsRefocus = false;
        (token.Length > 0 ? onSuccess : onFailure)?.Invoke();
    }

    public override void Reset()
    {
        token = externalID = identity = Page = "";
        awaitsRefocus = available = isIdentityConfirmed = IsPageOpened = false;
    }
}

public sealed class SsoGoogle : ABrowserSsoMethod
{
    public override string MethodName => SsoManager.MethodNameGoogle;
    public override SsoAuthenticationMethods MethodType => SsoAuthenticationMethods.Google;
}

public sealed class SsoSteamExternal : ABrowserSsoMethod
{
    public override string MethodName => SsoManager.MethodNameSteam;
    public override SsoAuthenticationMethods MethodType => SsoAuthenticationMethods.SteamExternal;
}
