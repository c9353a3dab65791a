using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>
/// The cross-game account server, on the same port as the game. Calls take turns, and each is one transaction.
/// </summary>
/// <param name="turn">Shared with the game, whose requests look accounts up.</param>
sealed class AccountServer(ServerOptions options, Lock turn, Realm realm) : IDisposable
{
    const string TestPrefix = "test";

    /// <summary>
    /// The game sends it with every account call, and a plain form of another site cannot: a page that wants to send
    /// it has to ask first, and is told no.
    /// </summary>
    const string GameHeader = "TG-ClientID";

    /// <summary>How often what has run out is cleared away, besides at every start.</summary>
    static readonly long PurgeEvery = (long)TimeSpan.FromHours(1).TotalSeconds;

    public AccountBook Book { get; } =
        Started(new(options.DataFolder, realm.EndPlay, options.ReportFault), options.Clock);

    /// <summary>
    /// Sends the letters that wait for their mailbox, once the server has started and knows its site. Made in the turn
    /// of the requests, so that a call served as the server starts finds the one postman that is started.
    /// </summary>
    public Postman Postman
    {
        get
        {
            lock (turn)
                return field ??= new(
                    options.Clock,
                    turn,
                    Book,
                    () => (realm.Site, Texts, Language ?? PageTexts.English),
                    options.ReportFault
                );
        }
    }
    public SignOnDesk Desk { get; } = new(options.Clock);
    public PageTexts Texts { get; } = new(Path.Combine(options.ContentFolder, "lang"), options.ReportFault);

    /// <summary>
    /// The language of the game's latest call that named one, which the pages speak that no call of their own made:
    /// the outbox, and a page whose link is unknown or spent.
    /// </summary>
    public string? Language
    {
        get => Volatile.Read(ref language);
        private set => Volatile.Write(ref language, value);
    }
    string? language;
    public LoginGuard Guard { get; } = new(options.Clock, options.GuardedNames);
    public AccountMaking Making { get; } = new(options.Clock);
    public long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    long purged = options.Clock.GetUtcNow().ToUnixTimeSeconds();

    public static bool Serves(string[] path) => Strip(path) is ["json", ..] or ["login-status"];

    public async Task Serve(HttpContext http, string[] path, string? bearer)
    {
        if (!IsFromGame(http))
        {
            await RefuseStranger(http);
            return;
        }
        PurgeNowAndThen();
        var form = await LocalPages.ReadForm(http.Request);
        Language = LanguageOf(http, form) ?? Language;
        var call = new AccountCall(Book, Desk, form, bearer, Now, Site(http))
        {
            Texts = Texts,
            Language = Language ?? PageTexts.English,
            Describe = realm.Describe,
            Guard = Guard,
            Making = Making,
            CloseCharacters = CloseCharacters,
            CloseSavedGuests = realm.CloseSavedGuests,
        };
        var route = Route(http.Request.Method, Strip(path));
        var (status, answer) = route is null
            ? (StatusCodes.Status404NotFound, AccountRefusal.Malformed().ToAnswer())
            : Answer(call, route);
        // A claim may have made its letter wait.
        Postman.Expect(call.Waited);
        http.Response.StatusCode = status;
        await http.Response.WriteAsJsonAsync(answer);
    }

    /// <summary>A new password ends every game of the account's characters but those that the kept session opened.</summary>
    public void CloseCharacters(string uuid, string? keptSession) =>
        realm.CloseCharacters(Book.CharactersOf(uuid), keptSession is null ? [] : Book.PlaysOf(keptSession));

    /// <summary>The account that holds a character of a world.</summary>
    public AccountRow? HolderOf(World world, int character) =>
        InTurn(() => Book.HolderOf(world.Id, character) is { } held ? Book.ByUuid(held.Uuid) : null);

    public T InTurn<T>(Func<T> work)
    {
        lock (turn)
            return Book.InTransaction(work);
    }

    /// <summary>In the game request's turn: what the work changes is kept only if the request is.</summary>
    public T WithRequest<T>(Func<T> work)
    {
        lock (turn)
        {
            Book.Hold();
            return work();
        }
    }

    public void Dispose()
    {
        Postman.Dispose();
        lock (turn)
            Book.Dispose();
    }

    /// <summary>
    /// A reset link works only in the run of the server that sent it. Its letter leads to the game's port, which any
    /// program may hold while the game is closed: a link that the player follows then hands its secret to that program,
    /// which could otherwise set her password, end her sessions and untie her sign-ins once the game runs again.
    /// </summary>
    static AccountBook Started(AccountBook book, TimeProvider clock)
    {
        book.InTransaction(() =>
        {
            book.DropLinks(MailCalls.ResetLink);
            return 0;
        });
        return Purged(book, clock);
    }

