namespace VH.Controller;

/// <summary>
/// One outside identity provider. A flow calls <see cref="Init"/> unless the method is initialised, then
/// <see cref="Login"/>, checks <see cref="HasRequiredPermissions"/> and sends <see cref="GPAccountToken"/> to the account server.
/// </summary>
public abstract class ASsoMethod
{
    const int DefaultLoginRetries = 10;

    protected bool hasInitBeenCalled;

    public string NormalizedName { get; set; } = "";
    public abstract string MethodName { get; }
    public abstract SsoAuthenticationMethods MethodType { get; }
    public abstract string Token { get; }
    public virtual string GPAccountToken => Token;
    public virtual string LocaKey => GPAccountLocaHelper.MethodName(MethodType);

    /// <summary>The id of a browser login that the account server has started.</summary>
    public virtual string ExternalID => "";
    public virtual string AuthorizationCode => "";

    /// <summary>
    /// Whom the sign-in named: on a page that someone else could have answered first, or on a device that may be signed
    /// in to someone else. Empty until the method has signed in.
    /// </summary>
    public virtual string Identity => "";

    /// <summary>Whether the device itself signs in, without a page.</summary>
    public virtual bool IsSignedInOnDevice => false;

    /// <summary>Whether the player is yet to say that <see cref="Identity"/> is hers, before it is used.</summary>
    public virtual bool AwaitsIdentityConfirmation => false;

    /// <summary>The player has said that the identity is hers: the token is hers to use, until the next sign-in.</summary>
    public virtual void ConfirmIdentity() { }

    public abstract bool IsLoggedIn { get; }
    public abstract bool HasRequiredPermissions { get; }
    public virtual bool HasPendingRequest { get; set; }

    /// <summary>The method may be offered on this device.</summary>
    public abstract bool IsAvailable { get; }
    public abstract bool IsInitialized { get; }

    /// <summary>The method holds an identity that can be used.</summary>
    public abstract bool IsConnected { get; }
    public abstract bool CanImportCharacters { get; }

    /// <summary>The method waits for the player to come back from the browser.</summary>
    public virtual bool AwaitsRefocus => false;
    public virtual int MaxLoginRetries => DefaultLoginRetries;

    /// <summary>The first flow that needs the method initialises it, not the registry.</summary>
    public virtual bool IsUsingLazyInit => false;

    public abstract void Init(Action? onInit);

    /// <summary>Forgets the identity.</summary>
    public abstract void Reset();

    /// <summary>Goes on after the account server has confirmed a browser login.</summary>
    public virtual void Resume() { }

    public abstract void Login(Action? onSuccess, Action? onFailure, bool forceLogin = false);

    /// <summary>Whoever signs in next must not inherit this identity.</summary>
    public virtual void Logout() => Reset();

    public virtual void SetExternalID(string id) { }

    /// <summary>Receives the identity token of a finished browser login.</summary>
    public virtual bool GPAccountHandleSsoServerResponse(string token) => false;

    /// <summary>Whether the flow should run once more after the account server refused it.</summary>
    public virtual bool GPAccountRetryLoginOnSsoServerError(int lastErrorCode) => false;

    public virtual bool HandleSsoServerResponse(Response response, string procedure, string messageType) => false;

    public virtual bool RetryLoginOnSsoServerError(Response response, string procedure, int attempts) => false;

    public void LazyInit()
    {
        if (!hasInitBeenCalled)
            Init(null);
        hasInitBeenCalled = true;
    }
}
