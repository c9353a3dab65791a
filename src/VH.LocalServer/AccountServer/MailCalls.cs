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
    /// sent at most one reset a minute, and a few an hour, and a mailbox as many confirmations, however many accounts
    /// claim it.
    /// </summary>
    const int LettersPerHour = 5;

    /// <summary>
    /// What the answer to a claim tells of when its letter goes is rounded up to this, so that it tells nothing of when
    /// another account claimed the mailbox.
    /// </summary>
    static readonly long DueStep = (long)TimeSpan.FromMinutes(5).TotalSeconds;

    static readonly long Minute = (long)TimeSpan.FromMinutes(1).TotalSeconds;
    static readonly long Hour = (long)TimeSpan.FromHours(1).TotalSeconds;

    /// <summary>How long a letter counts towards the limits.</summary>
    public static long CountedFor => Hour;

    /// <summary>
    /// In the answer to a claim whose letter waits: the time by which the server sends it by itself, in Unix seconds,
    /// rounded up to <see cref="DueStep"/>.
    /// </summary>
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
    /// Sends the link again for whichever address waits. The account's own player may learn that its letter waits, and
    /// by when it goes by itself: told that it went, she would look for a letter that is not there yet.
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
    /// it. It names the account, and the methods that will still sign in after the reset, which unties those tied
    /// without the password. Where a book keyed otherwise before let two accounts confirm one mailbox, each of them is
    /// sent a letter of its own, so that neither is lost to a forgotten password.
    /// </summary>
    public static object ResetPassword(AccountCall call)
    {
        var asked = call.Required("email");
        var holders = call.Book.ByMailbox(asked);
        if (holders.Count == 0)
            SendReset(call, null, asked, isKept: false);
        foreach (var account in holders)
            SendReset(call, account, account.Mail, isKept: DueAt(call, account.Uuid, ResetLink) <= call.Now);
        return AccountCall.Success();
    }

    static void SendReset(AccountCall call, AccountRow? account, string mail, bool isKept)
    {
        var kept = call.Book.MethodsOf(account?.Uuid ?? "", provenOnly: true);
        Send(
            Post.Of(call),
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
            isKept
        );
    }

    /// <summary>
    /// The links sent to an address that waited before are void: a link confirms only the address that it went to, and
    /// an account that changes its address again and again piles up no links. A claim of a mailbox that has been sent
    /// as many confirmations as it may for now, or that other claims' letters wait for, is kept all the same, and its
    /// letter waits its turn: the server sends it by itself.
    /// </summary>
    /// <returns>By when the server sends the letter, if it waits.</returns>
    public static long? AskToConfirm(AccountCall call, string uuid, string name, string mail, string pending)
    {
        call.Book.DropLinks(uuid, ConfirmLink);
        call.Book.AwaitMail(uuid, mail, pending);
        return Confirm(Post.Of(call), uuid, name, mail);
    }

    /// <summary>The answer to a claim, which says by when its letter goes if it waits.</summary>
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

    /// <returns>By when the server sends the letter, if it waits.</returns>
    static long? ResendFor(AccountCall call, AccountRow account) =>
        account.Pending is null
            ? throw new AccountRefusal(GPAccountErrorCodes.ACTION_CODE_NOTHING_TO_DO, "nothing_to_do")
            : Confirm(Post.Of(call), account.Uuid, account.Name, account.NewMail);

    /// <summary>
    /// Sends the confirmation now if its mailbox may be written to and no claim's letter waits for it. Otherwise the
    /// claim waits its turn behind those made before, or keeps the place where it waits already, and no request moves
    /// it: the letter is written and taken back, as a reset's is, so that the call takes as long as one that sends.
    /// </summary>
    /// <returns>By when the server sends the letter, if it waits.</returns>
    static long? Confirm(Post post, string uuid, string name, string mail)
    {
        var book = post.Book;
        var key = book.Sealer.MailKey(mail);
        var isDue = !book.IsAwaited(key) && MailboxDue(book, key, post.Now) <= post.Now;
        SendConfirmation(post, uuid, name, mail, isDue);
        if (isDue)
            return null;
        book.Wait(uuid, key);
        return Shown(TurnOf(book, uuid, key, post.Now));
    }

    /// <summary>
    /// Sends the letters whose turn has come: for each mailbox, the first claim that waits for it, once it may be
    /// written to.
    /// </summary>
    /// <returns>When the next letter's turn comes, if any waits.</returns>
    public static long? SendWaiting(AccountBook book, long now, string site)
    {
        var post = new Post(book, now, site);
        foreach (var (uuid, key) in book.FirstWaiting())
        {
            if (MailboxDue(book, key, now) > now)
                continue;
            book.StopWaiting(uuid);
            // An address that can no longer be opened has nowhere to go: its player claims it again.
            if (book.ByUuid(uuid) is { NewMail.Length: > 0 } account)
                SendConfirmation(post, uuid, account.Name, account.NewMail, isKept: true);
        }
        return NextTurn(book, now);
    }

    /// <summary>When the first of the letters that wait may go.</summary>
    public static long? NextTurn(AccountBook book, long now) =>
        book.FirstWaiting() is { Count: > 0 } first
            ? first.Min(waiting => MailboxDue(book, waiting.MailKey, now))
            : null;

    /// <summary>By when the server sends the account's letter, as its claim was told, if it waits.</summary>
    public static long? WaitingDue(AccountBook book, string uuid, long now) =>
        book.WaitsFor(uuid) is { } key ? Shown(TurnOf(book, uuid, key, now)) : null;

    /// <summary>When the claim's letter goes, once each letter that waits before it has gone in its own turn.</summary>
    static long TurnOf(AccountBook book, string uuid, byte[] key, long now)
    {
        var sent = book.ConfirmationsSince(key, now - Hour, LettersPerHour);
        var turn = now;
        for (var before = book.WaitingBefore(uuid); before >= 0; before--)
        {
            turn = Math.Max(now, DueAfter(sent));
            sent.Insert(0, turn);
        }
        return turn;
    }

    /// <summary>Later than the letter goes, and the same for any claim of another account in the same few minutes.</summary>
    static long Shown(long turn) => (turn + DueStep - 1) / DueStep * DueStep;

    static long MailboxDue(AccountBook book, byte[] key, long now) =>
        DueAfter(book.ConfirmationsSince(key, now - Hour, LettersPerHour));

    static void SendConfirmation(Post post, string uuid, string name, string mail, bool isKept) =>
        Send(
            post,
            uuid,
            mail,
            "Confirm your address",
            $"{name}, follow this link to confirm your address.",
            ConfirmLink,
            isKept
        );

    /// <summary>When a letter of the kind may go to the account.</summary>
    static long DueAt(AccountCall call, string uuid, string kind) =>
        DueAfter(call.Book.LettersSince(uuid, kind, call.Now - Hour, LettersPerHour));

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
    static void Send(Post post, string uuid, string mail, string subject, string text, string kind, bool isKept)
    {
        var token = Secrets.NewToken();
        var link = Secrets.HashToken(token);
        var book = post.Book;
        book.AddLink(link, uuid, kind, post.Now + LinkLifetime);
        var letter = new Letter(mail, subject, text, $"{post.Site}/local/{kind}/{token}");
        var place = book.Post(uuid, kind, JsonSerializer.Serialize(letter), post.Now);
        if (isKept)
        {
            book.KeepNewest(uuid, LettersKept);
            if (kind == ConfirmLink)
                book.NoteConfirmation(mail, post.Now);
        }
        else
            book.Withdraw(link, place);
    }

    /// <summary>Where a letter is written, when, and the site that its link leads to.</summary>
    sealed record Post(AccountBook Book, long Now, string Site)
    {
        public static Post Of(AccountCall call) => new(call.Book, call.Now, call.Site);
    }

    /// <summary>A domain of mail has an ASCII form under the IDNA mapping, by which its mailbox is keyed.</summary>
    static bool IsMail(string mail) =>
        !mail.AsSpan().ContainsAny(',', ' ')
        && mail.Split('@') is [{ Length: > 0 }, var domain]
        && domain.LastIndexOf('.') is > 0 and var dot
        && dot < domain.Length - 2
        && Sealer.HasDomainKey(mail);
}

/// <summary>A mail that the account server would send.</summary>
sealed record Letter(string To, string Subject, string Text, string Link);
