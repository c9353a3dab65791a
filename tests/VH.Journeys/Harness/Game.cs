using System.Net;

namespace VH.Journeys;

/// <summary>The game under test: the local server and the client, on one journey's data folder and port.</summary>
public sealed class Game(string dataFolder, int port)
{
    const string GuestPassword = "journey-password";

    volatile TaskCompletionSource<HttpStatusCode?>? stall;
    GameServer? server;

    public string DataFolder => dataFolder;

    /// <summary>Free for the local server, and the same after a restart.</summary>
    public int Port => port;

    readonly EngineTime clock = new();

    /// <summary>
    /// The journey's stepped clock, which the local server shares with the client. The server's timers go by it too,
    /// and fire as the frames pass their time.
    /// </summary>
    public TimeProvider Clock => clock;

    /// <summary>Starts on first use, so that a character can be prepared before the client runs.</summary>
    public GameServer Server => server ??= GameServer.Start(Options);

    /// <summary>The port that the client talks to, when something stands between it and the server.</summary>
    public int? ClientPort { get; set; }

    /// <summary>Gets the method of each game request, and may fail it with a status.</summary>
    public Func<string, HttpStatusCode?>? Outage { get; set; }

    /// <summary>Runs inside each of the server's transactions, just before it is committed.</summary>
    public Action? BeforeCommit { get; set; }

    /// <summary>While it is set, no game request is answered and game time runs on without waiting for one.</summary>
    public bool IsStalled
    {
        get => stall is not null;
        set => Interlocked.Exchange(ref stall, value ? new() : null)?.SetResult(null);
    }

    ServerOptions Options =>
        new(Path.Combine(dataFolder, "server"), Application.ContentPath)
        {
            Port = port,
            Clock = Clock,
            Seed = 0,
            ReportFault = fault =>
            {
                // As the program does: a store set aside is told to the player.
                if (fault is StoreSetAsideException aside)
                    SafeFile.NoteSetAside(aside.StorePath);
                Log.Exception(fault);
            },
            PasswordSalt = BuildSettings.Current.PasswordSalt,
            Outage = method => stall?.Task ?? Task.FromResult(Outage?.Invoke(method)),
            BeforeCommit = () => BeforeCommit?.Invoke(),
        };

    public Task Start()
    {
        ServerAddress.UseLocal(
            ClientPort is { } relay ? GameServer.UrlAt(relay) : Server.Url,
            GameServer.KeyHeader,
            GameServer.Hosts,
            Task.FromResult(Server.Key)
        );
        GameRoot.Create();
        return Task.CompletedTask;
    }

    /// <summary>Creates a guest in the developer world and stores its login on the device. Call it before launching.</summary>
    /// <param name="starter">Finishes the first session with this hero; null leaves the tutorial ahead.</param>
    public void CreateGuest(string name, UnitType? starter)
    {
        var token = CreateAccount(name, starter);
        var settings = GameModel.Instance.Settings;
        (settings.GuestCharName, settings.GuestCharPw, settings.GuestCharJwt) = (name, GuestPassword, token);
        settings.GuestCharDomain = $"{LocalServer.World.Developer.Host}:{ClientPort ?? port}";
        settings.Url = $"http://{settings.GuestCharDomain}";
        settings.SaveInPreferences();
    }

    /// <summary>A second player of the developer world, who plays on another device through the protocol alone.</summary>
    public OtherDevice OtherPlayer(string name, Action<Visit>? prepare = null)
    {
        var other = new OtherDevice(this, CreateAccount(name, UnitType.Duzuver), name);
        if (prepare is not null)
            other.Change(prepare);
        return other;
    }

    string CreateAccount(string name, UnitType? starter)
    {
        var created = Ask(
            null,
            RequestNames.AccountRequestCreate,
            ("name", name),
            ("password", GuestPassword),
            ("avatar", "1"),
            ("language", "en")
        );
        var token = created.OfType<LoginT>().Single().Jwt;
        if (starter is { } hero)
            Ask(token, RequestNames.TutorialFinishFirstSession, ("hero", LocalServer.World.UnitId(hero)));
        return token;
    }

    /// <summary>Changes the stored guest on the server. A running client is told through its socket.</summary>
    public void Change(Action<Visit> change)
    {
        var settings = GameModel.Instance.Settings;
        var world = LocalServer.World.At(new Uri(settings.Url).Host)!;
        Server.Realm.Change(world, settings.GuestCharName, change);
    }

    /// <summary>Hands the client a message about a mode that the local server does not run.</summary>
    public static void Tell(Message message) =>
        ResponseHandler.HandleResponse(GameModel.Instance, new([message], hasError: false), handlePostponement: false);

    /// <summary>Logs the prepared guest in on another device, which ends its session on this one.</summary>
    public void SignInElsewhere() =>
        Ask(
            null,
            RequestNames.AccountLogin,
            ("name", GameModel.Instance.Settings.GuestCharName),
            ("pass", GuestPassword)
        );

    public Task Stop()
    {
        IsStalled = false;
        Application.Shutdown();
        server?.Dispose();
        return Task.CompletedTask;
    }

    internal IReadOnlyList<object> Ask(string? token, string method, params (string Key, string Value)[] fields)
    {
        var form = new Form(fields.Append((Key: "method", Value: method)).ToDictionary());
        var answer = Server.Realm.Answer(LocalServer.World.Developer, token, form);
        return answer.OfType<ErrorT>().FirstOrDefault() is { } refusal
            ? throw new InvalidOperationException($"The server refused {method}: {refusal.Message}")
            : answer;
    }

    /// <summary>Fires each of the local server's timers whose time the stepped clock has reached, in turn.</summary>
    internal void FireTimers() => clock.Fire();

    sealed class EngineTime : TimeProvider
    {
        readonly SteppedTimers timers = new(() => Time.UtcNow);
        long latest;

        public override DateTimeOffset GetUtcNow() => Time.UtcNow;

        /// <summary>The server's own clock, by which what it keeps in memory ages, steps with the engine's too.</summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        /// <summary>The engine's clock starts again from nothing as the game shuts down; the process's never goes back.</summary>
        public override long GetTimestamp() =>
            latest = Math.Max(Interlocked.Read(ref latest), (long)(Time.Real * TimeSpan.TicksPerSecond));

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            timers.Create(callback, state, dueTime, period);

        public void Fire() => timers.FireUntil(Time.UtcNow);
    }
}
