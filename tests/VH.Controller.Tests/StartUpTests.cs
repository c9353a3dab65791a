/*
 * Checks what has to succeed before play can begin: fetching the server list, then loading the
 * static rules from disk or network. A ScriptedServer plays the remote side, and Run lets the
 * started commands work until their callbacks have had time to fire. Load wraps one attempt at the
 * static data.
 */
namespace VH.Controller.Tests;

public class StartUpTests : AScriptedServerTest
{
    static readonly byte[] Rules = new StaticDataT
    {
        Globalunitfactors = [new()],
        Stages = [new() { Id = 4, Code = "1-1" }],
    }.SerializeToBinary();

    /// <summary>
    /// Applied both to a stored copy and to a download. A stored file ends with the rules, so
    /// "zeroed" blanks only that part and keeps what precedes it; a download consists of the rules
    /// alone and becomes all zeros.
    /// </summary>
    static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["halved"] = bytes => bytes[..(bytes.Length / 2)],
        ["zeroed"] = bytes => [.. bytes[..^Rules.Length], .. new byte[Rules.Length]],
        ["an error page"] = _ => [.. "<html>Please sign in to this network</html>"u8],
        ["empty"] = _ => [],
    };

    public static TheoryData<string> Damage => [.. Damages.Keys];

    [Fact]
    public void The_configuration_is_fetched_again_until_it_can_be_read()
    {
        // Three failures of different kinds come first: an error status, text that is no JSON, and
        // JSON without servers. Only the fourth answer may complete the command.
        Server
            .Answer([], 500)
            .Answer([.. "<html>"u8])
            .Answer([.. "{}"u8])
            .Answer([.. """{"server":{"a":{"id":7,"url":"x"}}}"""u8])
            .Start();
        var completions = 0;

        new RequestConfigCommand { ResponseAction = () => completions++ }.Execute();
        Run(14);
        Assert.Equal(0, completions);
        Run(20);

        Assert.Equal((1, "x"), (completions, Config.DefaultServer));
        Assert.Equal(Enumerable.Repeat("/config/live/config.json", 4), Server.Received.Select(request => request.Path));
    }

    [Fact]
    public void A_test_device_goes_on_only_once_the_test_list_has_come_too()
    {
        Model.Settings.IsTestDevice = true;
        Server.Always("/config/live/config.json", """{"server":{"a":{"id":7,"url":"live"}}}""");
        Server.Always("/config/test/config.json", "", 500);
        Server.Start();
        var completions = 0;

        new RequestConfigCommand { ResponseAction = () => completions++ }.Execute();
        Run(3);
        Assert.Equal(0, completions);
        // Replaces the standing answer while the command is still retrying, so its next request
        // succeeds.
        Server.Always("/config/test/config.json", """{"server":{"b":{"id":8,"url":"test"}}}""");
        Run(6);

        Assert.Equal(1, completions);
        Assert.Superset(
            new HashSet<string> { "live", "test" },
            Config.KnownServerConfigs.Select(server => server.Url).ToHashSet()
        );
    }

    [Fact]
    public void Static_data_is_downloaded_only_when_another_file_is_required()
    {
        Server.Answer(Rules).Answer(Rules).Start();

        // The second load is served from disk. "A.bin" is fetched again because names are compared
        // with regard to case.
        Assert.Equal([true, true, true], [Load("a.bin"), Load("a.bin"), Load("A.bin")]);

        Assert.Equal(["/a.bin", "/A.bin"], Server.Received.Select(request => request.Path));
        Assert.Equal("1-1", Model.StaticData.Stages[4].Code);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_copy_is_replaced(string damage)
    {
        Server.Answer(Rules).Answer(Rules).Start();
        Load("a.bin");
        var whole = File.ReadAllBytes(LoadStaticDataAction.LocalPath);
        File.WriteAllBytes(LoadStaticDataAction.LocalPath, Damages[damage](whole));

        Assert.True(Load("a.bin"));

        // One request stored the copy, and the second replaced it after the damage was noticed.
        Assert.Equal(2, Server.Received.Count);
        Assert.Equal(whole, File.ReadAllBytes(LoadStaticDataAction.LocalPath));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_download_is_neither_used_nor_kept(string damage)
    {
        Server.Answer(Damages[damage](Rules)).Start();

        Assert.False(Load("a.bin"));

        Assert.False(Model.StaticData.IsRequiredFileLoaded);
        Assert.False(File.Exists(LoadStaticDataAction.LocalPath));
    }

    [Fact]
    public void Only_web_and_mail_addresses_are_opened()
    {
        var opened = ((HeadlessHost)Application.Host).OpenedUrls;
        opened.Clear();

        Array.ForEach(["file:///bin/sh", "/bin/sh", null, "https://example.org/"], OpenUrlWrapper.Open);

        Assert.Equal([new Uri("https://example.org/")], opened);
    }

    /// <summary>
    /// Null means that neither callback ran in time; Assert.True and Assert.False both fail on it,
    /// so a hanging load cannot pass as a refusal.
    /// </summary>
    static bool? Load(string fileName)
    {
        bool? succeeded = null;
        new LoadStaticDataAction(fileName, () => succeeded = true, () => succeeded = false).Execute();
        Run();
        return succeeded;
    }
}
