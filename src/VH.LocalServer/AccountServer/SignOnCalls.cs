using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>Signing on through the browser, and linking such methods to an account.</summary>
static class SignOnCalls
{
    const string DevicePrefix = "local-";
    const int ShortestDeviceSecret = 16;

    public static object Start(AccountCall call, string method)
    {
        var (id, page) = call.Desk.Begin(method, call.Language);
        return AccountCall.Success(new { id, redirect = $"{call.Site}/local/{LocalPages.SignOnPage}/{page}" });
    }

    /// <summary>
    /// The game asks while it waits, so a sign-in that is not answered yet is no failure of its own; one that has ended
    /// is told apart from a denied one, for the player may simply start another.
    /// </summary>
    public static object Check(AccountCall call, string method, string id) =>
        call.Desk.Collect(method, id) switch
        {
            (SignOnOutcome.Allowed, var token, var identity) => AccountCall.Success(new { id_token = token, identity }),
            (SignOnOutcome.Waiting, _, _) => throw new AccountRefusal(
                GPAccountErrorCodes.SSO_LOGIN_PENDING,
                "sso_pending",
                StatusCodes.Status409Conflict
            ),
            (SignOnOutcome.Denied, _, _) => throw new AccountRefusal(
                GPAccountErrorCodes.SSO_TOKEN_INVALID,
                "sso_not_allowed",
                StatusCodes.Status403Forbidden
            ),
            _ => throw new AccountRefusal(
                GPAccountErrorCodes.SSO_LOGIN_ENDED,
                "sso_ended",
                StatusCodes.Status403Forbidden
            ),
        };

    /// <summary>
    /// A method is tied only with a proof of the account: with the access token alone, whoever stole one would gain a
    /// way in of his own that outlasts the token and a new password.
    /// </summary>
    public static object Add(AccountCall call, string method)
    {
        var account = call.Account;
        var subject = SubjectOf(call, method);
        ProveOwner(call, account, "password");
        if (call.Book.MethodHolder(method, subject) is not null)
            throw new AccountRefusal(GPAccountErrorCodes.TAMSEL_ACCOUNT_SSO_EXISTS, "sso_exists");
        call.Book.AddMethod(account.Uuid, method, subject, isProven: true);
        return AccountCall.Success(SignUpCalls.StatusOf(call.Book, account));
    }

    public static object Remove(AccountCall call, string method)
    {
        var account = call.Account;
        ProveOwner(call, account, "password");
        if (IsLastWayIn(call.Book, account, method))
            throw new AccountRefusal(
                GPAccountErrorCodes.TAMSEL_ACCOUNT_LOGIN_NO_CREDENTIALS_SET,
                "last_sign_in",
                StatusCodes.Status409Conflict
            );
        call.Book.RemoveMethod(account.Uuid, method);
        return AccountCall.Success(SignUpCalls.StatusOf(call.Book, account));
    }

    /// <summary>
    /// The password opens an account only once its address is confirmed; until then, its sign-ins are all that do, and
    /// one that waits may never be confirmed, or be taken by whoever confirms it first. Without the last, nobody could
    /// open the account again.
    /// </summary>
    static bool IsLastWayIn(AccountBook book, AccountRow account, string method) =>
        (account.PasswordHash is null || !account.HasMail)
        && book.MethodsOf(account.Uuid) is [var only]
        && only == method;

    /// <summary>
    /// What only the account's owner holds, besides the access token: its password, also one whose address still waits
    /// for its confirmation, or, where it has none, a fresh token of one of its proven methods, which her device gives
    /// and a stolen access token does not.
    /// </summary>
    public static void ProveOwner(AccountCall call, AccountRow account, string passwordKey)
    {
        if (account.PasswordHash is not null)
            call.CheckPassword(account, passwordKey);
        else if (!IsProvenBy(call, account, "verifier_type", "verifier_value"))
            throw InvalidProof();
    }

    /// <summary>Whether the fields name a proven method of the account, with a token of it that still holds.</summary>
    public static bool IsProvenBy(AccountCall call, AccountRow account, string typeKey, string tokenKey) =>
        call.Text(typeKey) is { Length: > 0 } type
        && call.Book.MethodHolder(type, SubjectOf(call, type, tokenKey), provenOnly: true) == account.Uuid;

    public static AccountRefusal InvalidProof() =>
        new(GPAccountErrorCodes.SSO_TOKEN_INVALID, "sso_token_invalid", StatusCodes.Status403Forbidden);

    /// <summary>
    /// The identity behind a token that the sign-on page gave out, or that a device's own sign-in stand-in made: that
    /// one names its method and carries the device's secret, which is the identity.
    /// </summary>
    public static string SubjectOf(AccountCall call, string method, string key = "token") =>
        call.Desk.IdentityOf(method, call.Text(key))
        ?? DeviceIdentity(method, call.Text(key))
        ?? throw new AccountRefusal(
            GPAccountErrorCodes.SSO_TOKEN_UNKNOWN,
            "invalid_grant",
            StatusCodes.Status401Unauthorized
        );

    static string? DeviceIdentity(string method, string token) =>
        token.StartsWith($"{DevicePrefix}{method}-", StringComparison.Ordinal)
        && token.Length >= DevicePrefix.Length + method.Length + 1 + ShortestDeviceSecret
            ? token
            : null;
}
