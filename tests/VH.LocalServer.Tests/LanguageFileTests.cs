/*
 * Fetches language files over HTTP from a running server and compares them with the content
 * folder. The server's name for a file, vh_de.bin, differs from its name on disk, lang/de, so the
 * tests cover both the mapping and the names it must turn down.
 */
namespace VH.LocalServer.Tests;

/// <summary>The content server hands out the language files that a client refreshes its texts from.</summary>
public sealed class LanguageFileTests : AServerTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("cs")]
    [InlineData("pl")]
    [InlineData("it")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("hu")]
    public async Task Every_language_is_served_as_it_was_baked(string language)
    {
        var answer = await Fetch($"vh_{language}.bin");

        Assert.Equal(200, (int)answer.StatusCode);
        var baked = await File.ReadAllBytesAsync(Path.Combine(Server.Options.ContentFolder, "lang", language));
        Assert.Equal(baked, await answer.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// An unknown language, the bare name on disk without prefix and ending, and an encoded slash
    /// that would step up a folder: each must end in 404.
    /// </summary>
    [Theory]
    [InlineData("vh_xx.bin")]
    [InlineData("de")]
    [InlineData("vh_..%2Fde.bin")]
    public async Task A_name_that_is_no_language_file_is_not_found(string name) =>
        Assert.Equal(404, (int)(await Fetch(name)).StatusCode);

    async Task<HttpResponseMessage> Fetch(string name)
    {
        using var http = new HttpClient();
        return await http.SendAsync(
            Server.AsGame(
                new HttpRequestMessage(
                    HttpMethod.Get,
                    $"{Server.Server.Url}/res/vh/lang/1.000/{name}?date=20300101&v=1"
                )
            )
        );
    }
}
