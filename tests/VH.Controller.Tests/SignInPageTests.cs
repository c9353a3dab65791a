using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace VH.Controller.Tests;

public partial class SignInPageTests : AClientTest
{
    [Theory]
    [InlineData("https://accounts.example.org/in?code=secret", true)]
    [InlineData("http://127.0.0.1:8081/local/sign-on/x?code=secret", true)]
    [InlineData("http://localhost:8081/local/sign-on/x?code=secret", true)]
    [InlineData("http://example.org/in?code=secret", false)]
    [InlineData("file:///etc/passwd?code=secret", false)]
    public void A_sign_in_page_opens_only_over_https_or_on_this_machine(string page, bool opens)
    {
        var opened = ((HeadlessHost)Application.Host).OpenedUrls;
        opened.Clear();
        var method = new SsoGoogle();

        Assert.Equal(opens, GPAccountParser.OnExternalLoginSuccess(Started(page), method));

        Assert.Equal(opens ? [page] : [], opened.Select(Forwarded));
        Assert.Equal(opens ? "attempt" : "", method.ExternalID ?? "");
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret"));
    }

    /// <summary>
    /// The browser is started with the address on its command line, which any user of the machine may read: it gets a
    /// page of the player's own instead, which is gone once the player is back or the sign-in has ended.
    /// </summary>
    [Theory]
    [InlineData("back in the game")]
    [InlineData("sign-in given up")]
    public void The_browser_is_handed_a_page_of_the_players_own_and_never_the_secret_address(string end)
    {
        var opened = ((HeadlessHost)Application.Host).OpenedUrls;
        opened.Clear();
        const string Page = "http://127.0.0.1:8081/local/sign-on/secret";
        var method = new SsoGoogle();

        GPAccountParser.OnExternalLoginSuccess(Started(Page), method);
        var handed = Assert.Single(opened);
        var isPrivate =
            OperatingSystem.IsWindows()
            || File.GetUnixFileMode(handed.LocalPath) == (UnixFileMode.UserRead | UnixFileMode.UserWrite);
        if (end == "back in the game")
            GPAccountRequest.CheckExternalLogin(method, null, null);
        else
            method.Reset();

        Assert.True(handed.IsFile);
        Assert.DoesNotContain("secret", handed.AbsoluteUri);
        Assert.StartsWith(Application.PersistentDataPath, handed.LocalPath);
        Assert.True(isPrivate);
        Assert.False(File.Exists(handed.LocalPath));
    }

    static string Started(string page) =>
        JsonSerializer.Serialize(new { success = true, data = new { id = "attempt", redirect = page } });

    /// <summary>Where the page that the browser was handed sends it, as the browser reads it.</summary>
    static string Forwarded(Uri handed)
    {
        Assert.True(handed.IsFile);
        var page = File.ReadAllText(handed.LocalPath);
        return WebUtility.HtmlDecode(Refresh().Match(page).Groups[1].Value);
    }

    [GeneratedRegex("<meta http-equiv=\"refresh\" content=\"0;url=([^\"]+)\">")]
    private static partial Regex Refresh();
}
