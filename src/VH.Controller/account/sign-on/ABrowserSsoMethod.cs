namespace VH.Controller;

/// <summary>
/// A method that signs in on a web page. <see cref="Init"/> opens the page; when the game has the focus again,
/// the screen checks the login with the account server and calls <see cref="Resume"/>, which lets the flow go on.
/// </summary>
public abstract class ABrowserSsoMethod : ASsoMethod
{
    string token = "";
    string externalID = "";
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

    public override void Init(Action? onInit)
    {
        onInitComplete = onInit;
        awaitsRefocus = false;
        GPAccountRequest.StartExternalLogin(this, () => awaitsRefocus = true, () => awaitsRefocus = false);
    }

    public override void SetExternalID(string id) => externalID = id;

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
        if (externalID.Length > 0)
            OpenUrlWrapper.CloseSignIn();
        token = externalID = "";
        awaitsRefocus = available = false;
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
