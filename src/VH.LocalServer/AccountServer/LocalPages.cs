using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace VH.LocalServer;

/// <summary>
/// The pages that stand in for a mailbox and for a sign-on provider. They are plain, and say that they are local.
/// </summary>
/// <param name="pagesKey">
/// Opens the outbox, which would give any program or page that reads it the player's accounts. It leaves the game only
/// in a file that is the player's alone. The links in the letters, and the address of each sign-in's page, carry
/// secrets of their own.
/// </param>
/// <param name="reportFault">Told of a fault while a page is served, which the page itself only says happened.</param>
/// <param name="beforeHashing">Runs just before the page hashes a new password, outside the turn of the requests.</param>
sealed class LocalPages(
    AccountServer accounts,
    string passwordSalt,
    string pagesKey,
    Action<Exception> reportFault,
    Action? beforeHashing = null
)
{
    const string Notice =
        "This page is served by the game's local server, on this computer only. No mail is sent and nobody else signs in here.";

    const string KeyField = "key";

    /// <summary>The most that a letter of a form takes once encoded: three bytes of UTF-8, each written as %XX.</summary>
    const int EncodedLetterBytes = 9;

    /// <summary>Room for the names of a form's fields and what joins them.</summary>
    const int FieldNameBytes = 64;

    /// <summary>The longest new password that the reset page takes.</summary>
    const int LongestPassword = 128;

    /// <summary>The longest identity that the sign-on page takes.</summary>
    const int LongestIdentity = 64;

    const int PasswordFormBytes = FieldNameBytes + LongestPassword * EncodedLetterBytes;
    const int SignOnFormBytes = FieldNameBytes + LongestIdentity * EncodedLetterBytes;

    public const string SignOnPage = "sign-on";

    /// <summary>Also what a page shows that someone else opened first: the player starts another sign-in in the game.</summary>
    static readonly (string, string) SignOnEnded = (
        "Sign-in ended",
        "<p>This sign-in has ended. Go back to the game to start a new one.</p>"
    );

    /// <summary>
    /// Also what a player meets whose claim another account took, by confirming the address first: logging in by the
    /// account's name tells her where her account stands, and offers what it can do from there.
    /// </summary>
    static readonly (string, string) ConfirmSpent = (
        "Address not confirmed",
        "<p>This link has been used or has expired, or another account has confirmed the address first. Log in from "
            + "the game with your account's name and password: while your address still waits, the game offers to "
            + "send you a new link, and where another account has taken it, to give your account another address.</p>"
    );

    /// <summary>What a page says when the server fails while it serves it: what the page was to do has not been done.</summary>
    static readonly (string, string) Fault = (
        "Something went wrong",
        "<p>The game's local server could not answer this page, and nothing was changed by it. Try again in a moment; "
            + "if it keeps failing, the game's log says what went wrong.</p>"
    );

    /// <summary>Also what a link sent before the game last started opens: a reset link works only in its own run.</summary>
    static readonly (string, string) ResetSpent = (
        "Password not changed",
        "<p>This link is no longer good. It has been used or has expired, or the game has been closed since it was "
            + "sent: a reset link works only while the game that sent it runs. Ask the game for a new one where you "
            + "log in: \"Forgot your password?\"</p>"
    );

    /// <summary>
    /// The services by the names on the game's buttons, for the player checks on the page that the game asks for the
    /// one that she tapped. Any other method is named as the game sent it.
    /// </summary>
    static readonly Dictionary<string, string> ServiceNames = new()
    {
        ["googleauth"] = "Google",
        ["steamauth"] = "Steam",
    };

    public static bool Serves(string[] path) => path is ["local", ..];

    /// <summary>
    /// The route and its secret come before any body: whoever holds none could otherwise keep the server reading, as
    /// slowly as he likes. Only the two pages that post a form have one read, once their link or answer still holds,
    /// and no longer than that form.
    /// </summary>
    public async Task Serve(HttpContext http, string[] path)
    {
        (string Title, string Body) page;
        try
        {
            page = await Answer(http, path);
        }
        catch (Exception fault) when (fault is not OperationCanceledException && !http.Response.HasStarted)
        {
            reportFault(fault);
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            page = Fault;
        }
        http.Response.ContentType = "text/html; charset=utf-8";
        await http.Response.WriteAsync(Page(page.Title, page.Body));
    }

    async Task<(string, string)> Answer(HttpContext http, string[] path) =>
        (http.Request.Method, path) switch
        {
            (_, ["local", "outbox", ..]) when !HasKey(http.Request) => Refused(http),
            ("GET", ["local", "outbox"]) => ("Outbox", Outbox()),
            ("GET", ["local", MailCalls.ConfirmLink, var token]) => Confirm(token),
            ("GET" or "POST", ["local", MailCalls.ResetLink, var token]) when !IsResetOpen(token) => ResetSpent,
            ("GET", ["local", MailCalls.ResetLink, var token]) => ("New password", ResetForm(token)),
            ("POST", ["local", MailCalls.ResetLink, var token]) => await WithForm(http, PasswordFormBytes, form =>
                Reset(token, form.GetValueOrDefault("password", ""))
            ),
            ("GET", ["local", SignOnPage, var page]) => SignOnForm(page),
            ("POST", ["local", SignOnPage, var answer]) when !accounts.Desk.AwaitsAnswer(answer) => SignOnEnded,
            ("POST", ["local", SignOnPage, var answer]) => await WithForm(http, SignOnFormBytes, form =>
                SignOn(answer, form)
            ),
            _ => ("Not found", "<p>There is no such page.</p>"),
        };

    /// <summary>A body that is no form has no fields.</summary>
    public static async Task<Dictionary<string, string>> ReadForm(HttpRequest request) =>
        await TryReadForm(request) ?? [];

    /// <returns>The fields, none for a body that is no form, or null for one that cannot be read.</returns>
    static async Task<Dictionary<string, string>?> TryReadForm(HttpRequest request)
    {
        if (!request.HasFormContentType)
            return [];
        try
        {
            var fields = await request.ReadFormAsync();
            return fields.ToDictionary(field => field.Key, field => field.Value[^1] ?? "");
        }
        catch (Exception malformed) when (malformed is InvalidDataException or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>A form that is too long or broken is answered as such, and does nothing: it allows and denies nobody.</summary>
    static async Task<(string, string)> WithForm(
        HttpContext http,
        long limit,
        Func<Dictionary<string, string>, (string, string)> answer
    )
    {
        if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } body)
            body.MaxRequestBodySize = limit;
        if (await TryReadForm(http.Request) is { } form)
            return answer(form);
        http.Response.StatusCode =
            http.Request.ContentLength > limit ? StatusCodes.Status413PayloadTooLarge : StatusCodes.Status400BadRequest;
        return ("Not sent", "<p>The form could not be read. Go back and send it again.</p>");
    }

    string Outbox()
    {
        var letters = accounts.InTurn(accounts.Book.Letters);
        if (letters.Count == 0)
            return "<p>No mail yet.</p>";
        return string.Concat(
            letters
                .Select(sent => JsonSerializer.Deserialize<Letter>(sent.Letter)!)
                .Select(letter =>
                    $"<section><p><b>To:</b> {Html(letter.To)}<br><b>Subject:</b> {Html(letter.Subject)}</p>"
                    + $"<p>{Html(letter.Text)}</p>{LinksOf(letter)}</section>"
                )
        );
    }

    /// <summary>
    /// A letter that serves several accounts names the account of each link, on its own line, and spells out a name
    /// that looks like another of the letter's.
    /// </summary>
    static string LinksOf(Letter letter) =>
        letter.Links is []
            ? $"<p>{Anchor(letter.Link)}</p>"
            : string.Concat(
                letter.Links.Select(link =>
                    $"<p><b>For the account:</b> {Html(link.Account)}<br>"
                    + (link.Spelling.Length > 0 ? $"<b>Letter by letter:</b> {Html(link.Spelling)}<br>" : "")
                    + $"{Anchor(link.Link)}</p>"
                )
            );

    static string Anchor(string link) => $"<a href=\"{Html(link)}\">{Html(link)}</a>";

    (string, string) Confirm(string token) =>
        accounts.InTurn(() =>
        {
            if (
                accounts.Book.TakeLink(Secrets.HashToken(token), MailCalls.ConfirmLink, accounts.Now) is not { } uuid
                || !accounts.Book.ConfirmMail(uuid)
            )
                return ConfirmSpent;
            // A reset link went to the address that the account has just left behind.
            accounts.Book.DropLinks(uuid, MailCalls.ResetLink);
            return ("Address confirmed", "<p>The address is confirmed. You may log in from the game now.</p>");
        });

    /// <summary>Whether a reset link still works, before its form is read; only the form's answer uses it up.</summary>
    bool IsResetOpen(string token) =>
        accounts.InTurn(() => accounts.Book.HasLink(Secrets.HashToken(token), MailCalls.ResetLink, accounts.Now));

    static string ResetForm(string token) =>
        $"<form method=\"post\" action=\"/local/{MailCalls.ResetLink}/{Html(token)}\"><label>New password "
        + "<input type=\"password\" name=\"password\" minlength=\"8\" "
        + $"maxlength=\"{LongestPassword}\" required></label> <button>Save</button></form>"
        + "<p>At least 8 characters, with a digit, an upper-case and a lower-case letter.</p>";

    /// <summary>
    /// A reset ends every session of the account, makes its other reset links void and unties the methods that were
    /// tied without the password.
    /// </summary>
    (string, string) Reset(string token, string password)
    {
        if (!IsStrong(password))
            return ("Password not changed", "<p>That password is too weak.</p>" + ResetForm(token));
        // Hashed outside the turn, which game requests share, and only for a link that holds: the form needs no key, and
        // any page or program may send it a guess.
        var hashes = new PasswordHashes();
        return hashes.Run(
            () =>
                accounts.InTurn(() =>
                {
                    if (
                        accounts.Book.TakeLink(Secrets.HashToken(token), MailCalls.ResetLink, accounts.Now)
                        is not { } uuid
                    )
                        return ResetSpent;
                    accounts.Book.SetPassword(uuid, hashes.Hash(AsClientSends(password)));
                    accounts.Book.DropLinks(uuid, MailCalls.ResetLink);
                    accounts.Book.RemoveUnprovenMethods(uuid);
                    accounts.Book.EndSessions(uuid);
                    accounts.CloseCharacters(uuid, keptSession: null);
                    return ("Password changed", "<p>The new password is saved. Log in with it from the game.</p>");
                }),
            beforeHashing
        );
    }

    (string, string) SignOnForm(string page) =>
        accounts.Desk.OpenPage(page) is var (method, answer)
            ? (
                "Sign on",
                $"<p>The game asks to sign you in with <b>{Html(ServiceNames.GetValueOrDefault(method, method))}</b>.</p>"
                    + $"<form method=\"post\" action=\"/local/{SignOnPage}/{Html(answer)}\"><label>Identity "
                    + "<input name=\"identity\" required maxlength=\"64\"></label> "
                    + "<button name=\"answer\" value=\"allow\">Allow</button> <button name=\"answer\" value=\"deny\" formnovalidate>Deny</button></form>"
            )
            : SignOnEnded;

    (string, string) SignOn(string answer, Dictionary<string, string> form)
    {
        var identity = form.GetValueOrDefault("identity", "").Trim();
        var isAllowed = form.GetValueOrDefault("answer") == "allow" && identity.Length is > 0 and <= 64;
        if (!accounts.Desk.Answer(answer, identity, isAllowed))
            return SignOnEnded;
        return isAllowed
            ? ("Sign-in allowed", "<p>Allowed. Go back to the game.</p>")
            : ("Sign-in denied", "<p>Denied. Go back to the game.</p>");
    }

    bool HasKey(HttpRequest request) =>
        pagesKey.Length > 0
        && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(request.Query[KeyField].ToString()),
            Encoding.UTF8.GetBytes(pagesKey)
        );

    static (string, string) Refused(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status403Forbidden;
        return ("Not for you", "<p>This page opens only from the game.</p>");
    }

    /// <summary>The game hashes a password before it sends it, and the page must store what the game will send.</summary>
    string AsClientSends(string password) => Secrets.AsClientSends(password, passwordSalt);

    static bool IsStrong(string password) =>
        password.Length >= 8 && password.Any(char.IsDigit) && password.Any(char.IsUpper) && password.Any(char.IsLower);

    static string Html(string text) => WebUtility.HtmlEncode(text);

    static string Page(string title, string body) =>
        $"""
            <!doctype html><html lang="en"><head><meta charset="utf-8"><title>{Html(title)} (local)</title>
            <style>body{"{"}font-family:sans-serif;max-width:40em;margin:2em auto;line-height:1.4{"}"}
            .local{"{"}background:#fff3c4;border:1px solid #c9a400;padding:.5em{"}"}section{"{"}border-top:1px solid #ccc{"}"}</style>
            </head><body><p class="local">{Notice}</p><h1>{Html(title)}</h1>{body}</body></html>
            """;
}
