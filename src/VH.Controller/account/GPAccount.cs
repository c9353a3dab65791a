using System.Diagnostics.CodeAnalysis;

namespace VH.Controller;

/// <summary>This device's view of the cross-game account. The answers of the account server fill it.</summary>
public sealed partial class GPAccount
{
    const int NoTwitchUser = -1;

    readonly GPAccountIgnoredCharactersList ignoredCharacters = new();

    /// <summary>Logged in at once when tokens are stored; the login flow finds out whether they still hold.</summary>
    public GPAccount()
    {
        LoadCredentials();
        IsLoggedIn = Credentials is { Secret.Length: > 0 };
    }

    public string UserID { get; private set; } = "";
    public string AccountName { get; private set; } = "";

    /// <summary>The confirmed mail address.</summary>
    public string Mail { get; private set; } = "";
    public string PaymentMail { get; private set; } = "";

    /// <summary>The mail address that waits to be confirmed.</summary>
    public string NewMail { get; set; } = "";
    public GPAccountMailStatus MailStatus { get; private set; }

    /// <summary>
    /// The address that the account waited for, seen here, until another account confirmed it first: the account
    /// server ended the claim without making it the account's. Empty once the account claims another.
    /// </summary>
    public string TakenMail { get; private set; } = "";

    [MemberNotNullWhen(true, nameof(Credentials))]
    public bool IsLoggedIn { get; private set; }
    public SsoAuthenticationMethods LoggedInWith { get; set; }
    public GPAccountCredentials? Credentials { get; private set; }
    public HashSet<SsoAuthenticationMethods> UsedMethods { get; } = [];

    /// <summary>The account's first mail address waits to be confirmed.</summary>
    public bool HasTacrAction { get; set; }
    public bool HasMailChangeAction { get; set; }

    /// <summary>
    /// Where the letter that confirms the address just claimed waits, the Unix time from which asking for it again sends
    /// it; 0 when it went at once.
    /// </summary>
    public long LetterDue { get; set; }

    /// <summary>
    /// The account that a refused login's password proved, as the account server named it: its letters are asked for
    /// by its name, which a login by an address does not tell. Empty where the server named none.
    /// </summary>
    public string RefusedAccountName { get; set; } = "";

    /// <summary>The Unix time at which a temporary lock ends.</summary>
    public int AccountLockedUntil { get; set; }
    public bool CanHaveMultipleCharacters { get; set; }
    public int TwitchID { get; private set; } = NoTwitchUser;
    public string TwitchUsername { get; private set; } = "";
    public bool HasAnyMailForInvoice { get; private set; }
    public bool IsPeerAccount { get; set; }

    public string InvoiceMail => PaymentMail.Length > 0 ? PaymentMail : Mail;

    public GPAccountCharacterList Characters
    {
        get;
        set
        {
            field = value;
            SetAutoLoginCharacter(GetAutoLoginCharacterID());
        }
    } = new();

    public void OnAuthSucceeded(string accessToken, string refreshToken, SsoAuthenticationMethods usedMethod)
    {
        LoggedInWith = usedMethod;
        Credentials = new GPAccountCredentials(AccountName, accessToken, refreshToken, usedMethod);
        IsLoggedIn = true;
        SaveCredentials(Credentials);
        ignoredCharacters.LoadFromPrefs();
    }

    public void OnStatusSucceeded(
        string userID,
        string name,
        string mail,
        string invoiceMail,
        bool multipleAccountsAllowed
    )
    {
        UserID = userID;
        AccountName = name;
        Mail = mail;
        PaymentMail = invoiceMail;
        HasAnyMailForInvoice = InvoiceMail.Length > 0;
        CanHaveMultipleCharacters = multipleAccountsAllowed;
        UpdateAccountStatus();
    }

    /// <summary>Signing up does not log in.</summary>
    public void OnSignUpSSOSucceeded(string userID, string name) => (UserID, AccountName) = (userID, name);

    public void OnSignUpMailSucceeded(string userID, string name)
    {
        OnSignUpSSOSucceeded(userID, name);
        MailStatus = GPAccountMailStatus.NotValidatedMail;
    }

    /// <summary>Derives <see cref="MailStatus"/> from the addresses and the pending confirmations.</summary>
    public void UpdateAccountStatus()
    {
        if (Mail.Length == 0)
        {
            MailStatus =
                HasTacrAction && NewMail.Length > 0 ? GPAccountMailStatus.NotValidatedMail : GPAccountMailStatus.None;
            return;
        }

        AddAuthMethod(SsoAuthenticationMethods.Mail);
        if (HasMailChangeAction)
            MailStatus = GPAccountMailStatus.NotValidatedNewMail;
        else if (!HasTacrAction)
            MailStatus = GPAccountMailStatus.ValidatedMail;
    }

    /// <param name="waited">The address that the account waited for before the answer, or empty.</param>
    public void OnClaimAnswered(string waited)
    {
        if (HasTacrAction || HasMailChangeAction)
            TakenMail = "";
        else if (waited.Length > 0)
            TakenMail = string.Equals(waited, Mail, StringComparison.OrdinalIgnoreCase) ? "" : waited;
    }

    public void OnTwitchConnectSucceeded(int id, string username) => (TwitchID, TwitchUsername) = (id, username);

    public void ResetTwitchInfos() => OnTwitchConnectSucceeded(NoTwitchUser, "");

    public void AddAuthMethod(SsoAuthenticationMethods method) => UsedMethods.Add(method);

    public bool CanAddCharacterOnWorld(int worldID) =>
        CanHaveMultipleCharacters || !Characters.HasCharacterOnGameWorld(worldID);

    public bool IsCharacterOnIgnoreList(int characterID, int worldID) =>
        ignoredCharacters.Contains(characterID, worldID);

    public void AddCharacterToIgnoreList(int characterID, int worldID)
    {
        ignoredCharacters.Add(characterID, worldID);
        ignoredCharacters.Persist();
    }

    public bool IsCurrentCharInGPAccount(GameModel gameModel, [NotNullWhen(true)] out GPAccountCharacter? character)
    {
        character = IsLoggedIn ? Characters.GetCharacter(gameModel.Players.Own.Name, gameModel.Server.ServerID) : null;
        return character is not null;
    }

    public void OnLogoutReceived() => ResetAccount();

    public void OnLogoutSucceeded() => ResetAccount();

    /// <summary>Logs the account out on this device.</summary>
    public void ResetAccount()
    {
        IsLoggedIn = HasTacrAction = HasMailChangeAction = false;
        UserID = AccountName = Mail = PaymentMail = TakenMail = "";
        MailStatus = GPAccountMailStatus.None;
        Credentials = null;
        ResetTwitchInfos();
        UsedMethods.Clear();
        GPAccountRequest.DropAuthorization();
        DeleteCredentials();
        DeleteAutoLogin();
        Characters.Reset();
        ignoredCharacters.Reset();
        Preferences.Save();
    }
}
