/*
 * Starts a GameServer for each test and drives the client's real requests against it. The
 * constructor brings a player to the point where a session can start: server, key, configuration,
 * account and first hero, each step relying on the one before. Run moves the frames on which
 * answers arrive, and Ask wraps sending, running and picking out the expected message. The server
 * reports each method to Note, so tests can check what reached it.
 */
using System.Net;
using VH.LocalServer;
using World = VH.LocalServer.World;

namespace VH.Controller.Tests;

/// <summary>The real request layer against the real server.</summary>
public sealed class LocalServerTests : AClientTest
{
    const string Password = "open-sesame-42";

    readonly List<string> served = [];
    readonly ServerOptions options;
    GameServer server;

    public LocalServerTests()
    {
        // Port 0 lets the system choose a free port; the real one is known from the server once it
        // has started.
        options = new(Path.Combine(Application.PersistentDataPath, "server"), Application.ContentPath)
        {
            Port = 0,
            Outage = Note,
        };
        server = GameServer.Start(options);
        SendKey();
        BuildSettings.Current = BuildSettings.Current with { ContentUrl = server.Url };
        // With all log flags on, the search for secrets covers messages that are normally
        // suppressed.
        TamselLog.LogFlags = (LogFlags)~0;

        new RequestConfigCommand().Execute();
        Run();
        // The default server can be read only after the configuration request has run.
        Model.Server.CurrentServerDomain = Config.DefaultServer;
        Model.Server.GuestCharJwt = Ask<Login>(new AccountCreateRequest("Ada", Password, 1)).Jwt;
        Ask<Tutorial>(new TutorialFinishFirstSessionRequest(UnitType.Robyn));
    }

    /// <summary>As the game does with the server that it started; a new start makes a new key.</summary>
    void SendKey() => ServerKey.Use(GameServer.KeyHeader, GameServer.Hosts, server.Port, Task.FromResult(server.Key));

    static string StaticDataCopy => Path.Combine(Application.PersistentDataPath, "static.dat");

    public override void Dispose()
    {
        Model.ResetModel();
        ServerKey.Forget();
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_game_session_fills_the_model_and_logs_no_secret()
    {
        StartSession();

        Assert.Equal("Ada", Model.Players.Own.Name);
        Assert.Equal(UnitType.Robyn, Assert.Single(Model.Players.Own.Units).Type);
        Assert.Single(Model.Inventory.Equipment);
        Assert.True(Model.Inventory.GetResource(ResType.Energy) > 0);
        Assert.True(Model.Tutorial.HasFlag(TutorialFlags.FirstSessionFinished));
        Assert.Equal(World.Starters, Config.GetServerConfig(Model.World.WorldId).StarterHeroes);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
        Assert.DoesNotContain(Logged, entry =>
            entry.Message.Contains(Password) || entry.Message.Contains(Model.Server.GuestCharJwt!)
        );
    }

    [Fact]
    public void The_static_data_is_downloaded_once_and_again_when_its_copy_is_cut()
    {
        Assert.True(StartSession());
        Assert.False(StartSession());

        var whole = File.ReadAllBytes(StaticDataCopy);
        // Half a file must count as no copy at all, so the next session downloads it again and
        // restores the same bytes.
        File.WriteAllBytes(StaticDataCopy, whole[..(whole.Length / 2)]);

        Assert.True(StartSession());
        Assert.Equal(whole, File.ReadAllBytes(StaticDataCopy));
    }

    [Fact]
    public void A_request_sent_while_the_server_is_down_arrives_once_when_it_is_back()
    {
        // The client still holds the old address, so the restarted server has to listen on the
        // same port.
        var port = server.Port;
        server.Dispose();
        var answers = 0;
        new SettingsSetLanguageRequest("de").Send(_ => answers++);
        Run(seconds: 12);

        server = GameServer.Start(options with { Port = port });
        // The restarted server has a new key, and the waiting request can get through only with
        // that one.
        SendKey();
        // The stepped clock makes these 30 seconds cheap; they leave room for the pause before the
        // next attempt.
        Run(seconds: 30);

        Assert.Equal(1, answers);
        Assert.Single(served, RequestNames.SettingsSetLanguage);
    }

    [Fact]
    public void A_pushed_change_reaches_the_model_without_a_poll()
    {
        StartSession();

        // The change is made on the server's side, with no request from the client that could
        // carry it back.
        server.Realm.Change(World.Ordinary, "Ada", visit => visit.Wallet.Add(ResType.Cinder, 77));

        // The push arrives in real time, not on the stepped clock, so the test runs one frame per
        // probe until it is there.
        Assert.True(SpinWait.SpinUntil(HasArrived, TimeSpan.FromSeconds(30)));
        Assert.DoesNotContain(RequestNames.Poll, served);

        static bool HasArrived()
        {
            Run();
            return Model.Inventory.GetResource(ResType.Cinder) == 77;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_device_gets_its_id_from_either_account_server(bool isTestServer)
    {
        BuildSettings.Current = BuildSettings.Current with { AccountUrl = server.Url };
        SsoManager.DebugUseTestSso = isTestServer;

        SsoManager.Initialize();
        Run();

        Assert.NotEmpty(SsoManager.CurrentGPAccount.DeviceID.Id);
    }

    /// <summary>True when the static data had to be downloaded.</summary>
    static bool StartSession()
    {
        // Resetting the model drops the static data in memory, so the load has to rely on the copy
        // on disk.
        Model.ResetModel();
        var session = Ask<SessionData>(new AccountStartSessionRequest());
        new LoadStaticDataAction(session.StaticDataFile, null, null).Execute();
        // This must be read before Run, whose frames complete the download and would hide that
        // there was one.
        var isDownloading = !Model.StaticData.IsRequiredFileLoaded;
        Run();
        return isDownloading;
    }

    /// <summary>
    /// Allows a single frame for the answer. The test fails when none has come by then, or when the
    /// answer holds no message of type T or more than one.
    /// </summary>
    static T Ask<T>(ARequest request)
    {
        Response? answer = null;
        request.Send(response => answer = response);
        Run();
        return Assert.Single(answer!.Select(message => message.Data).OfType<T>());
    }

    /// <summary>
    /// Returning null declares no outage, so the server answers as usual and the method is merely
    /// noted.
    /// </summary>
    Task<HttpStatusCode?> Note(string method)
    {
        served.Add(method);
        return Task.FromResult<HttpStatusCode?>(null);
    }
}
