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

    AccountRow? signedIn;

    public AccountBook Book => book;

    /// <summary>The rank and portrait of a character, from its world.</summary>
    public Func<AccountCharacter, (int Level, int Avatar)> Describe { get; init; } = _ => (0, 0);
    public SignOnDesk Desk => desk;

    /// <summary>Ends the games of an account's characters but those of the kept session, and their own passwords.</summary>
    public Action<string, string?> CloseCharacters { get; init; } = (_, _) => { };

    /// <summary>Ends the games of the saved guests among these, and their own passwords, which are the account's too.</summary>
    public Action<List<AccountCharacter>> CloseSavedGuests { get; init; } = _ => { };
    public LoginGuard Guard { get; init; } = new(TimeProvider.System);
    public AccountMaking Making { get; init; } = new(TimeProvider.System);
    public long Now => now;

    /// <summary>The mailbox for which the call made a claim's letter wait, for the postman to look at.</summary>
    public byte[]? Waited { get; set; }

    /// <summary>The game's language, in which the call's letters and the pages of their links speak.</summary>
    public string Language { get; init; } = PageTexts.English;

    public required PageTexts Texts { get; init; }

    /// <summary>Where the local pages are, for the links in the mails.</summary>
    public string Site => site;

    public string Text(string key) =>
        form.TryGetValue(key, out var value) && value.Length <= MaxField ? value.Trim() : "";

    public string Required(string key) => Text(key) is { Length: > 0 } value ? value : throw AccountRefusal.Malformed();

    /// <summary>The account whose access token came with the call.</summary>
    public AccountRow Account => signedIn ??= book.ByUuid(Session.Uuid) ?? throw AccountRefusal.NotSignedIn();

    public (string Uuid, string Session) Session =>
        string.IsNullOrEmpty(bearer)
            ? throw AccountRefusal.NotSignedIn()
            : book.Holder(Secrets.HashToken(bearer), AccountBook.Access, now) ?? throw AccountRefusal.NotSignedIn();

    /// <summary>
    /// Every try of a password counts towards the lock of the login, whichever call makes it. Where another door spent
    /// the account's count, the password is not checked, and is answered as a wrong one.
    /// </summary>
    public void CheckPassword(AccountRow account, string key)
    {
        Guard.CheckOpen(account.Name);
        // An account without a password has none to guess, and so takes no place among the failed logins.
        if (account.PasswordHash is not { } stored)
            throw AccountRefusal.WrongPassword();
        if (!Matches(Required(key), Guard.ToCheck(account.Name, stored)))
        {
            Guard.Failed(account.Name);
            throw AccountRefusal.WrongPassword();
        }
        Guard.Succeeded(account.Name);
    }

    /// <summary>The hashes that the call has made outside its turns.</summary>
    public PasswordHashes Hashes { get; } = new();

    public bool Matches(string password, byte[] stored) => Hashes.Matches(password, stored);

    public byte[] HashPassword(string password) => Hashes.Hash(password);

    /// <summary>Runs the call in turns until it has every hash that it asks for.</summary>
    public T Run<T>(Func<T> inTurn, Action? beforeHashing) => Hashes.Run(inTurn, () =>
        {
            // The account may change while the hash is made: the next run reads it afresh.
            signedIn = null;
            Waited = null;
            beforeHashing?.Invoke();
        });

    public static object Success(object? data = null, int? code = null) =>
        new
        {
            success = true,
            status = StatusCodes.Status200OK,
            code,
            data,
        };
}
