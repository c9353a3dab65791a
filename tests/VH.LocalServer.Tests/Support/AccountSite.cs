using System.Net;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace VH.LocalServer.Tests;

/// <summary>
/// The account server of a <see cref="TestServer"/> and its pages, over HTTP, as the game or anyone else calls them. A
/// call with the headers that it is given, and no more, stands for another program.
/// </summary>
public sealed partial class AccountSite(TestServer server)
{
    public const string Mail = "ann@example.org";

    /// <summary>A password as the game sends it, hashed.</summary>
    public const string Hashed = "5f4dcc3b5aa765d61d8327deb882cf99aaaaaaaa";
    public const string OtherHashed = "0123456789012345678901234567890123456789";

    /// <summary>
    /// The client's header, which the game sends with each account call, and a plain form of another site cannot; any
    /// program can.
    /// </summary>
    public static readonly (string, string)[] FromGame = [("TG-ClientID", "vellhold")];

    public static readonly HttpClient Http = new();

    public string Url => server.Server.Url;

    /// <summary>What the game sends with each account call: the client's header and the server's key.</summary>
    public (string, string)[] AsGame => [.. FromGame, server.Key];

    /// <summary>Posts the fields, or gets when there are none, with the game's headers.</summary>
    public Task<Reply> Call(string path, string? bearer, params (string Key, string? Value)[] fields) =>
        Send(path, bearer, AsGame, fields);

    public async Task<Reply> Send(
        string path,
        string? bearer,
        (string Name, string Value)[] headers,
        params (string Key, string? Value)[] fields
    )
    {
        using var request = new HttpRequestMessage(
            fields.Length == 0 && !path.Contains("delete") ? HttpMethod.Get : HttpMethod.Post,
            Url + path
        );
        if (request.Method == HttpMethod.Post)
            request.Content = new FormUrlEncodedContent(
                fields.Select(field => KeyValuePair.Create(field.Key, field.Value ?? ""))
            );
        if (bearer is not null)
            request.Headers.Authorization = new("Bearer", bearer);
        foreach (var (name, value) in headers)
            request.Headers.TryAddWithoutValidation(name, value);
        using var response = await Http.SendAsync(request);
        return new(response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject());
    }

    public Task<Reply> SignUp(string name = "Ann", string mail = Mail, string password = Hashed) =>
        Call(
            "/json/signup",
            null,
            ("username", name),
            ("email", mail),
            ("email_repeat", mail),
            ("password", password),
            ("password_repeat", password)
        );

    /// <summary>Follows the newest letter's link.</summary>
    public async Task Confirm()
    {
        var page = await Page((await Letters())[0]);
        Assert.Contains("The address is confirmed", page);
    }

    public Task<Reply> LogIn(string password = Hashed) =>
        Call("/json/login", null, ("username", "Ann"), ("password", password));

    /// <summary>Ann, with a confirmed address, logged in.</summary>
    public async Task<string> LoggedIn()
    {
        await SignUp();
        await Confirm();
        return AccessOf(await LogIn());
    }

    public async Task<string> Uuid(string access) =>
        (await Call("/json/client/status", access)).Data!["account"]!["uuid"]!.GetValue<string>();

    /// <summary>The links of the letters in the outbox, the newest first.</summary>
    public async Task<List<string>> Letters() => Links(await Page(server.Server.OutboxUrl));

    /// <summary>Whom the letters in the outbox went to, and their links, the newest first.</summary>
    public async Task<List<(string To, string Link)>> Mails() =>
        [
            .. Letter()
                .Matches(await Page(server.Server.OutboxUrl))
                .Select(match =>
                    (WebUtility.HtmlDecode(match.Groups[1].Value), WebUtility.HtmlDecode(match.Groups[2].Value))
                ),
        ];

    /// <summary>Whom the letters in the outbox went to, and what they say, the newest first.</summary>
    public async Task<List<(string To, string Text)>> Texts() =>
        [
            .. LetterText()
                .Matches(await Page(server.Server.OutboxUrl))
                .Select(match =>
                    (WebUtility.HtmlDecode(match.Groups[1].Value), WebUtility.HtmlDecode(match.Groups[2].Value))
                ),
        ];

