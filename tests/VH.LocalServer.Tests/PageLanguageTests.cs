using System.Net;
using System.Text.RegularExpressions;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// The letters and local pages speak the language that the game sends with its account call, over HTTP, and a page
/// opened by a letter's link or a sign-in's address keeps the language of the call that made it.
/// </summary>
public sealed partial class PageLanguageTests : IDisposable
{
    readonly TestServer server = new();
    readonly AccountSite site;

    public PageLanguageTests() => site = new(server);

    public void Dispose() => server.Dispose();

    static (string, string)[] In(string language) => [("Accept-Language", language)];

    Task<Reply> Call(string language, string path, string? bearer, params (string, string?)[] fields) =>
        site.Send(path, bearer, [.. site.AsGame, .. In(language)], fields);

    Task<Reply> SignUp(string language, string name, string mail) =>
        Call(
            language,
            "/json/signup",
            null,
            ("username", name),
            ("email", mail),
            ("email_repeat", mail),
            ("password", Hashed),
            ("password_repeat", Hashed)
        );

    [Fact]
    public async Task A_sign_up_in_Polish_is_sent_a_Polish_letter_whose_link_opens_a_Polish_page()
    {
        await SignUp("pl", "Ann", Mail);
        var outbox = await site.Page(server.Server.OutboxUrl);
        var confirmed = await site.Page((await site.Letters())[0]);

        Assert.Equal("Skrzynka nadawcza", HeadingOf(outbox));
        Assert.Contains("<b>Do:</b> ann@example.org<br><b>Temat:</b> Potwierdź swój adres", Decoded(outbox));
        Assert.Contains("Ann, kliknij ten link, aby potwierdzić swój adres.", Decoded(outbox));
        Assert.Equal("Adres potwierdzony", HeadingOf(confirmed));
        Assert.Contains("<html lang=\"pl\">", confirmed);
        Assert.Contains("<title>Adres potwierdzony (lokalnie)</title>", Decoded(confirmed));
        Assert.Contains("Tę stronę podaje lokalny serwer gry", Decoded(confirmed));
    }

    /// <summary>
    /// The reset is asked for in Polish and the game speaks German since: the reset's pages stay Polish, and the outbox,
    /// which no letter's call made, follows the game.
    /// </summary>
    [Fact]
    public async Task A_reset_link_keeps_the_language_of_its_call_when_the_game_speaks_another_since()
    {
        await SignUp("en", "Ann", Mail);
        await site.Confirm();
        await Call("pl", "/json/reset-password", null, ("email", Mail));
        var reset = (await site.Letters())[0];
        await Call("de", "/json/check/username", null, ("username", "Bea"));
        var form = await site.Page(reset);
        var weak = await Post(reset, "weak");
        var done = await Post(reset, "Silne-haslo-9");
        var again = await site.Page(reset);
        var outbox = await site.Page(server.Server.OutboxUrl);

        Assert.Equal("Nowe hasło", HeadingOf(form));
        Assert.Contains("Co najmniej 8 znaków", Decoded(form));
        Assert.Contains("To hasło jest za słabe.", Decoded(weak));
        Assert.Equal("Hasło zmienione", HeadingOf(done));
        // Spent, the link is no longer known: its page speaks as the game does now.
        Assert.Contains("„Passwort vergessen?“", Decoded(again));
        Assert.Equal("Postausgang", HeadingOf(outbox));
        Assert.Contains("<b>An:</b> ann@example.org<br><b>Betreff:</b> Wybierz nowe hasło", Decoded(outbox));
        Assert.Contains("<b>Betreff:</b> Confirm your address", Decoded(outbox));
    }

    /// <summary>A sign-in begun in Polish asks, and answers, in Polish, whatever the game has called in since.</summary>
    [Theory]
    [InlineData("allow", "Logowanie dozwolone")]
    [InlineData("deny", "Logowanie odrzucone")]
    public async Task A_sign_on_page_speaks_the_language_of_the_call_that_began_it(string answer, string heading)
    {
        var redirect = (await Call("pl", "/json/sso/googleauth", null)).Data!["redirect"]!.GetValue<string>();
        await Call("fr", "/json/check/username", null, ("username", "Bea"));
        var page = await site.Page(redirect);
        var action = site.Url + WebUtility.HtmlDecode(FormAction().Match(page).Groups[1].Value);
        var answered = await Http.PostAsync(
            action,
            new FormUrlEncodedContent(new Dictionary<string, string> { ["identity"] = "ann", ["answer"] = answer })
        );

        Assert.Equal("Logowanie", HeadingOf(page));
        Assert.Contains("Gra prosi o zalogowanie cię przez <b>Google</b>.", Decoded(page));
        Assert.Contains(">Zezwól</button>", Decoded(page));
        Assert.Equal(heading, HeadingOf(await answered.Content.ReadAsStringAsync()));
    }

    /// <summary>A claim made in Polish whose letter waits for the mailbox's turn goes in Polish when the server sends it.</summary>
    [Fact]
    public async Task A_letter_that_waited_goes_in_the_language_of_its_claim()
    {
        for (var number = 1; number <= 5; number++)
            Assert.True((await SignUp("en", $"Mallory {number}", Mail)).Success);
        Assert.NotNull((await SignUp("pl", "Ann", Mail)).Data!["letter_due"]);
        await Call("hu", "/json/check/username", null, ("username", "Bea"));

        server.Now += TimeSpan.FromHours(1);
        var texts = await Texts();

        Assert.Equal("Ann, kliknij ten link, aby potwierdzić swój adres.", texts[0]);
    }

    /// <summary>A call in a language that the game does not speak leaves the pages as the game's latest call set them.</summary>
    [Fact]
    public async Task A_language_that_the_game_does_not_speak_changes_nothing()
    {
        await SignUp("it", "Ann", Mail);
        await Call("xx", "/json/check/username", null, ("username", "Bea"));
        await SignUp("", "Bea", "bea@example.org");

        Assert.Equal("Posta in uscita", HeadingOf(await site.Page(server.Server.OutboxUrl)));
        Assert.All(await Texts(), text => Assert.Contains("segui questo link", text));
    }

    async Task<string> Post(string address, string password)
    {
        using var answer = await Http.PostAsync(
            address,
            new FormUrlEncodedContent(new Dictionary<string, string> { ["password"] = password })
        );
        return await answer.Content.ReadAsStringAsync();
    }

    static string Decoded(string page) => WebUtility.HtmlDecode(page);

    /// <summary>What the letters in the outbox say, the newest first, in whatever language the outbox speaks.</summary>
    async Task<List<string>> Texts() =>
        [
            .. LetterText()
                .Matches(await site.Page(server.Server.OutboxUrl))
                .Select(match => Decoded(match.Groups[1].Value)),
        ];

    [GeneratedRegex("<section><p>.*?</p><p>([^<]*)</p>", RegexOptions.Singleline)]
    private static partial Regex LetterText();

    [GeneratedRegex("<form method=\"post\" action=\"([^\"]+)\"")]
    private static partial Regex FormAction();
}
