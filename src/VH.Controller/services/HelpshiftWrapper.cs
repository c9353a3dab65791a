/*
 * Passes the player's identity and account details to the support service, and opens its
 * conversation, FAQ views and web pages. Initialize installs the service; SetUserInfo keeps the
 * current character in the static user field, and LoginUser turns that field into login data. The
 * public Show methods share one private Show, which combines the same field with the account from
 * SsoManager. LogoutUser clears the field, so views opened after it carry blank character details.
 */
namespace VH.Controller;

/// <summary>Opens customer support, and tells it who is asking.</summary>
public static class HelpshiftWrapper
{
    public const string KeyUserId = "userId";
    public const string KeyUserName = "userName";
    public const string KeyUserAuthToken = "userAuthToken";
    public const string KeyGPAName = "gpa_account_nameGPA";
    public const string KeyGPAID = "gpa_id";
    public const string KeyCharacterName = "character_name";
    public const string KeyPlayerId = "player_id";
    public const string KeyEmail = "email";
    public const string KeyGPALogInMethod = "gpa_log_in_method";
    public const string KeyServerName = "server_name";
    public const string KeyServerId = "server_id";
    public const string KeyValidated = "validated";
    public const string KeyGPALastErrorCode = "gpa_last_error_code";
    public const string KeyLanguage = "language";

    const string Line = "singleline";
    const string Number = "number";
    const string Checkbox = "checkbox";

    /// <summary>
    /// Game languages for which the support chat runs in English instead. GetHelpshiftChatLanguage
    /// matches codes exactly: "ru" gives "en", while "de" is passed on unchanged. The FAQ addresses
    /// do not consult this list.
    /// </summary>
    static readonly string[] UnspokenLanguages =
    [
        "sk",
        "el",
        "ko",
        "pt-br",
        "zh",
        "tr",
        "ru",
        "sv",
        "da",
        "nl",
        "ro",
        "ja",
    ];
    static User? user;

    /// <summary>The help pages in one of the two languages that they always exist in.</summary>
    public static string FallbackUrl => GetFaqUrl(LocaProvider.CurrentLanguageDEorEN);

    static string PlattformId => ServiceSettings.Current.SupportPlatformId;
    static string DomainName => ServiceSettings.Current.SupportDomain;
    static ISupportService Service => PlatformServices.Current.Support;

    public static void Initialize()
    {
        Service.Install(PlattformId, DomainName);
        Log.Info($"Helpshift initialized - SDK Version is: {Service.Version}");
    }

    public static void SetLanguageToCurrent() =>
        Service.SetLanguage(GetHelpshiftChatLanguage(LocaProvider.CurrentLanguage));

    public static string GetHelpshiftChatLanguage(string currentLanguage) =>
        UnspokenLanguages.Contains(currentLanguage) ? "en" : currentLanguage;

    /// <summary>
    /// Needs the own player and the current server in GameModel. The data is stored before
    /// LoginUser reads it; in the other order the login would carry the previous user.
    /// </summary>
    public static void SetUserInfoAndLogin()
    {
        var model = GameModel.Instance;
        var domain = model.Server.CurrentServerDomain;
        SetUserInfo(
            model.Players.Own.Name,
            model.Players.OwnID,
            Config.GetServerID(domain),
            domain,
            model.Session.SupportDeskHmac
        );
        LoginUser();
    }

    /// <summary>
    /// Only stores the data; the service hears of it at the next LoginUser. A missing name or token
    /// becomes an empty text, so that later readers need no null check.
    /// </summary>
    public static void SetUserInfo(
        string? characterName,
        long playerId,
        int worldId,
        string worldName,
        string? token
    ) => user = new User(characterName ?? "", playerId, worldId, worldName, token ?? "");

    /// <summary>
    /// Without a stored user the login goes out with an empty dictionary. The id joins player and
    /// world: player 512 on world 7 logs in as "512/7", and the same number on another world is a
    /// different user.
    /// </summary>
    public static void LoginUser() =>
        Service.Login(
            user is null
                ? []
                : new Dictionary<string, string>
                {
                    [KeyUserId] = $"{user.PlayerId}/{user.WorldId}",
                    [KeyUserName] = user.Name,
                    [KeyUserAuthToken] = user.AuthToken,
                }
        );

    public static void LogoutUser()
    {
        user = null;
        Service.Logout();
    }

    public static void ShowConversation() => Show(SupportView.Conversation);

    public static void ShowFAQ() => Show(SupportView.Faq);

    public static void ShowFAQSection(string sectionId) => Show(SupportView.FaqSection, sectionId);

    public static void ShowFAQSingle(string faqPublishId) => Show(SupportView.FaqEntry, faqPublishId);

    /// <summary>
    /// Puts the game language into the address unchanged and adds no user data, unlike the views
    /// opened through Show.
    /// </summary>
    public static void OpenFaqAnonymously() => Service.OpenWebPage(GetFaqUrl(LocaProvider.CurrentLanguage));

    static string GetFaqUrl(string language) =>
        $"https://{DomainName}/hc/{language}/{ServiceSettings.Current.SupportFaqSection}/";

    /// <summary>Built afresh for every view, so that support sees the account as it is at that moment.</summary>
    static void Show(SupportView view, string? id = null)
    {
        var account = SsoManager.CurrentGPAccount;
        // Without a stored user the interpolated numbers turn into empty texts, not "0". Values of
        // every type travel as text, so the checkbox gets "true" for a validated mail address and
        // "false" for any other status.
        SupportField[] customFields =
        [
            new(KeyGPAName, Line, account.AccountName),
            new(KeyGPAID, Line, account.UserID),
            new(KeyCharacterName, Line, user?.Name ?? ""),
            new(KeyPlayerId, Number, $"{user?.PlayerId}"),
            new(KeyEmail, Line, account.Mail),
            new(KeyGPALogInMethod, Line, $"{account.LoggedInWith}"),
            new(KeyServerName, Line, user?.WorldName ?? ""),
            new(KeyServerId, Number, $"{user?.WorldId}"),
            new(KeyValidated, Checkbox, account.MailStatus == GPAccountMailStatus.ValidatedMail ? "true" : "false"),
            new(KeyGPALastErrorCode, Number, $"{SsoManager.LastErrorCode}"),
            new(KeyLanguage, Line, LocaProvider.CurrentLanguage),
        ];
        Service.Show(view, id, customFields);
    }

    sealed record User(string Name, long PlayerId, int WorldId, string WorldName, string AuthToken);
}
