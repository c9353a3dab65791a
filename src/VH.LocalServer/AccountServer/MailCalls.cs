using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>Mail addresses and passwords: what a player proves by a link in a mail, or by the password.</summary>
static class MailCalls
{
    public const string ConfirmLink = "confirm";
    public const string ResetLink = "reset";

    /// <summary>
    /// In the answer to a claim whose letter waits: the time by which the server sends it by itself, in Unix seconds,
    /// as <see cref="LetterRules.Due"/> rounds it.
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

    /// <summary>
    /// By the name alone it answers alike whatever the account is, since whoever knows a name may ask: whether its
    /// letter went or waits, or its address was confirmed or taken by another account's confirmation. A letter goes only
    /// where the account still waits and its address may be sent one; otherwise one is written and taken back, as a
    /// reset's is, so that the call takes as long. With the password, proven as a login is, by the name or an address,
    /// the player hears as on the account tab whether it went or by when it goes, or that nothing waits.
    /// </summary>
    public static object ResendByName(AccountCall call)
    {
        if (call.Text("password").Length > 0)
            return AccountCall.Success(WithDue([], ResendFor(call, LoginProof.Proven(call))));
        if (call.Book.ByName(call.Required("username")) is not { } account)
            throw new AccountRefusal(
                GPAccountErrorCodes.TAMSEL_ACCOUNT_UNKNOWN,
                "account_unknown",
                StatusCodes.Status404NotFound
            );
        if (account.Pending is null)
            SendConfirmation(Post.Of(call), account.Mail, [new(account.Uuid, account.Name)], isKept: false);
        else
            Confirm(call, account.Uuid, account.Name, account.NewMail);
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
            SendReset(call, account, account.Mail, isKept: LetterRules.MayReset(call.Book, account.Uuid, call.Now));
        return AccountCall.Success();
    }

    static void SendReset(AccountCall call, AccountRow? account, string mail, bool isKept)
    {
        var kept = call.Book.MethodsOf(account?.Uuid ?? "", provenOnly: true);
        var post = Post.Of(call);
        Send(
            post,
            mail,
            post.Text("letter_reset_subject"),
            post.Text("letter_reset_text", account?.Name ?? "")
                + " "
                + (
                    kept.Count > 0
                        ? post.Text("letter_reset_kept", string.Join(", ", kept))
                        : post.Text("letter_reset_none_kept")
                ),
            ResetLink,
            [new(account?.Uuid ?? "", account?.Name ?? "")],
            isKept
        );
    }