    /// <summary>Expired sessions, links and letters would otherwise pile up for as long as the game is played.</summary>
    static AccountBook Purged(AccountBook book, TimeProvider clock)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        book.InTransaction(() =>
        {
            book.Purge(now, now - AccountBook.LinkLifetime, now - LetterRules.CountedFor);
            return 0;
        });
        return book;
    }

    /// <summary>
    /// A purge stamped later than now, by a clock that ran ahead and was put right, is due now: from then on, what the
    /// book stored while it ran ahead counts from now. What is kept in memory alone ages by the process's own clock,
    /// which the change did not move.
    /// </summary>
    void PurgeNowAndThen()
    {
        var now = Now;
        var since = now - Interlocked.Read(ref purged);
        if (since >= 0 && since < PurgeEvery)
            return;
        Interlocked.Exchange(ref purged, now);
        lock (turn)
            Purged(Book, options.Clock);
    }

    /// <summary>The server's own address, for the links that it gives out: never the one that a caller claims.</summary>
    public static string Site(HttpContext http) => GameServer.UrlAt(http.Connection.LocalPort);

    /// <summary>Refuses a caller that is not the game, as the account server refuses any call: in its own words.</summary>
    public static Task RefuseStranger(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status403Forbidden;
        return http.Response.WriteAsJsonAsync(CrossSite().ToAnswer());
    }

    /// <summary>The game names its language in a header of every call, and in the form of a few.</summary>
    static string? LanguageOf(HttpContext http, Dictionary<string, string> form) =>
        PageTexts.LanguageOf(http.Request.Headers.AcceptLanguage)
        ?? PageTexts.LanguageOf(form.GetValueOrDefault("language"));

    static bool IsFromGame(HttpContext http) =>
        !string.IsNullOrEmpty(http.Request.Headers[GameHeader]) && Endpoints.IsOwnOrigin(http);

    static AccountRefusal CrossSite() =>
        new(GPAccountErrorCodes.NO_CODE, "cross_site_refused", StatusCodes.Status403Forbidden);

    (int, object) Answer(AccountCall call, Func<AccountCall, object> route)
    {
        try
        {
            return (StatusCodes.Status200OK, call.Run(() => InTurn(() => route(call)), options.BeforePasswordHashed));
        }
        catch (AccountRefusal refusal)
        {
            return (refusal.Status, refusal.ToAnswer());
        }
        catch (Exception fault)
        {
            options.ReportFault(fault);
            return (
                StatusCodes.Status500InternalServerError,
                new AccountRefusal(
                    GPAccountErrorCodes.NO_CODE,
                    "server_fault",
                    StatusCodes.Status500InternalServerError
                ).ToAnswer()
            );
        }
    }

    Func<AccountCall, object>? Route(string verb, string[] path) =>
        (verb, path) switch
        {
            ("POST", ["json", "signup"]) => SignUpCalls.SignUpWithMail,
            ("POST", ["json", "signup", "sso", var method]) => call => SignUpCalls.SignUpWithMethod(call, method),
            ("POST", ["json", "login"]) => SignUpCalls.LogIn,
            ("POST", ["json", "login", "sso", var method]) => call => SignUpCalls.LogInWithMethod(call, method),
            ("POST", ["json", "oauth", "v2", "authorize"]) => SignUpCalls.Renew,
            ("POST", ["json", "check", "username"]) => SignUpCalls.CheckName,
            ("GET", ["json", "client", "status"]) => SignUpCalls.Status,
            ("GET", ["login-status"]) => SignUpCalls.LoginStatus,
            ("GET", ["json", "client", "logout"]) => SignUpCalls.LogOut,
            ("GET", ["json", "sso", var method]) => call => SignOnCalls.Start(call, method),
            ("GET", ["json", "sso", var method, "check", var id]) => call => SignOnCalls.Check(call, method, id),
            ("POST", ["json", "client", "sso", var method]) => call => SignOnCalls.Add(call, method),
            ("POST", ["json", "client", "sso", var method, "remove"]) => call => SignOnCalls.Remove(call, method),
            ("POST", ["json", "client", "credentials"]) => MailCalls.AddCredentials,
            ("POST", ["json", "client", "email-change"]) => MailCalls.ChangeMail,
            ("POST", ["json", "client", "credentials" or "email-change", "resend"]) => MailCalls.Resend,
            ("POST", ["json", "client", "password-change"]) => MailCalls.ChangePassword,
            ("POST", ["json", "reset-password"]) => MailCalls.ResetPassword,
            ("POST", ["json", "resend-confirmation"]) => MailCalls.ResendByName,
            ("POST", ["json", "replace-taken-email"]) => SignUpCalls.ReplaceTakenMail,
            ("POST", ["json", "client", "delete"]) => CharacterCalls.DeleteAccount,
            ("GET", ["json", "client", "characters"]) => CharacterCalls.List,
            ("POST", ["json", "client", "characters-sort"]) => CharacterCalls.Sort,
            ("GET", ["json", "client", "character", var id]) => call => CharacterCalls.Get(call, id),
            ("POST", ["json", "client", "character", var id, "delete"]) => call =>
                CharacterCalls.Delete(call, id, realm.IsNewcomer),
            _ => null,
        };

    /// <summary>The test account server is this one too.</summary>
    static string[] Strip(string[] path) => path is [TestPrefix, .. var rest] ? rest : path;
}
