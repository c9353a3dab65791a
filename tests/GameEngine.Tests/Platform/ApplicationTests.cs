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

    [Fact]
    public void A_secret_address_reaches_the_browser_through_a_page_of_the_players_own_that_a_quit_removes()
    {
        var host = new HeadlessHost();
        Application.Host = host;

        Assert.False(Application.OpenUrlPrivately("file:///bin/sh"));
        Assert.True(Application.OpenUrlPrivately("http://127.0.0.1:8081/in/\"><script>x</script>"));
        var page = Assert.Single(host.OpenedUrls);
        var text = File.ReadAllText(page.LocalPath);
        var mode = OperatingSystem.IsWindows() ? default : File.GetUnixFileMode(page.LocalPath);
        Application.Shutdown();

        Assert.Equal(Path.Combine(Folder, Application.ForwardingPageName), page.LocalPath);
        Assert.Contains("content=\"0;url=http://127.0.0.1:8081/in/%22%3E%3Cscript%3Ex%3C/script%3E\"", text);
        Assert.True(OperatingSystem.IsWindows() || mode == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        Assert.False(File.Exists(page.LocalPath));
        Assert.Single(Errors);
    }
}
