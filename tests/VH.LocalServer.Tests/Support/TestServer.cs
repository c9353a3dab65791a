namespace VH.LocalServer.Tests;

/// <summary>
/// The real server on a free port, with a folder and a clock of its own. The server's timers go by that clock: moved on,
/// it fires each timer that falls due on the way, in turn, at the time when it falls due, before it reaches the new time.
/// Its timestamp, the process's own clock, moves as the time passes, and not when the clock is set to another time.
/// </summary>
public sealed class TestServer : TimeProvider, IDisposable
{
    readonly ServerOptions options;
    readonly List<Exception> faults = [];
    readonly SteppedTimers timers;
    DateTime now = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    TimeSpan passed;

    /// <param name="folder">A folder of its own by default.</param>
    /// <param name="adjust">Changes the options before the server starts.</param>
    public TestServer(string? folder = null, Func<ServerOptions, ServerOptions>? adjust = null)
    {
        timers = new(() => now);
        options = new(folder ?? Directory.CreateTempSubdirectory("vellhold-server").FullName, FindContent())
        {
            Port = 0,
            Seed = 1,
            Clock = this,
            ReportFault = faults.Add,
            BeforePasswordHashed = () => BeforePasswordHashed?.Invoke(),
            BeforeCommit = () => BeforeCommit?.Invoke(),
        };
        options = adjust?.Invoke(options) ?? options;
        Server = GameServer.Start(options);
    }

    public GameServer Server { get; private set; }

    /// <summary>Runs just before the server hashes a password, outside the turn of the requests.</summary>
    public Action? BeforePasswordHashed { get; set; }

    /// <summary>Runs inside each of the game's transactions, just before it is committed.</summary>
    public Action? BeforeCommit { get; set; }
    public DateTime Now
    {
        get => now;
        set
        {
            timers.FireUntil(value, due => Pass(due));
            Pass(value);
            now = value;
        }
    }

    /// <summary>
    /// Sets the clock to another time without any passing, as the player puts the computer's clock right: no timer
    /// fires, and each falls due as long from the new time as it did.
    /// </summary>
    public void SetClock(DateTime time)
    {
        timers.Shift(time - now);
        now = time;
    }

    public ServerOptions Options => options;

    /// <summary>Time passes only forwards: the process's clock never goes back, whatever the computer's clock is set to.</summary>
    void Pass(DateTime to)
    {
        if (to <= now)
            return;
        passed += to - now;
        now = to;
    }

    /// <summary>What the game sends with every call, as it takes it from the server that it started.</summary>
    public (string Name, string Value) Key => (GameServer.KeyHeader, Server.Key);

    /// <summary>Sends the key, as the game does: a request without it stands for another program.</summary>
    public T AsGame<T>(T request)
        where T : HttpRequestMessage
    {
        request.Headers.Add(Key.Name, Key.Value);
        return request;
    }

    /// <summary>A socket that sends the key when it connects, as the game's does.</summary>
    public System.Net.WebSockets.ClientWebSocket Socket()
    {
        var socket = new System.Net.WebSockets.ClientWebSocket();
        socket.Options.SetRequestHeader(Key.Name, Key.Value);
        return socket;
    }

    public IStaticData Rules => Server.Realm.Content.Rules;

    /// <summary>A caller who has no character yet.</summary>
    public Caller Stranger(World? world = null) => new(this, world ?? World.Ordinary);

    /// <summary>A signed-in guest who has not finished the first session.</summary>
    public Caller Guest(string name = "Ada", World? world = null)
    {
        var caller = new Caller(this, world ?? World.Ordinary) { Name = name };
        var answer = caller.Send(
            RequestNames.AccountRequestCreate,
            ("name", name),
            ("password", Caller.Password),
            ("avatar", 1),
            ("language", "en")
        );
        caller.Bearer = answer.Single<Login>().Jwt;
        return caller;
    }

    /// <summary>A guest who has arrived in the village.</summary>
    public Caller Adventurer(string name = "Ada", UnitType starter = UnitType.Duzuver, World? world = null)
    {
        var caller = Guest(name, world);
        caller.Send(RequestNames.TutorialFinishFirstSession, ("hero", World.UnitId(starter))).Single<Tutorial>();
        return caller;
    }

    public override DateTimeOffset GetUtcNow() => Now;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => passed.Ticks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        timers.Create(callback, state, dueTime, period);

    /// <param name="whileStopped">Runs while no server holds the folder.</param>
    public void Restart(Action? whileStopped = null)
    {
        Server.Dispose();
        whileStopped?.Invoke();
        Server = GameServer.Start(options);
    }

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(options.DataFolder, recursive: true);
        Assert.Empty(faults);
    }

    static string FindContent()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "content")))
            folder = folder.Parent!;
        return Path.Combine(folder.FullName, "content");
    }
}
