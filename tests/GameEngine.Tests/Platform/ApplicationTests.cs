/*
 * Checks when the application agrees to quit and which addresses it hands to the host's browser,
 * using a headless host that records what it was asked to open.
 */
namespace GameEngine.Tests;

public class ApplicationTests : PlatformTest
{
    [Fact]
    public void Any_listener_can_refuse_a_quit()
    {
        var isConfirmed = false;
        Application.WantsToQuit += () => isConfirmed;
        // A plain call of the event would return only this last listener's true, so the refusal of
        // the first must be asked for separately.
        Application.WantsToQuit += () => true;

        Application.Quit();
        Assert.False(Application.IsQuitting);

        isConfirmed = true;
        Application.Quit();
        Assert.True(Application.IsQuitting);
    }

    /// <summary>A sign-in's page is handed over as it is: it opens once and only for the game's own sign-in.</summary>
    [Theory]
    [InlineData("https://example.org/help", true, true, 0)]
    [InlineData("mailto:help@example.org", true, true, 0)]
    [InlineData("http://127.0.0.1:8081/local/sign-on/page", true, true, 0)]
    [InlineData("http://127.0.0.1:8081/local/sign-on/page", false, false, 0)]
    [InlineData("file:///bin/sh", true, false, 1)]
    [InlineData("calc.exe", true, false, 1)]
    public void Only_web_and_mail_addresses_are_opened_and_a_missing_browser_is_told(
        string url,
        bool hasBrowser,
        bool opens,
        int errors
    )
    {
        var host = new HeadlessHost { HasBrowser = hasBrowser };
        Application.Host = host;

        Assert.Equal(opens, Application.OpenUrl(url));

        Assert.Equal(opens ? [new Uri(url)] : [], host.OpenedUrls);
        // A refused address logs one error, whereas a missing browser is told by the returned
        // false alone.
        Assert.Equal(errors, Errors.Count);
    }
}