    /// <summary>
    /// The letters in the outbox, the newest first: whom each went to, and its links, each with the account that it is
    /// for, which a letter of one link names first in its text.
    /// </summary>
    public async Task<List<(string To, List<(string Account, string Link)> Links)>> Outbox() =>
        [
            .. Section()
                .Matches(await Page(server.Server.OutboxUrl))
                .Select(section =>
                {
                    var text = section.Groups[1].Value;
                    var to = WebUtility.HtmlDecode(To().Match(text).Groups[1].Value);
                    var named = NamedLink().Matches(text);
                    List<(string, string)> links =
                        named.Count > 0
                            ? [.. named.Select(link => (Decoded(link, 1), Decoded(link, 2)))]
                            :
                            [
                                (
                                    WebUtility.HtmlDecode(LetterText().Match(text).Groups[2].Value).Split(',')[0],
                                    Links(text)[0]
                                ),
                            ];
                    return (to, links);
                }),
        ];

    /// <summary>
    /// The accounts of the newest letter's links, each with its name letter by letter where the letter spells it out, or
    /// none.
    /// </summary>
    public async Task<List<(string Account, string Spelling)>> Spellings() =>
        [
            .. SpeltLink()
                .Matches(Section().Match(await Page(server.Server.OutboxUrl)).Groups[1].Value)
                .Select(link => (Decoded(link, 1), Decoded(link, 2))),
        ];

    /// <summary>The newest link in the outbox for the account.</summary>
    public async Task<string> LinkOf(string account) =>
        (await Outbox()).SelectMany(letter => letter.Links).First(link => link.Account == account).Link;

    static string Decoded(Match match, int group) => WebUtility.HtmlDecode(match.Groups[group].Value);

    /// <summary>What a page says of itself in its heading.</summary>
    public static string HeadingOf(string page) => WebUtility.HtmlDecode(Heading().Match(page).Groups[1].Value);

    public async Task<string> Page(string address) =>
        await Http.GetStringAsync(address.StartsWith("http") ? address : Url + address);

    public static List<string> Links(string page) =>
        [.. Link().Matches(page).Select(match => WebUtility.HtmlDecode(match.Groups[1].Value))];

    /// <summary>The game hashes a password twice with its salt, which the test server leaves empty.</summary>
    public static string AsClientSends(string password) => Sha1(Sha1(password) + "0");

    static string Sha1(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA1.HashData(System.Text.Encoding.UTF8.GetBytes(text)));

    public static string AccessOf(Reply login) => login.Data!["token"]!["access_token"]!.GetValue<string>();

    public static string RefreshOf(Reply login) => login.Data!["token"]!["refresh_token"]!.GetValue<string>();

    public sealed record Reply(HttpStatusCode Status, JsonObject Json)
    {
        public bool Success => Json["success"]!.GetValue<bool>();
        public int Code => Json["error"]?["code"]?.GetValue<int>() ?? 0;
        public JsonObject? Data => Json["data"] as JsonObject;
    }

    [GeneratedRegex("<a href=\"([^\"]+)\"")]
    private static partial Regex Link();

    [GeneratedRegex("<b>To:</b> ([^<]*)<br>.*?<a href=\"([^\"]+)\"", RegexOptions.Singleline)]
    private static partial Regex Letter();

    [GeneratedRegex("<b>To:</b> ([^<]*)<br>.*?</p><p>([^<]*)</p>", RegexOptions.Singleline)]
    private static partial Regex LetterText();

    [GeneratedRegex("<section>(.*?)</section>", RegexOptions.Singleline)]
    private static partial Regex Section();

    [GeneratedRegex("<b>To:</b> ([^<]*)<br>")]
    private static partial Regex To();

    [GeneratedRegex("<b>For the account:</b> ([^<]*)<br>(?:<b>Letter by letter:</b> [^<]*<br>)?<a href=\"([^\"]+)\"")]
    private static partial Regex NamedLink();

    [GeneratedRegex("<b>For the account:</b> ([^<]*)<br>(?:<b>Letter by letter:</b> ([^<]*)<br>)?<a href=")]
    private static partial Regex SpeltLink();

    [GeneratedRegex("<h1>([^<]*)</h1>")]
    private static partial Regex Heading();
}
