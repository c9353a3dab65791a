namespace VH.Controller;

/// <summary>Asks a server, which need not be the current one, whether a character name is taken.</summary>
public sealed class AccountCheckNameRequest : ARequest
{
    public AccountCheckNameRequest(string url, string name)
        : base(RequestNames.AccountCheckName)
    {
        RequestUrl = url;
        IsBackgroundRequest = true;
        SendSessionHeaders = false;
        AllowSso = false;
        this.Add(RequestFields.Name, name);
    }

    /// <summary>The name breaks the rule of a character's name, which the refusal says with what in it breaks the rule.</summary>
    public const string NameInvalid = "NAME_INVALID";

    public override string RequestUrl { get; }

    public override IReadOnlyCollection<string> ForeseenRefusals => [NameInvalid];
}

/// <summary>Logs a guest character in.</summary>
public sealed class AccountLoginRequest : ARequest
{
    public AccountLoginRequest(string name, string pass)
        : base(RequestNames.AccountLogin)
    {
        AllowSso = false;
        LastLoginName = name;
        this.Add(RequestFields.Name, name).Add(RequestFields.Pass, pass);
    }

    /// <summary>The character whose login was sent last, by either way of logging in.</summary>
    public static string LastLoginName { get; set; } = "";

    /// <summary>What a name and a password typed or kept can draw: no such character, the wrong password, a lock.</summary>
    public static readonly IReadOnlyCollection<string> CredentialRefusals =
    [
        AccountCheckNameRequest.NameInvalid,
        "unknown_character",
        "wrong_password",
        "account_locked",
    ];

    public override IReadOnlyCollection<string> ForeseenRefusals => CredentialRefusals;
}

/// <summary>Attaches the current character to the cross-game account.</summary>
public sealed class SsoAddCharacterRequest : ARequest
{
    public SsoAddCharacterRequest(string uuid, string token)
        : base(RequestNames.SsoAddCharacter)
    {
        IgnoreNetworkErrors = true;
        this.Add(RequestFields.Uuid, uuid).Add(RequestFields.Token, token);
    }

    protected override void SetupRequest(HttpRequest webRequest) => RequestHelper.AddSsoServerHeader(webRequest);
}

/// <summary>Creates a guest character.</summary>
public sealed class AccountCreateRequest : ARequest
{
    public AccountCreateRequest(string name, string password, int avatar)
        : base(RequestNames.AccountRequestCreate)
    {
        SendSessionHeaders = false;
        AllowSso = false;
        this.Add(RequestFields.Name, name)
            .Add(RequestFields.Password, password)
            .Add(RequestFields.Avatar, avatar)
            .Add(RequestFields.Language, LocaProvider.CurrentLanguage)
            .Add(RequestFields.Platform, DeviceInfo.PlatformName);
    }

    /// <summary>Another character took the name since it was checked.</summary>
    public const string NameTaken = "name_taken";

    /// <summary>The refusals of the name, which the creator shows as its check shows them.</summary>
    public static readonly IReadOnlyCollection<string> NameRefusals = [AccountCheckNameRequest.NameInvalid, NameTaken];

    public override IReadOnlyCollection<string> ForeseenRefusals => NameRefusals;
}

/// <summary>Gives a guest character an e-mail address and a password.</summary>
public sealed class AccountCompleteEmailRequest : ARequest
{
    public AccountCompleteEmailRequest(string email, string pass)
        : base(RequestNames.AccountCompleteEmail) =>
        this.Add(RequestFields.Email, email)
            .Add(RequestFields.Pass, pass)
            .Add(RequestFields.Language, LocaProvider.CurrentLanguage);

    /// <summary>
    /// The refusals of what the guest typed, or chose as a name: an address that is none or that another account
    /// uses, and a name that no account may be given.
    /// </summary>
    public static readonly IReadOnlyCollection<string> InputRefusals = ["email_wrong", "email_exists", "name_invalid"];

    public override IReadOnlyCollection<string> ForeseenRefusals => InputRefusals;

    /// <summary>The saved character is no guest from now on, though this device is not yet logged in to its account.</summary>
    protected override void OnResponse(Response response)
    {
        if (!response.HasError)
        {
            GameModel.Players.Own.IsGuest = false;
            GameModel.Settings.GuestCharIsSaved = true;
            GameModel.Settings.SaveInPreferences();
        }
        base.OnResponse(response);
    }
}

/// <summary>
/// Asks whether the account that holds the saved character has confirmed its address, which leaves only the login.
/// The player is not kept waiting for it.
/// </summary>
public sealed class AccountSavedStatusRequest : ARequest
{
    public AccountSavedStatusRequest()
        : base(RequestNames.AccountSavedStatus) => IsBackgroundRequest = true;

    protected override void OnResponse(Response response)
    {
        if (response.TryGetFlatBufferWithoutError(MessageType.AccountSaved, out AccountSaved saved))
            GameModel.Players.Own.IsSavedAddressConfirmed = saved.IsConfirmed;
        base.OnResponse(response);
    }
}

/// <summary>Opens a game session.</summary>
public sealed class AccountStartSessionRequest() : ARequest(RequestNames.AccountStartSession);

/// <summary>Deletes the character.</summary>
public sealed class AccountDeleteRequest() : ARequest(RequestNames.AccountDelete);

/// <summary>Logs in a character of the cross-game account.</summary>
public sealed class SsoLoginRequest : ARequest
{
    public SsoLoginRequest(string uuid, string ssoCharacterId, string charName)
        : base(RequestNames.SsoLogin)
    {
        AccountLoginRequest.LastLoginName = charName;
        this.Add(RequestFields.Uuid, uuid).Add(RequestFields.SsoCharacterId, ssoCharacterId);
    }
}