    /// <summary>
    /// The links sent to an address that waited before are void: a link confirms only the address that it went to, and
    /// an account that changes its address again and again piles up no links. A claim of a mailbox that has been sent
    /// as many confirmations as it may for now is kept all the same, and its letter waits for the mailbox's next turn:
    /// the server sends it by itself.
    /// </summary>
    /// <returns>By when the server sends the letter, if it waits.</returns>
    public static long? AskToConfirm(AccountCall call, string uuid, string name, string mail, string pending)
    {
        call.Book.DropLinks(uuid, ConfirmLink);
        call.Book.AwaitMail(uuid, mail, pending);
        return Confirm(call, uuid, name, mail);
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
            : Confirm(call, account.Uuid, account.Name, account.NewMail);

    /// <summary>
    /// Sends the confirmation now if its mailbox may be written to, with the links of the claims that wait for it too,
    /// which would otherwise wait for a turn that this letter takes. Otherwise the claim waits for the mailbox's next
    /// turn, as a claim that waits already goes on waiting, and no request moves it: the letter is written and taken
    /// back, as a reset's is, so that the call takes as long as one that sends.
    /// </summary>
    /// <returns>By when the server sends the letter, if it waits.</returns>
    static long? Confirm(AccountCall call, string uuid, string name, string mail)
    {
        var (post, book) = (Post.Of(call), call.Book);
        var key = book.Sealer.MailKey(mail);
        if (!LetterRules.MayConfirm(book, key, post.Now))
        {
            SendConfirmation(post, mail, [new(uuid, name)], isKept: false);
            book.Wait(uuid, key);
            book.SetClaimLanguage(uuid, post.Language);
            call.Waited = key;
            return LetterRules.Due(book, key, post.Now);
        }
        var others = Waiting(book, key).Where(claim => claim.Addressee.Uuid != uuid);
        SendConfirmation(post, mail, [new(uuid, name), .. others.Select(claim => claim.Addressee)], isKept: true);
        return null;
    }

    /// <summary>
    /// Sends the mailbox's letter at its turn, with a link for each claim that waits for it, to the address of the
    /// claim made first: every spelling of a mailbox reaches it.
    /// </summary>
    /// <param name="language">The language of the letter whose first claim kept none.</param>
    public static void SendWaiting(
        AccountBook book,
        byte[] mailKey,
        long now,
        string site,
        PageTexts texts,
        string language
    )
    {
        if (Waiting(book, mailKey) is [var first, ..] waiting)
            SendConfirmation(
                new(book, now, site) { Texts = texts, Language = book.ClaimLanguage(first.Addressee.Uuid) ?? language },
                first.Mail,
                [.. waiting.Select(claim => claim.Addressee)],
                isKept: true
            );
    }

    /// <summary>
    /// The claims that wait for the mailbox, in the order claimed. One whose address can no longer be opened has nowhere
    /// to go, and waits no more: its player claims the address again.
    /// </summary>
    static List<(Addressee Addressee, string Mail)> Waiting(AccountBook book, byte[] mailKey)
    {
        var waiting = book.WaitingFor(mailKey);
        foreach (var (uuid, _, _) in waiting.Where(claim => claim.Mail.Length == 0))
            book.StopWaiting(uuid);
        return
        [
            .. waiting
                .Where(claim => claim.Mail.Length > 0)
                .Select(claim => (new Addressee(claim.Uuid, claim.Name), claim.Mail)),
        ];
    }

    /// <summary>By when the server sends the account's letter, as its claim was told, if it waits.</summary>
    public static long? WaitingDue(AccountBook book, string uuid, long now) =>
        book.WaitsFor(uuid) is { } key ? LetterRules.Due(book, key, now) : null;

    /// <summary>
    /// One claim's letter names its account in its words. A letter of several claims has a link for each, by its
    /// account's name, and asks whoever reads it to leave alone every link of an account that is not hers: it would
    /// give her address to that account. Each link confirms its own account alone, and the first followed ends the
    /// other claims, as any confirmation does.
    /// </summary>
    static void SendConfirmation(Post post, string mail, List<Addressee> claims, bool isKept)
    {
        // By name, for the player to find her own among many.
        claims = [.. claims.OrderBy(claim => claim.Name, StringComparer.OrdinalIgnoreCase)];
        var alike = Alike(claims);
        Send(
            post,
            mail,
            post.Text("letter_confirm_subject"),
            claims is [var only]
                ? post.Text("letter_confirm_text", only.Name)
                : post.Text("letter_confirm_several")
                    + (alike.Count > 0 ? " " + post.Text("letter_confirm_alike") : ""),
            ConfirmLink,
            [.. claims.Select(claim => alike.Contains(claim.Uuid) ? claim with { IsSpelt = true } : claim)],
            isKept
        );
        if (isKept)
            foreach (var claim in claims)
                post.Book.StopWaiting(claim.Uuid);
    }

    /// <summary>
    /// The claims whose names read as another's in the letter by any of their forms: only a book that held both before
    /// names were told by their look has such names, and each logs in by its own.
    /// </summary>
    static HashSet<string> Alike(List<Addressee> claims)
    {
        var forms = claims.Select(claim => LookAlikes.FormsOf(claim.Name)).ToList();
        return
        [
            .. claims
                .Where(
                    (_, index) =>
                        forms
                            .Where((_, other) => other != index)
                            .Any(other => LookAlikes.ReadAlike(forms[index], other))
                )
                .Select(claim => claim.Uuid),
        ];
    }

    static object StatusOf(AccountCall call, string uuid, long? due) =>
        AccountCall.Success(WithDue(SignUpCalls.StatusOf(call.Book, call.Book.ByUuid(uuid)!), due));

    /// <param name="addressees">Whose links the letter carries, a link each.</param>
    /// <param name="isKept">
    /// False writes the letter all the same and takes it back unread, so that the call takes as long as one that sends.
    /// </param>
    static void Send(
        Post post,
        string mail,
        string subject,
        string text,
        string kind,
        List<Addressee> addressees,
        bool isKept
    )
    {
        var book = post.Book;
        var hashes = new List<byte[]>();
        var links = new List<AccountLink>();
        foreach (var addressee in addressees)
        {
            var token = Secrets.NewToken();
            hashes.Add(Secrets.HashToken(token));
            book.AddLink(hashes[^1], addressee.Uuid, kind, post.Now + AccountBook.LinkLifetime);
            book.SetLinkLanguage(hashes[^1], post.Language);
            links.Add(
                new(addressee.Name, $"{post.Site}/local/{kind}/{token}")
                {
                    Spelling = addressee.IsSpelt ? LookAlikes.SpellingOf(addressee.Name) : "",
                }
            );
        }
        var letter = links is [var only]
            ? new Letter(mail, subject, text, only.Link) { Language = post.Language }
            : new Letter(mail, subject, text, "") { Links = links, Language = post.Language };
        var uuids = addressees.Select(addressee => addressee.Uuid).ToList();
        var place = book.Post(uuids, kind, JsonSerializer.Serialize(letter), post.Now);
        if (!isKept)
        {
            book.Withdraw(hashes, place);
            return;
        }
        foreach (var uuid in uuids)
            book.KeepNewest(uuid, LettersKept);
        if (kind == ConfirmLink)
            book.NoteConfirmation(mail, post.Now);
    }

    /// <summary>An account that a letter's link is for, and whether the letter spells its name out.</summary>
    readonly record struct Addressee(string Uuid, string Name, bool IsSpelt = false);

    /// <summary>Where a letter is written, when, the site that its link leads to, and the language that it speaks.</summary>
    sealed record Post(AccountBook Book, long Now, string Site)
    {
        public required PageTexts Texts { get; init; }
        public required string Language { get; init; }

        public static Post Of(AccountCall call) =>
            new(call.Book, call.Now, call.Site) { Texts = call.Texts, Language = call.Language };

        public string Text(string key, params string[] values) => Texts.Of(Language, key, values);
    }

    /// <summary>A domain of mail has an ASCII form under the IDNA mapping, by which its mailbox is keyed.</summary>
    static bool IsMail(string mail) =>
        !mail.AsSpan().ContainsAny(',', ' ')
        && mail.Split('@') is [{ Length: > 0 }, var domain]
        && domain.LastIndexOf('.') is > 0 and var dot
        && dot < domain.Length - 2
        && Sealer.HasDomainKey(mail);
}

/// <summary>A mail that the account server would send, with its link, or with one for each of several accounts.</summary>
sealed record Letter(string To, string Subject, string Text, string Link)
{
    /// <summary>Each account's own link, in a letter that serves several; none in a letter with one link.</summary>
    public List<AccountLink> Links { get; init; } = [];

    /// <summary>The language of the call that wrote it; a letter written before letters kept theirs is English.</summary>
    public string Language { get; init; } = PageTexts.English;
}

/// <summary>A link of a letter that serves several accounts, and the account that it is for.</summary>
sealed record AccountLink(string Account, string Link)
{
    /// <summary>The account's name letter by letter, where the letter holds another that looks like it; else none.</summary>
    public string Spelling { get; init; } = "";
}
