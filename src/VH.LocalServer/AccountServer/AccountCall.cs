using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>One call to the account server: its form, its bearer and the book it works on.</summary>
sealed class AccountCall(
    AccountBook book,
    SignOnDesk desk,
    Dictionary<string, string> form,
    string? bearer,
    long now,
    string site
)
{
    const int MaxField = 256;

    public AccountBook Book => book;

    /// <summary>The rank and portrait of a character, from its world.</summary>
    public Func<AccountCharacter, (int Level, int Avatar)> Describe { get; init; } = _ => (0, 0);
    public SignOnDesk Desk => desk;
    public LoginGuard Guard { get; init; } = new();
    public long Now => now;

    /// <summary>Where the local pages are, for the links in the mails.</summary>
    public string Site => site;

    public string Text(string key) =>
        form.TryGetValue(key, out var value) && value.Length <= MaxField ? value.Trim() : "";

    public string Required(string key) => Text(key) is { Length: > 0 } value ? value : throw AccountRefusal.Malformed();

    /// <summary>The account whose access token came with the call.</summary>
    public AccountRow Account => field ??= book.ByUuid(Session.Uuid) ?? throw AccountRefusal.NotSignedIn();

    public (string Uuid, string Session) Session =>
        string.IsNullOrEmpty(bearer)
            ? throw AccountRefusal.NotSignedIn()
            : book.Holder(Secrets.HashToken(bearer), AccountBook.Access, now) ?? throw AccountRefusal.NotSignedIn();

    public void CheckPassword(AccountRow account, string key)
    {
        if (account.PasswordHash is not { } stored || !Secrets.Matches(Required(key), stored))
            throw AccountRefusal.WrongPassword();
    }

    public static object Success(object? data = null, int? code = null) =>
        new
        {
            success = true,
            status = StatusCodes.Status200OK,
            code,
            data,
        };
}
