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
    /// Anyone may ask for a reset or for the confirmation again, and any account may claim any address: an account is
    /// sent at most one such letter of each kind a minute, and a few an hour, and a mailbox as many confirmations,
    /// however many accounts claim it.
    /// </summary>
    const int LettersPerHour = 5;

    static readonly long Minute = (long)TimeSpan.FromMinutes(1).TotalSeconds;
    static readonly long Hour = (long)TimeSpan.FromHours(1).TotalSeconds;

    /// <summary>How long a letter counts towards the limits.</summary>
    public static long CountedFor => Hour;

    /// <summary>In the answer to a claim whose letter waits: when asking for it again sends it, in Unix seconds.</summary>
    public const string LetterDue = "letter_due";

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
        var due = AskToConfirm(call, account.Uuid, account.Name, mail, AccountBook.FirstMail);
        return StatusOf(call, account.Uuid, due);
    }

    /// <summary>The account's own address is taken too, by itself: that is told as the same address.</summary>
    public static object ChangeMail(AccountCall call)
    {
        var account = call.Account;
        if (account.Mail.Length > 0 && Sealer.Mailbox(call.Text("email")) == Sealer.Mailbox(account.Mail))
            throw new AccountRefusal(GPAccountErrorCodes.TAMSEL_ACCOUNT_EMAIL_EQUAL, "email_equal");
        var mail = ValidMail(call, "email", "email_repeat");
        call.CheckPassword(account, "password");
        var due = AskToConfirm(call, account.Uuid, account.Name, mail, AccountBook.ChangedMail);
        return StatusOf(call, account.Uuid, due);
    }

    /// <summary>
    /// Sends the link again for whichever address waits. The account's own player may learn that it is not due yet,
    /// and from when: told that it went, she would wait for a letter that never comes.
    /// </summary>
    public static object Resend(AccountCall call) => AccountCall.Success(WithDue([], ResendFor(call, call.Account)));

    /// <summary>Answers alike whether the letter went or waits, since whoever knows a name may ask.</summary>
    public static object ResendByName(AccountCall call)
    {
        if (call.Book.ByName(call.Required("username")) is not { } account)
            throw new AccountRefusal(
                GPAccountErrorCodes.TAMSEL_ACCOUNT_UNKNOWN,
                "account_unknown",
                StatusCodes.Status404NotFound
            );
        ResendFor(call, account);
        return AccountCall.Success();
    }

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
    /// letter goes to the address that the account confirmed, never to the one as asked for, which may only look like
    /// it. It names the methods that will still sign in after the reset, which unties those tied without the password.
    /// </summary>
    public static object ResetPassword(AccountCall call)
    {
        var asked = call.Required("email");
        var account = call.Book.ByMail(asked);
        var isDue = account is not null && DueAt(call, account.Uuid, ResetLink, mail: null) <= call.Now;
        var kept = call.Book.MethodsOf(account?.Uuid ?? "", provenOnly: true);
        Send(
            call,
            account?.Uuid ?? "",
            account?.Mail ?? asked,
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
    /// an account that changes its address again and again piles up no links. A claim of a mailbox that has been sent
    /// as many confirmations as it may for now is kept all the same, and its letter waits until it is asked for again.
    /// </summary>
    /// <returns>When asking for the letter again sends it, if it waits.</returns>
    public static long? AskToConfirm(AccountCall call, string uuid, string name, string mail, string pending)
    {
        call.Book.DropLinks(uuid, ConfirmLink);
        call.Book.AwaitMail(uuid, mail, pending);
        var isDue = DueAfter(call.Book.ConfirmationsSince(mail, call.Now - Hour, LettersPerHour)) <= call.Now;
        SendConfirmation(call, uuid, name, mail, isDue);
        return isDue ? null : DueAt(call, uuid, ConfirmLink, mail);
    }

    /// <summary>The answer to a claim, which says when its letter may be asked for again if it waits.</summary>
    public static Dictionary<string, object> WithDue(Dictionary<string, object> data, long? due)
    {
        if (due is { } time)
            data[LetterDue] = time;
        return data;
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

    /// <returns>When asking again sends the letter, if it is not due yet.</returns>
    static long? ResendFor(AccountCall call, AccountRow account) =>
        account.Pending is null
            ? throw new AccountRefusal(GPAccountErrorCodes.ACTION_CODE_NOTHING_TO_DO, "nothing_to_do")
            : ResendPending(call, account);

    /// <summary>A letter that is not due is written and taken back, as a reset's is.</summary>
    static long? ResendPending(AccountCall call, AccountRow account)
    {
        var due = DueAt(call, account.Uuid, ConfirmLink, account.NewMail);
        var isDue = due <= call.Now;
        SendConfirmation(call, account.Uuid, account.Name, account.NewMail, isDue);
        return isDue ? null : due;
    }

    static void SendConfirmation(AccountCall call, string uuid, string name, string mail, bool isKept) =>
        Send(
            call,
            uuid,
            mail,
            "Confirm your address",
            $"{name}, follow this link to confirm your address.",
            ConfirmLink,
            isKept
        );

    /// <summary>When a letter of the kind may go to the account, and a confirmation to its mailbox too.</summary>
    static long DueAt(AccountCall call, string uuid, string kind, string? mail)
    {
        var since = call.Now - Hour;
        var due = DueAfter(call.Book.LettersSince(uuid, kind, since, LettersPerHour));
        return mail is null ? due : Math.Max(due, DueAfter(call.Book.ConfirmationsSince(mail, since, LettersPerHour)));
    }

    /// <summary>A minute after the newest of the letters, and an hour after the oldest of as many as an hour takes.</summary>
    static long DueAfter(List<long> newestFirst) =>
        Math.Max(
            newestFirst is [var newest, ..] ? newest + Minute : 0,
            newestFirst.Count >= LettersPerHour ? newestFirst[LettersPerHour - 1] + Hour : 0
        );

    static object StatusOf(AccountCall call, string uuid, long? due) =>
        AccountCall.Success(WithDue(SignUpCalls.StatusOf(call.Book, call.Book.ByUuid(uuid)!), due));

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
        {
            call.Book.KeepNewest(uuid, LettersKept);
            if (kind == ConfirmLink)
                call.Book.NoteConfirmation(mail, call.Now);
        }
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
