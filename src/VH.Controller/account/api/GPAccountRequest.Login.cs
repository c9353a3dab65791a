/*
 * Builds and sends the account server's calls for identity: a public method picks a path, a parser
 * for the good answer and any form fields, and the request goes out at once. Logins and token
 * refresh go through Authorize, which fetches the character list after the parser, so success is
 * reported only by that second call. Calls on a logged-in account run AsAccount before Post or
 * Get, because the header is shared and sent as it stands. Optional fields travel as null, and
 * ToForm drops them.
 */
namespace VH.Controller;

// Signing up, logging in and out, and the sign-on methods.
public sealed partial class GPAccountRequest
{
    /// <summary>
    /// Worked out on each use, since ClientID changes when Init switches between test and live
    /// server. It starts with the question mark, so it must end a path that has no query yet.
    /// </summary>
    static string LoginQuery => $"?client_id={Uri.EscapeDataString(ClientID)}&auth_type=access_token";
    /// <summary>
    /// Read when the form is built; while the account has no device id, the field is left out.
    /// </summary>
    static (string, string?) DeviceField => ("device_id", OrNothing(SsoManager.CurrentGPAccount.DeviceID.Id));
    static (string, string?) AttributionField => ("appsflyer_id", AppsFlyerWrapper.GetID());

    /// <summary>
    /// Takes no callbacks, so the answer has its effect only through the parser. The id comes from
    /// the caller and not from DeviceField, so an empty one is still posted.
    /// </summary>
    public static void GetDeviceID(string deviceType, string deviceID, string clientVersion) =>
        new GPAccountRequest("/device", GPAccountParser.OnDeviceIDSuccess, null, null).Post(
            ("device_type", deviceType),
            ("device_id", deviceID),
            ("client_version", clientVersion)
        );

    /// <summary>Runs in the background, as it is asked while the player types.</summary>
    public static void IsNameAvailable(string userName, Action? onResponseSuccess, Action? onResponseFailure) =>
        new GPAccountRequest(
            "/json/check/username",
            GPAccountParser.OnSuccess,
            onResponseSuccess,
            onResponseFailure
        ).Send("POST", ToForm(("username", userName)), isBackgroundRequest: true);

