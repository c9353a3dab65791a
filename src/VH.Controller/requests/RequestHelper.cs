using System.Security.Cryptography;
using System.Text;

namespace VH.Controller;

/// <summary>Writes the form fields and the session headers of requests, and hashes passwords.</summary>
public static partial class RequestHelper
{
    public const string AuthHeader = "Authorization";
    public const string AuthBearerPrefix = "Bearer ";

    const string SsoHeader = "sso";

    /// <summary>Turns each input byte into the character of the same code, which the server maps back.</summary>
    public static readonly Encoding FightInputEncoding = Encoding.Latin1;

    public static string PasswordSalt => BuildSettings.Current.PasswordSalt;

    /// <summary>A guest's token goes before the account's.</summary>
    public static void AddSessionHeaders(HttpRequest request, GameModel model, bool allowSsoHeader)
    {
        if (model.Server.GuestCharJwt is { Length: > 0 } token)
        {
            request.SetHeader(AuthHeader, AuthBearerPrefix + token);
        }
        else if (
            allowSsoHeader
            && SsoManager.CurrentGPAccount is { IsLoggedIn: true, Credentials.Secret: { Length: > 0 } secret }
        )
        {
            request.SetHeader(AuthHeader, AuthBearerPrefix + secret);
            AddSsoServerHeader(request);
        }
    }

    public static void AddSsoServerHeader(HttpRequest request) =>
        request.SetHeader(SsoHeader, GPAccountRequest.IsTestSSO ? "test" : "live");

    /// <summary>Gives the body of a successful transfer; a failed one is logged and handed on.</summary>
    public static bool TryGetResponseFromAsyncOperation(
        HttpRequest operation,
        out byte[] body,
        Action<HttpRequest>? onError
    )
    {
        var succeeded = operation.Result == HttpResult.Success;
        body = succeeded ? operation.Data : [];
        if (!succeeded)
        {
            LogFailure(operation);
            onError?.Invoke(operation);
        }
        return succeeded;
    }

    public static string GetSha1Hash(string text, Encoding? encoding = null) =>
        Convert.ToHexStringLower(SHA1.HashData((encoding ?? Encoding.UTF8).GetBytes(text)));

    public static string HashPasswordSaltOnly(string password) => GetSha1Hash(password + PasswordSalt);

    /// <summary>The form in which the account server takes passwords.</summary>
    public static string HashPassword(string password, long loginCount, Encoding? encoding = null) =>
        GetSha1Hash(GetSha1Hash(password + PasswordSalt, encoding) + ToText(loginCount), encoding);

    internal static void LogFailure(HttpRequest transfer) =>
        Log.Error(
            transfer.Result switch
            {
                HttpResult.ConnectionError => $"CONNECTION ERR: {transfer.Error}",
                HttpResult.ProtocolError => $"PROTOCOL ERR: {transfer.Error}",
                HttpResult.DataProcessingError => $"DATA PROCESSING ERR: {transfer.Error}",
                var other => $"UNHANDLED NON-SUCCESS STATUS: {other} / ERR: {transfer.Error}",
            }
        );
}
