using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>The account server says no. Nothing that the call did so far is kept, unless the refusal says so.</summary>
sealed class AccountRefusal(int code, string message, int status = StatusCodes.Status400BadRequest) : Exception(message)
{
    public int Code { get; } = code;
    public int Status { get; } = status;

    /// <summary>What the call did is kept all the same: the refusal ends something that the caller must not keep.</summary>
    public bool KeepsChanges { get; init; }

    /// <summary>When a locked account opens again, in Unix seconds.</summary>
    public long? Till { get; init; }

    /// <summary>By when the server sends the letter that the account waits for, in Unix seconds.</summary>
    public long? LetterDue { get; init; }

    /// <summary>
    /// The account that the password proved, told to whoever gave it: its letters are asked for by its name, which a
    /// login by an address does not say.
    /// </summary>
    public string? AccountName { get; init; }

    /// <summary>What in a name refused breaks its rule, for the game to say so.</summary>
    public NameBreachT? NameBreach { get; init; }

    public static AccountRefusal NotSignedIn() =>
        new(GPAccountErrorCodes.TAMSEL_ACCOUNT_UNKNOWN, "not_signed_in", StatusCodes.Status401Unauthorized);

    public static AccountRefusal WrongPassword() =>
        new(GPAccountErrorCodes.TAMSEL_ACCOUNT_PASSWORD_WRONG, "wrong_password", StatusCodes.Status403Forbidden);

    public static AccountRefusal Malformed() => new(GPAccountErrorCodes.NO_CODE, "malformed_request");

    public object ToAnswer() =>
        new
        {
            success = false,
            status = Status,
            message = Message,
            error = Error(),
        };

    Dictionary<string, object> Error()
    {
        var error = new Dictionary<string, object> { ["code"] = Code, ["message"] = Message };
        if (Till is { } till)
            error["till"] = till;
        if (LetterDue is { } due)
            error[MailCalls.LetterDue] = due;
        if (AccountName is { } name)
            error["username"] = name;
        if (NameBreach is { } breach)
            error[NameBreaches.Key] = NameBreaches.ToJson(breach);
        return error;
    }
}