    /// <summary>
    /// Does not compare the addresses or the passwords: both of each are posted, the passwords as
    /// hashes. Success follows the parser directly, without the character list that Authorize would
    /// fetch.
    /// </summary>
    public static void SignUpWithMail(
        string userName,
        string email,
        string emailRepeat,
        string password,
        string passwordRepeat,
        string language,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        new GPAccountRequest(
            "/json/signup",
            text => GPAccountParser.OnSignUpSuccess(text, SsoAuthenticationMethods.Mail),
            onResponseSuccess,
            onResponseFailure
        ).Post(
            ("username", userName),
            ("email", email),
            ("email_repeat", emailRepeat),
            ("password", Hash(password)),
            ("password_repeat", Hash(passwordRepeat)),
            ("language", language),
            AttributionField,
            DeviceField
        );

    /// <summary>
    /// The provider's token takes the place of mail and password, so the method must have signed in
    /// first: an empty token is posted as it is, not left out.
    /// </summary>
    public static void SignUpWithSSO(
        string userName,
        ASsoMethod ssoMethod,
        string language,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        new GPAccountRequest(
            $"/json/signup/sso/{NameOf(ssoMethod)}",
            text => GPAccountParser.OnSignUpSuccess(text, ssoMethod.MethodType),
            onResponseSuccess,
            onResponseFailure
        ).Post(
            ("username", userName),
            ("token", ssoMethod.GPAccountToken),
            ("language", language),
            AttributionField,
            DeviceField,
            AuthCodeField(ssoMethod)
        );

    /// <summary>
    /// The request is created inside Authorize, so the log names mail, provider and refresh logins
    /// alike as GPAccountRequest.Authorize.
    /// </summary>
    public static void LoginWithMail(
        string accountName,
        string password,
        string language,
        bool stayLoggedIn,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        Authorize($"/json/login{LoginQuery}", SsoAuthenticationMethods.Mail, onResponseSuccess, onResponseFailure)
            .Post(
                ("username", accountName),
                ("password", Hash(password)),
                ("language", language),
                DeviceField,
                RememberField(stayLoggedIn)
            );

    /// <summary>
    /// The name comes before the query: a method named abc would post to
    /// /json/login/sso/abc?client_id= and so on. The method must already hold its token.
    /// </summary>
    public static void LoginWithSSO(
        ASsoMethod ssoMethod,
        string language,
        bool stayLoggedIn,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        Authorize(
                $"/json/login/sso/{NameOf(ssoMethod)}{LoginQuery}",
                ssoMethod.MethodType,
                onResponseSuccess,
                onResponseFailure
            )
            .Post(
                ("token", ssoMethod.GPAccountToken),
                ("language", language),
                RememberField(stayLoggedIn),
                AuthCodeField(ssoMethod),
                DeviceField
            );

    /// <summary>
    /// Identifies the game by client id and secret through AsClient, because the access token may
    /// have run out. The used method is not posted but only handed to the parser, so the caller has
    /// to remember how the account logged in.
    /// </summary>
    public static void AuthorizeWithRefreshToken(
        string refreshToken,
        SsoAuthenticationMethods usedMethod,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        Authorize("/json/oauth/v2/authorize", usedMethod, onResponseSuccess, onResponseFailure)
            .AsClient()
            .Post(("grant_type", "refresh_token"), ("refresh_token", refreshToken));

    /// <summary>Asks whether the tokens still hold. The server's refusal logs the account out.</summary>
    public static void GetAccountLoginStatus(Action? onResponseSuccess, Action? onResponseFailure) =>
        new GPAccountRequest(LoginStatusPath, GPAccountParser.OnSuccess, onResponseSuccess, onResponseFailure)
            .AsAccount()
            .Get();

    /// <summary>
    /// Without credentials AsAccount removes the header and the call still goes out.
    /// OnLogoutSuccess runs only on a good answer, and Fail resets the account only for the two
    /// status paths, so a lost connection here does not trigger that reset.
    /// </summary>
    public static void Logout(Action? onResponseSuccess, Action? onResponseFailure) =>
        new GPAccountRequest(
            "/json/client/logout",
            GPAccountParser.OnLogoutSuccess,
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Get();

    /// <param name="password">The account's password, where it has one: the server links a method only with it.</param>
    /// <param name="proof">
    /// Without a password, the method that the account is logged in with, freshly signed in: its token is the proof.
    /// </param>
    public static void AddSSO(
        ASsoMethod ssoMethod,
        string? password,
        ASsoMethod? proof,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        new GPAccountRequest(
            $"/json/client/sso/{NameOf(ssoMethod)}",
            GPAccountParser.OnStatusSucces,
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Post([
                ("token", ssoMethod.GPAccountToken),
                AuthCodeField(ssoMethod),
                ("password", password is null ? null : Hash(password)),
                .. ProofFields(proof),
            ]);

    /// <summary>
    /// Requires the password, where AddSSO can take a proof instead. The method's token is not
    /// sent, so it need not be signed in.
    /// </summary>
    public static void RemoveSSO(
        string password,
        ASsoMethod ssoMethod,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        new GPAccountRequest(
            $"/json/client/sso/{NameOf(ssoMethod)}/remove",
            GPAccountParser.OnStatusSucces,
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Post(("password", Hash(password)), AuthCodeField(ssoMethod));

    /// <summary>Opens the method's sign-in page in the browser.</summary>
    public static void StartExternalLogin(ASsoMethod ssoMethod, Action? onResponseSuccess, Action? onResponseFailure) =>
        new GPAccountRequest(
            $"/json/sso/{NameOf(ssoMethod)}",
            text => GPAccountParser.OnExternalLoginSuccess(text, ssoMethod),
            onResponseSuccess,
            onResponseFailure
        ).Get();

    /// <summary>
    /// Fetches the identity token of a sign-in in the browser. Until the page is answered it fails with
    /// <see cref="GPAccountErrorCodes.SSO_LOGIN_PENDING"/>; the game asks while it waits, in the background.
    /// </summary>
    public static void CheckExternalLogin(
        ASsoMethod ssoMethod,
        Action? onResponseSuccess,
        Action? onResponseFailure,
        bool isWaiting = false
    ) =>
        new GPAccountRequest(
            $"/json/sso/{NameOf(ssoMethod)}/check/{PathSegment(ssoMethod.ExternalID)}",
            text => GPAccountParser.OnExternalCheckSuccess(text, ssoMethod),
            onResponseSuccess,
            onResponseFailure
        ).Send("GET", form: null, isBackgroundRequest: isWaiting);

    /// <summary>A login succeeds only once the account's characters have arrived too.</summary>
    static GPAccountRequest Authorize(
        string procedure,
        SsoAuthenticationMethods method,
        Action? onSuccess,
        Action? onFailure
    ) =>
        new(
            procedure,
            text => GPAccountParser.OnAuthorizeSuccess(text, method),
            () => CharacterList(onSuccess, onFailure),
            onFailure
        );

    /// <summary>The method that proves the account, and its fresh token; nothing without one.</summary>
    static (string, string?)[] ProofFields(ASsoMethod? proof) =>
        proof is null ? [] : [("verifier_type", NameOf(proof)), ("verifier_value", proof.GPAccountToken)];

    /// <summary>
    /// The base class returns an empty code, so methods that do not override it send no such field.
    /// </summary>
    static (string, string?) AuthCodeField(ASsoMethod method) => ("authcode", OrNothing(method.AuthorizationCode));

    /// <summary>
    /// The field's presence is the flag: true posts remember_me as 1, false posts no field at all,
    /// not a 0.
    /// </summary>
    static (string, string?) RememberField(bool stayLoggedIn) => ("remember_me", stayLoggedIn ? "1" : null);

    /// <summary>
    /// Goes into paths unescaped and into verifier_type, so the name has to be fit for a URL
    /// segment.
    /// </summary>
    static string NameOf(ASsoMethod method) => GPAccountCredentials.MethodName(method.MethodType);

    /// <summary>
    /// Keeps the id within one path segment: a/b becomes a%2Fb.
    /// </summary>
    static string PathSegment(string id) => Uri.EscapeDataString(id);

    /// <summary>
    /// Shared by sign-up, login, linking and removal, because a password hashed differently in one
    /// of them would no longer match the others.
    /// </summary>
    static string Hash(string password) => RequestHelper.HashPassword(password, 0);

    /// <summary>
    /// ToForm drops null but posts an empty string, so empty has to become null here.
    /// </summary>
    static string? OrNothing(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
