using System.Net;
using System.Text.Json.Nodes;

namespace VH.Controller;

// Failures: the body of an error answer, or the request layer's own text when there was none.
public static partial class GPAccountParser
{
    /// <summary>Classifies a failure into <see cref="SsoManager.LastErrorCode"/> and <see cref="SsoManager.LastErrorMessage"/>.</summary>
    public static void OnError(string error, out int errorCode)
    {
        var answer = IsValidJson(error) ? AccountJson.ParseObject(error) : null;
        if (answer is null)
            Log.Info($"SSO NO VALID JSON: {error.Length} characters");

        errorCode = answer is null ? GPAccountErrorCodes.NO_CODE : Classify(answer, error);
        SsoManager.LastErrorCode = errorCode;
        SsoManager.LastErrorMessage = answer.GetObject("error").GetText("message");
        SsoManager.LastNameBreach = NameBreaches.FromJson(answer.GetObject("error")?[NameBreaches.Key]);
    }

    /// <summary>A cheap look at the shape, so that the request layer's own texts are not handed to the reader.</summary>
    static bool IsValidJson(string? text)
    {
        var trimmed = text?.Trim() ?? "";
        return (trimmed.StartsWith('{') && trimmed.EndsWith('}')) || (trimmed.StartsWith('[') && trimmed.EndsWith(']'));
    }

    /// <summary>Whether the server itself said no, as opposed to being unreachable, overrun or broken.</summary>
    internal static bool IsRefusal(string error) =>
        AccountJson.ParseObject(error) is { } answer
        && answer.GetBool("success") == false
        && (HttpStatusCode?)answer.GetInt("status")
            is not (HttpStatusCode.TooManyRequests or >= HttpStatusCode.InternalServerError);

    static int Classify(JsonObject answer, string text)
    {
        var error = answer.GetObject("error");
        if (error.GetInt("code") is { } code)
        {
            Log.Info(
                $"SSO| Request completed with error. Status: {answer.GetText("status")} and message: {answer.GetText("message")} and error code: {code}"
            );
            if (code == GPAccountErrorCodes.TAMSEL_ACCOUNT_BLOCKED_TEMPORARY && error.GetInt("till") is { } till)
                Account.AccountLockedUntil = till;
            // A login refused while its letter waits is told by when it goes, and which account its password proved.
            if (code == GPAccountErrorCodes.TAMSEL_ACCOUNT_NOT_ACTIVE)
                (Account.LetterDue, Account.RefusedAccountName) = (
                    error.GetLong(LetterDue) ?? 0,
                    error.GetText("username")
                );
            return code;
        }

        if (answer.GetInt("status") == (int)HttpStatusCode.Unauthorized)
        {
            Account.ResetAccount();
            return GPAccountErrorCodes.NO_CODE;
        }

        return text.Contains("network error") ? GPAccountErrorCodes.CONNECTION_ERROR : GPAccountErrorCodes.NO_CODE;
    }
}
