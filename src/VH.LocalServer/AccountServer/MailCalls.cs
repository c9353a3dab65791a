using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>Mail addresses and passwords: what a player proves by a link in a mail, or by the password.</summary>
static class MailCalls
{
    public const string ConfirmLink = "confirm";
    public const string ResetLink = "reset";

    /// <summary>How long a link works, and so how long its letter is kept.</summary>
    public static readonly long LinkLifetime = (long)TimeSpan.FromDays(2).TotalSeconds;

    /// <summary>
    /// Anyone may ask for a reset or for the confirmation again: an account is sent at most one such letter of each
    /// kind a minute, and a few an hour.
    /// </summary>
    const int LettersPerHour = 5;

    static readonly long Minute = (long)TimeSpan.FromMinutes(1).TotalSeconds;
    static readonly long Hour = (long)TimeSpan.FromHours(1).TotalSeconds;

    /// <summary>The letters that the outbox keeps of each account, the newest.</summary>
    const int LettersKept = 10;

    /// <summary>
    /// Gives an account that signed on another way an address and a password, with a fresh token of its sign-on as the
    /// proof. Only for an account without a confirmed address: a password changes by the old one or by a reset. While
    /// the address waits for its confirmation, the password given with it is the proof, and a new address is asked for
    /// with it and keeps it.
    /// </summary>
    public static object AddCredentials(AccountCall call)
    {
        var account = call.Account;
        if (account.Mail.Length > 0)
            throw new AccountRefusal(GPAccountErrorCodes.ACTION_CODE_NOTHING_TO_DO, "credentials_exist");
        var mail = ValidMail(call, "email", "email_repeat");
        SignOnCalls.ProveOwner(call, account, "password");
        if (account.PasswordHash is null)
            call.Book.SetPassword(account.Uuid, NewPassword(call, "password", "password_repeat"));
        AskToConfirm(call, account.Uuid, account.Name, mail, AccountBook.FirstMail);
        return StatusOf(call, account.Uuid);
    }

    /// <summary>The account's own address is taken too, by itself: that is told as the same address.</summary>
    public static object ChangeMail(AccountCall call)
    {
        var account = call.Account;
        if (account.Mail.Length > 0 && call.Text("email").Equals(account.Mail, StringComparison.OrdinalIgnoreCase))
            throw new AccountRefusal(GPAccountErrorCodes.TAMSEL_ACCOUNT_EMAIL_EQUAL, "email_equal");
        var mail = ValidMail(call, "email", "email_repeat");
        call.CheckPassword(account, "password");
        AskToConfirm(call, account.Uuid, account.Name, mail, AccountBook.ChangedMail);
        return StatusOf(call, account.Uuid);
    }

    /// <summary>Sends the link again for whichever address waits.</summary>
    public static object Resend(AccountCall call) => ResendFor(call, call.Account);

    public static object ResendByName(AccountCall call) =>
        call.Book.ByName(call.Required("username")) is { } account
            ? ResendFor(call, account)
            : throw new AccountRefusal(
                GPAccountErrorCodes.TAMSEL_ACCOUNT_UNKNOWN,
                "account_unknown",
                StatusCodes.Status404NotFound
            );

    public static object ChangePassword(AccountCall call)
    {
        var account = call.Account;
        call.CheckPassword(account, "password_old");
        call.Book.SetPassword(account.Uuid, NewPassword(call, "password", "password_repeat"));
        // A reset asked for before the change would undo it.
        call.Book.DropLinks(account.Uuid, ResetLink);
        call.Book.RemoveUnprovenMethods(account.Uuid);
        // Whoever knew the old password may hold a session: only the one that changed it stays.
        call.Book.EndSessions(account.Uuid, keptSession: call.Session.Session);
        call.CloseCharacters(account.Uuid, call.Session.Session);
        return AccountCall.Success();
    }

