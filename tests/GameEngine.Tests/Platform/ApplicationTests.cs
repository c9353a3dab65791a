namespace GameEngine.Tests;

public class ApplicationTests : PlatformTest
{
    [Fact]
    public void Any_listener_can_refuse_a_quit()
    {
        var isConfirmed = false;
        Application.WantsToQuit += () => isConfirmed;
        Application.WantsToQuit += () => true;

        Application.Quit();
        Assert.False(Application.IsQuitting);

        isConfirmed = true;
        Application.Quit();
        Assert.True(Application.IsQuitting);
    }

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("calc.exe", false)]
    public void Only_web_and_mail_addresses_are_opened(string url, bool opens)
    {
        var host = new HeadlessHost();
        Application.Host = host;

        Application.OpenUrl(url);

        Assert.Equal(opens ? (1, 0) : (0, 1), (host.OpenedUrls.Count, Errors.Count));
    }
}
