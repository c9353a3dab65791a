using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>Choosing a name, signing up, and the sessions of an account.</summary>
static class SignUpCalls
{
    /// <summary>Answers as a sign-up with the name would: a name that reads as one held is taken.</summary>
    public static object CheckName(AccountCall call)
    {
        FreeName(call);
        return AccountCall.Success();
    }

    public static object SignUpWithMail(AccountCall call)
    {
        call.Making.RequireRoom();
        var name = FreeName(call);
        var mail = MailCalls.ValidMail(call, "email", "email_repeat");
        var password = MailCalls.NewPassword(call, "password", "password_repeat");
        var uuid = Guid.NewGuid().ToString();
        call.Making.Made();
        call.Book.Create(uuid, name, password);
        var due = MailCalls.AskToConfirm(call, uuid, name, mail, AccountBook.FirstMail);
        return AccountCall.Success(MailCalls.WithDue(new() { ["account"] = new { uuid, username = name } }, due));
    }

    public static object SignUpWithMethod(AccountCall call, string method)
    {
        call.Making.RequireRoom();
        var name = FreeName(call);
        var subject = SignOnCalls.SubjectOf(call, method);
        if (call.Book.MethodHolder(method, subject) is not null)
            throw new AccountRefusal(GPAccountErrorCodes.TAMSEL_ACCOUNT_SSO_EXISTS, "sso_exists");
        var uuid = Guid.NewGuid().ToString();
        call.Making.Made();
        call.Book.Create(uuid, name, passwordHash: null);
        // The method that made the account is its owner's.
        call.Book.AddMethod(uuid, method, subject, isProven: true);
        return AccountCall.Success(new { account = new { uuid, username = name } });
    }

    /// <summary>
    /// An address that can no longer be opened was confirmed all the same: the account logs in by its name. Only the
    /// owner, who knows the password, learns that another account took hers, never which, nor when; or by when the
    /// letter that she waits for goes, as her claim was told.
    /// </summary>
    public static object LogIn(AccountCall call)
    {
        var account = LoginProof.Proven(call);
        if (!account.HasMail)
            throw new AccountRefusal(
                GPAccountErrorCodes.TAMSEL_ACCOUNT_NOT_ACTIVE,
                account.IsClaimTaken ? GPAccountErrorCodes.ADDRESS_TAKEN : "not_active",
                StatusCodes.Status403Forbidden
            )
            {
                LetterDue = account.IsClaimTaken ? null : MailCalls.WaitingDue(call.Book, account.Uuid, call.Now),
                AccountName = account.Name,
            };
        return Admit(call, account);
    }

    /// <summary>
    /// Gives an account whose address another account confirmed first another one, proven as its login is, by the name
    /// or an address and the password: it has no address to log in with, and may have nothing else either. Only such
    /// an account: any other logs in, and changes its address on the account tab. The new address is claimed as a
    /// first one is, and logs in once confirmed.
    /// </summary>
    public static object ReplaceTakenMail(AccountCall call)
    {
        var account = LoginProof.Proven(call);
        if (account.HasMail || !account.IsClaimTaken)
            throw new AccountRefusal(GPAccountErrorCodes.ACTION_CODE_NOTHING_TO_DO, "nothing_to_do");
        var mail = MailCalls.ValidMail(call, "email", "email_repeat");
        var due = MailCalls.AskToConfirm(call, account.Uuid, account.Name, mail, AccountBook.FirstMail);
        return AccountCall.Success(
            MailCalls.WithDue(new() { ["account"] = new { uuid = account.Uuid, username = account.Name } }, due)
        );
    }

    public static object LogInWithMethod(AccountCall call, string method)
    {
        var uuid = call.Book.MethodHolder(method, SignOnCalls.SubjectOf(call, method))
            ?? throw new AccountRefusal(
                GPAccountErrorCodes.TAMSEL_ACCOUNT_SSO_UNKNOWN,
                "sso_unknown",
                StatusCodes.Status404NotFound
            );
        return Admit(call, call.Book.ByUuid(uuid)!);
    }

    /// <summary>
    /// A refresh token is used once: the renewal ends the tokens it came with. The session goes on under new ones, and
    /// ends as a whole, with the characters that it opened. A refresh token used a second time has been stolen, and
    /// whichever of the two renewed first may be the thief: that ends the session.
    /// </summary>
    public static object Renew(AccountCall call)
    {
        var refresh = Secrets.HashToken(call.Required("refresh_token"));
        if (call.Book.Holder(refresh, AccountBook.Spent, call.Now) is { } stolen)
        {
            call.Book.EndSession(stolen.Session);
            throw InvalidGrant(keepsChanges: true);
        }
        var (uuid, session) = call.Book.Holder(refresh, AccountBook.Refresh, call.Now) ?? throw InvalidGrant();
        call.Book.Spend(session, refresh, call.Now + AccountBook.RefreshLifetime);
        return Admit(call, call.Book.ByUuid(uuid)!, session);
    }

    static AccountRefusal InvalidGrant(bool keepsChanges = false) =>
        new(GPAccountErrorCodes.SSO_TOKEN_UNKNOWN, "invalid_grant", StatusCodes.Status401Unauthorized)
        {
            KeepsChanges = keepsChanges,
        };

    public static object Status(AccountCall call) => AccountCall.Success(StatusOf(call.Book, call.Account));

    public static object LoginStatus(AccountCall call)
    {
        _ = call.Session;
        return AccountCall.Success();
    }

    public static object LogOut(AccountCall call)
    {
        call.Book.EndSession(call.Session.Session);
        return AccountCall.Success();
    }

    public static Dictionary<string, object> StatusOf(AccountBook book, AccountRow account) =>
        new()
        {
            ["account"] = new
            {
                uuid = account.Uuid,
                username = account.Name,
                email = account.Mail,
            },
            ["actions"] = account.Pending is { } pending
                ? new Dictionary<string, object> { [pending] = new { email = account.NewMail } }
                : new Dictionary<string, object>(),
            ["sso"] = book.MethodsOf(account.Uuid),
        };

    static object Admit(AccountCall call, AccountRow account, string? session = null)
    {
        var (access, refresh) = (Secrets.NewToken(), Secrets.NewToken());
        call.Book.OpenSession(
            account.Uuid,
            session ?? Guid.NewGuid().ToString(),
            Secrets.HashToken(access),
            Secrets.HashToken(refresh),
            call.Now + AccountBook.AccessLifetime,
            call.Now + AccountBook.RefreshLifetime
        );
        var data = StatusOf(call.Book, account);
        data["token"] = new { access_token = access, refresh_token = refresh };
        return AccountCall.Success(data);
    }

    static string FreeName(AccountCall call) =>
        ValidName(call) is var name && !call.Book.IsNameTaken(name) ? name : throw NameTaken();

    static AccountRefusal NameTaken() => new(GPAccountErrorCodes.TAMSEL_ACCOUNT_EXISTS, "account_exists");

    static string ValidName(AccountCall call) =>
        call.Text("username") is var name && NameRule.Account.BreachOf(name) is { } breach
            ? throw NameInvalid(breach)
            : name;

    /// <summary>The refusal of a name that a player may not choose, saying what in it breaks the rule.</summary>
    public static AccountRefusal NameInvalid(NameBreachT breach) =>
        new(GPAccountErrorCodes.VALIDATION_TA_USERNAME_TO_MANY_SPACES, NameInvalidReason) { NameBreach = breach };

    public const string NameInvalidReason = "name_invalid";
}
