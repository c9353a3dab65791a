/*
 * Checks which sign-in pages the client opens after the server has started an external login, and
 * what it keeps of the attempt. Started and Collected build the two server replies, which
 * GPAccountParser reads into an SsoGoogle. The headless host records opened addresses and is
 * shared, so the tests clear its list first.
 */
using System.Text.Json;

namespace VH.Controller.Tests;

public class SignInPageTests : AClientTest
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

        // A refused page leaves no trace: nothing is opened, and the attempt's id is not stored
        // either.
        Assert.Equal(opens ? [new Uri(page)] : [], opened);
        Assert.Equal(opens ? "attempt" : "", method.ExternalID ?? "");
        Assert.Equal("", method.PageToOpenByHand);
        // The address carries a code that could complete the sign-in, so it must not reach the
        // log, not even in the message about a refusal.
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret"));
    }

    /// <summary>
    /// A desktop without a browser still signs in: the page waits to be opened by hand, and is forgotten with the
    /// sign-in. The identity that the page named comes back with the token.
    /// </summary>
    [Fact]
    public void Where_no_browser_takes_the_page_its_address_is_kept_for_the_player_until_the_sign_in_ends()
    {
        var host = (HeadlessHost)Application.Host;
        host.OpenedUrls.Clear();
        const string Page = "http://127.0.0.1:8081/local/sign-on/secret";
        var method = new SsoGoogle();

        host.HasBrowser = false;
        var isStarted = GPAccountParser.OnExternalLoginSuccess(Started(Page), method);
        // Restored at once, because other tests use the same host and expect a browser.
        host.HasBrowser = true;
        // Has to be read before Reset, which clears the address together with token and identity.
        var byHand = method.PageToOpenByHand;
        var isCollected = GPAccountParser.OnExternalCheckSuccess(Collected("token-1", "ann@google"), method);
        var named = (method.Token, method.Identity);
        method.Reset();

        Assert.True(isStarted);
        Assert.Equal(Page, byHand);
        Assert.True(isCollected);
        Assert.Equal(("token-1", "ann@google"), named);
        Assert.Equal(("", "", ""), (method.Token, method.Identity, method.PageToOpenByHand));
        Assert.Empty(host.OpenedUrls);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret") || entry.Message.Contains("ann@"));
    }

    /// <summary>
    /// The id becomes ExternalID, and the redirect is the page to open.
    /// </summary>
    static string Started(string page) =>
        JsonSerializer.Serialize(new { success = true, data = new { id = "attempt", redirect = page } });

    static string Collected(string token, string identity) =>
        JsonSerializer.Serialize(new { success = true, data = new { id_token = token, identity } });
}
