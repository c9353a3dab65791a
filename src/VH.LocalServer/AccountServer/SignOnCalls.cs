using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>Signing on through the browser, and linking such methods to an account.</summary>
static class SignOnCalls
{
    const string DevicePrefix = "local-";
    const int ShortestDeviceSecret = 16;

    public static object Start(AccountCall call, string method)
    {
        var (id, page) = call.Desk.Begin(method);
        return AccountCall.Success(new { id, redirect = $"{call.Site}/local/{LocalPages.SignOnPage}/{page}" });
    }

    public static object Check(AccountCall call, string method, string id) =>
        call.Desk.Collect(method, id) is { } token
            ? AccountCall.Success(new { id_token = token })
            : throw new AccountRefusal(
                GPAccountErrorCodes.SSO_TOKEN_INVALID,
                "sso_not_allowed",
                StatusCodes.Status403Forbidden
            );

    /// <summary>
    /// Where the account has a password, the method is tied only with it: with the access token alone, whoever stole one
    /// would gain a way in of his own that outlasts a new password. An account without one has nothing else to ask for.
    /// </summary>
    public static object Add(AccountCall call, string method)
    {
        var account = call.Account;
        var subject = SubjectOf(call, method);
        var isProven = account.PasswordHash is not null;
        if (isProven)
            call.CheckPassword(account, "password");
        if (call.Book.MethodHolder(method, subject) is not null)
            throw new AccountRefusal(GPAccountErrorCodes.TAMSEL_ACCOUNT_SSO_EXISTS, "sso_exists");
        call.Book.AddMethod(account.Uuid, method, subject, isProven);
        return AccountCall.Success(SignUpCalls.StatusOf(call.Book, account));
    }

    public static object Remove(AccountCall call, string method)
    {
        var account = call.Account;
        call.CheckPassword(account, "password");
        call.Book.RemoveMethod(account.Uuid, method);
        return AccountCall.Success(SignUpCalls.StatusOf(call.Book, account));
    }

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