    /// <summary>
    /// Answers the same for an address that nobody has, or that was sent a reset just now, and as fast: the letter is
    /// written all the same, and taken back before anyone can read it. So nobody learns whose the address is. The
    /// letter names the methods that will still sign in after the reset, which unties those tied without the password.
    /// </summary>
    public static object ResetPassword(AccountCall call)
    {
        var mail = call.Required("email");
        var account = call.Book.ByMail(mail);
        var isDue = IsDue(call, account?.Uuid ?? "", ResetLink) && account is not null;
        var kept = call.Book.MethodsOf(account?.Uuid ?? "", provenOnly: true);
        Send(
            call,
            account?.Uuid ?? "",
            mail,
            "Choose a new password",
            $"{account?.Name}, follow this link to choose a new password. "
                + (
                    kept.Count > 0
                        ? $"Besides the password, you can still sign in with: {string.Join(", ", kept)}."
                        : "No other sign-in will open the account."
                ),
            ResetLink,
            isKept: isDue
        );
        return AccountCall.Success();
    }

    /// <summary>
    /// The links sent to an address that waited before are void: a link confirms only the address that it went to, and
    /// an account that changes its address again and again piles up no links.
    /// </summary>
    public static void AskToConfirm(AccountCall call, string uuid, string name, string mail, string pending)
    {
        call.Book.DropLinks(uuid, ConfirmLink);
        call.Book.AwaitMail(uuid, mail, pending);
        Send(
            call,
            uuid,
            mail,
            "Confirm your address",
            $"{name}, follow this link to confirm your address.",
            ConfirmLink
        );
    }

    public static string ValidMail(AccountCall call, string key, string repeatKey)
    {
        var mail = call.Required(key);
        if (!IsMail(mail) || mail != call.Text(repeatKey))
            throw new AccountRefusal(GPAccountErrorCodes.TAMSEL_ACCOUNT_EMAIL_WRONG, "email_wrong");
        if (call.Book.IsMailTaken(mail))
            throw new AccountRefusal(GPAccountErrorCodes.VALIDATION_TA_EMAIL_EXISTS, "email_exists");
        return mail;
    }

    /// <summary>The client sends the password hashed; only it can judge its strength.</summary>
    public static byte[] NewPassword(AccountCall call, string key, string repeatKey) =>
        call.Required(key) is var password && password == call.Text(repeatKey)
            ? call.HashPassword(password)
            : throw new AccountRefusal(GPAccountErrorCodes.NO_CODE, "password_repeat");

    static object ResendFor(AccountCall call, AccountRow account) =>
        account.Pending is null
            ? throw new AccountRefusal(GPAccountErrorCodes.ACTION_CODE_NOTHING_TO_DO, "nothing_to_do")
            : ResendPending(call, account);

    /// <summary>A letter that is not due is written and taken back, as a reset's is.</summary>
    static object ResendPending(AccountCall call, AccountRow account)
    {
        Send(
            call,
            account.Uuid,
            account.NewMail,
            "Confirm your address",
            $"{account.Name}, follow this link to confirm your address.",
            ConfirmLink,
            isKept: IsDue(call, account.Uuid, ConfirmLink)
        );
        return AccountCall.Success();
    }

    static bool IsDue(AccountCall call, string uuid, string kind) =>
        call.Book.LettersSince(uuid, kind, call.Now - Minute) == 0
        && call.Book.LettersSince(uuid, kind, call.Now - Hour) < LettersPerHour;

    static object StatusOf(AccountCall call, string uuid) =>
        AccountCall.Success(SignUpCalls.StatusOf(call.Book, call.Book.ByUuid(uuid)!));

    /// <param name="isKept">
    /// False writes the letter all the same and takes it back unread, so that the call takes as long as one that sends.
    /// </param>
    static void Send(
        AccountCall call,
        string uuid,
        string mail,
        string subject,
        string text,
        string kind,
        bool isKept = true
    )
    {
        var token = Secrets.NewToken();
        var link = Secrets.HashToken(token);
        call.Book.AddLink(link, uuid, kind, call.Now + LinkLifetime);
        var letter = new Letter(mail, subject, text, $"{call.Site}/local/{kind}/{token}");
        var place = call.Book.Post(uuid, kind, JsonSerializer.Serialize(letter), call.Now);
        if (isKept)
            call.Book.KeepNewest(uuid, LettersKept);
        else
            call.Book.Withdraw(link, place);
    }

    static bool IsMail(string mail) =>
        !mail.AsSpan().ContainsAny(',', ' ')
        && mail.Split('@') is [{ Length: > 0 }, var domain]
        && domain.LastIndexOf('.') is > 0 and var dot
        && dot < domain.Length - 2;
}

/// <summary>A mail that the account server would send.</summary>
sealed record Letter(string To, string Subject, string Text, string Link);
