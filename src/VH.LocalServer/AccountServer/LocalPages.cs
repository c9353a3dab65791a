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
    Said SignOnEnded(string language) => Say(language, "page_sign_on_ended_title", "page_sign_on_ended_text");

    /// <summary>
    /// Also what a player meets whose claim another account took, by confirming the address first: logging in by the
    /// account's name tells her where her account stands, and offers what it can do from there.
    /// </summary>
    Said ConfirmSpent(string language) => Say(language, "page_confirm_spent_title", "page_confirm_spent_text");

    /// <summary>What a page says when the server fails while it serves it: what the page was to do has not been done.</summary>
    Said Fault(string language) => Say(language, "page_fault_title", "page_fault_text");

    /// <summary>
    /// Also what a link sent before the game last started opens: a reset link works only in its own run. It names the
    /// game's button in the game's own words.
    /// </summary>
    Said ResetSpent(string language) =>
        Say(
            language,
            "page_reset_not_changed_title",
            "page_reset_spent_text",
            accounts.Texts.Of(language, "forgot_password")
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
        Said page;
        try
        {
            page = await Answer(http, path);
        }
        catch (Exception fault) when (fault is not OperationCanceledException && !http.Response.HasStarted)
        {
            reportFault(fault);
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            page = Fault(Latest);
        }
        http.Response.ContentType = "text/html; charset=utf-8";
        await http.Response.WriteAsync(Page(page));
    }

    /// <summary>
    /// A page opened by a link speaks the language of the call that made the link; any other, that of the game's
    /// latest call.
    /// </summary>
    async Task<Said> Answer(HttpContext http, string[] path) =>
        (http.Request.Method, path) switch
        {
            (_, ["local", "outbox", ..]) when !HasKey(http.Request) => Refused(http),
            ("GET", ["local", "outbox"]) => Outbox(),
            ("GET", ["local", MailCalls.ConfirmLink, var token]) => Confirm(token),
            ("GET" or "POST", ["local", MailCalls.ResetLink, var token]) when !IsResetOpen(token) => ResetSpent(
                LanguageOfLink(token)
            ),
            ("GET", ["local", MailCalls.ResetLink, var token]) => ResetPage(LanguageOfLink(token), token),
            ("POST", ["local", MailCalls.ResetLink, var token]) when LanguageOfLink(token) is var language =>
                await WithForm(http, language, PasswordFormBytes, form =>
                    Reset(language, token, form.GetValueOrDefault("password", ""))
                ),
            ("GET", ["local", SignOnPage, var page]) => SignOnForm(page),
            ("POST", ["local", SignOnPage, var answer]) when !accounts.Desk.AwaitsAnswer(answer) => SignOnEnded(
                LanguageOfForm(answer)
            ),
            ("POST", ["local", SignOnPage, var answer]) when LanguageOfForm(answer) is var language => await WithForm(
                http,
                language,
                SignOnFormBytes,
                form => SignOn(language, answer, form)
            ),
            _ => Say(Latest, "page_not_found_title", "page_not_found_text"),
        };

    /// <summary>The language of the game's latest call.</summary>
    string Latest => accounts.Language ?? PageTexts.English;

    string LanguageOfLink(string token) =>
        accounts.InTurn(() => accounts.Book.LinkLanguage(Secrets.HashToken(token))) ?? Latest;

    string LanguageOfForm(string answer) => accounts.Desk.LanguageOfForm(answer) ?? Latest;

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
    async Task<Said> WithForm(
        HttpContext http,
        string language,
        long limit,
        Func<Dictionary<string, string>, Said> answer
    )
    {
        if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } body)
            body.MaxRequestBodySize = limit;
        if (await TryReadForm(http.Request) is { } form)
            return answer(form);
        http.Response.StatusCode =
            http.Request.ContentLength > limit ? StatusCodes.Status413PayloadTooLarge : StatusCodes.Status400BadRequest;
        return Say(language, "page_not_sent_title", "page_not_sent_text");
    }

    /// <summary>
    /// The outbox speaks the language of the game's latest call, or, before the first since the start, of its newest
    /// letter. Each letter speaks its own.
    /// </summary>
    Said Outbox()
    {
        var letters = accounts
            .InTurn(accounts.Book.Letters)
            .Select(sent => JsonSerializer.Deserialize<Letter>(sent.Letter)!)
            .ToList();
        var language = accounts.Language ?? PageTexts.LanguageOf(letters.FirstOrDefault()?.Language) ?? Latest;
        string Text(string key) => Html(accounts.Texts.Of(language, key));
        if (letters.Count == 0)
            return Say(language, "page_outbox_title", "page_outbox_empty");
        return new(
            language,
            accounts.Texts.Of(language, "page_outbox_title"),
            string.Concat(
                letters.Select(letter =>
                    $"<section><p><b>{Text("page_letter_to")}</b> "
                    + $"{Html(letter.To)}<br><b>{Text("page_letter_subject")}</b> {Html(letter.Subject)}</p>"
                    + $"<p>{Html(letter.Text)}</p>{LinksOf(letter)}</section>"
                )
            )
        );
    }

    static string LetterLanguage(Letter letter) => PageTexts.LanguageOf(letter.Language) ?? PageTexts.English;

    /// <summary>
    /// A letter that serves several accounts names the account of each link, on its own line, and spells out a name
    /// that looks like another of the letter's.
    /// </summary>
    string LinksOf(Letter letter)
    {
        string Text(string key) => Html(accounts.Texts.Of(LetterLanguage(letter), key));
        return letter.Links is []
            ? $"<p>{Anchor(letter.Link)}</p>"
            : string.Concat(
                letter.Links.Select(link =>
                    $"<p><b>{Text("page_letter_account")}</b> {Html(link.Account)}<br>"
                    + (
                        link.Spelling.Length > 0
                            ? $"<b>{Text("page_letter_spelling")}</b> {Html(link.Spelling)}<br>"
                            : ""
                    )
                    + $"{Anchor(link.Link)}</p>"
                )
            );
    }

    static string Anchor(string link) => $"<a href=\"{Html(link)}\">{Html(link)}</a>";

    Said Confirm(string token) =>
        accounts.InTurn(() =>
        {
            var language = accounts.Book.LinkLanguage(Secrets.HashToken(token)) ?? Latest;
            if (
                accounts.Book.TakeLink(Secrets.HashToken(token), MailCalls.ConfirmLink, accounts.Now) is not { } uuid
                || !accounts.Book.ConfirmMail(uuid)
            )
                return ConfirmSpent(language);
            // A reset link went to the address that the account has just left behind.
            accounts.Book.DropLinks(uuid, MailCalls.ResetLink);
            return Say(language, "page_confirmed_title", "page_confirmed_text");
        });

    /// <summary>Whether a reset link still works, before its form is read; only the form's answer uses it up.</summary>
    bool IsResetOpen(string token) =>
        accounts.InTurn(() => accounts.Book.HasLink(Secrets.HashToken(token), MailCalls.ResetLink, accounts.Now));

    Said ResetPage(string language, string token) =>
        new(language, accounts.Texts.Of(language, "page_reset_title"), ResetForm(language, token));

    string ResetForm(string language, string token)
    {
        string Text(string key) => Html(accounts.Texts.Of(language, key));
        return $"<form method=\"post\" action=\"/local/{MailCalls.ResetLink}/{Html(token)}\"><label>"
            + $"{Text("page_reset_password")} <input type=\"password\" name=\"password\" minlength=\"8\" "
            + $"maxlength=\"{LongestPassword}\" required></label> <button>{Text("page_reset_save")}</button></form>"
            + $"<p>{Text("page_reset_rule")}</p>";
    }

    /// <summary>
    /// A reset ends every session of the account, makes its other reset links void and unties the methods that were
    /// tied without the password.
    /// </summary>
    Said Reset(string language, string token, string password)
    {
        if (!IsStrong(password))
            return new(
                language,
                accounts.Texts.Of(language, "page_reset_not_changed_title"),
                $"<p>{Html(accounts.Texts.Of(language, "page_reset_weak"))}</p>" + ResetForm(language, token)
            );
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
                        return ResetSpent(language);
                    accounts.Book.SetPassword(uuid, hashes.Hash(AsClientSends(password)));
                    accounts.Book.DropLinks(uuid, MailCalls.ResetLink);
                    accounts.Book.RemoveUnprovenMethods(uuid);
                    accounts.Book.EndSessions(uuid);
                    accounts.CloseCharacters(uuid, keptSession: null);
                    return Say(language, "page_reset_done_title", "page_reset_done_text");
                }),
            beforeHashing
        );
    }

    Said SignOnForm(string page)
    {
        var language = accounts.Desk.LanguageOfPage(page) ?? Latest;
        string Text(string key) => Html(accounts.Texts.Of(language, key));
        return accounts.Desk.OpenPage(page) is var (method, answer)
            ? new(
                language,
                accounts.Texts.Of(language, "page_sign_on_title"),
                $"<p>{Text("page_sign_on_asks").Replace("%1", $"<b>{Html(ServiceNames.GetValueOrDefault(method, method))}</b>")}</p>"
                    + $"<form method=\"post\" action=\"/local/{SignOnPage}/{Html(answer)}\"><label>"
                    + $"{Text("page_sign_on_identity")} <input name=\"identity\" required maxlength=\"64\"></label> "
                    + $"<button name=\"answer\" value=\"allow\">{Text("page_sign_on_allow")}</button> "
                    + $"<button name=\"answer\" value=\"deny\" formnovalidate>{Text("page_sign_on_deny")}</button></form>"
            )
            : SignOnEnded(language);
    }

    Said SignOn(string language, string answer, Dictionary<string, string> form)
    {
        var identity = form.GetValueOrDefault("identity", "").Trim();
        var isAllowed = form.GetValueOrDefault("answer") == "allow" && identity.Length is > 0 and <= 64;
        if (!accounts.Desk.Answer(answer, identity, isAllowed))
            return SignOnEnded(language);
        return isAllowed
            ? Say(language, "page_sign_on_allowed_title", "page_sign_on_allowed_text")
            : Say(language, "page_sign_on_denied_title", "page_sign_on_denied_text");
    }

    bool HasKey(HttpRequest request) =>
        pagesKey.Length > 0
        && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(request.Query[KeyField].ToString()),
            Encoding.UTF8.GetBytes(pagesKey)
        );

    Said Refused(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status403Forbidden;
        return Say(Latest, "page_refused_title", "page_refused_text");
    }

    /// <summary>The game hashes a password before it sends it, and the page must store what the game will send.</summary>
    string AsClientSends(string password) => Secrets.AsClientSends(password, passwordSalt);

    static bool IsStrong(string password) =>
        password.Length >= 8 && password.Any(char.IsDigit) && password.Any(char.IsUpper) && password.Any(char.IsLower);

    static string Html(string text) => WebUtility.HtmlEncode(text);

    /// <summary>A page's title and a paragraph of text, in its language.</summary>
    Said Say(string language, string titleKey, string textKey, params string[] values) =>
        new(
            language,
            accounts.Texts.Of(language, titleKey),
            $"<p>{Html(accounts.Texts.Of(language, textKey, values))}</p>"
        );

    string Page(Said page) =>
        $"""
            <!doctype html><html lang="{Html(page.Language)}"><head><meta charset="utf-8"><title>{Html(
                accounts.Texts.Of(page.Language, "page_title", page.Title)
            )}</title>
            <style>body{"{"}font-family:sans-serif;max-width:40em;margin:2em auto;line-height:1.4{"}"}
            .local{"{"}background:#fff3c4;border:1px solid #c9a400;padding:.5em{"}"}section{"{"}border-top:1px solid #ccc{"}"}</style>
            </head><body><p class="local">{Html(accounts.Texts.Of(page.Language, "page_notice"))}</p><h1>{Html(
                page.Title
            )}</h1>{page.Body}</body></html>
            """;

    /// <summary>What a page shows: its language, its title, and its body's markup.</summary>
    readonly record struct Said(string Language, string Title, string Body);
}
