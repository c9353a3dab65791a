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
        var answer = JsonSerializer.Serialize(new { success = true, data = new { id = "attempt", redirect = page } });

        Assert.Equal(opens, GPAccountParser.OnExternalLoginSuccess(answer, method));

        Assert.Equal(opens ? [new Uri(page)] : [], opened);
        Assert.Equal(opens ? "attempt" : "", method.ExternalID ?? "");
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret"));
    }
}
