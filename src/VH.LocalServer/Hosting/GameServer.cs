using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace VH.LocalServer;

/// <summary>The game, content and account server, for this machine alone.</summary>
public sealed class GameServer : IDisposable
{
    const long MaxRequestBytes = 256 * 1024;

    /// <summary>The header in which the game sends <see cref="Key"/>.</summary>
    public const string KeyHeader = "VH-Key";

    /// <summary>Where the player finds the address of the outbox, in the server's own folder.</summary>
    public const string OutboxAddressFile = "outbox-address.txt";

    readonly WebApplication web;
    readonly ServerOptions options;
    readonly LoopbackSockets sockets;

    GameServer(ServerOptions options, LoopbackSockets sockets)
    {
        this.options = options;
        this.sockets = sockets;
        var content = new ServedContent(options.ContentFolder);
        Realm = new(options, content);
        Key = Secrets.NewToken();

        var builder = WebApplication.CreateEmptyBuilder(new());
        // Kestrel listens on the sockets that hold the port already, so that nobody takes either address in between.
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel => Listen(kestrel, sockets))
            .UseSockets(transport => transport.CreateBoundListenSocket = sockets.Take);
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        web = builder.Build();
        web.UseWebSockets();
        web.Run(new Endpoints(options, content, Realm, Key).Serve);
    }

    public Realm Realm { get; }

    /// <summary>
    /// What every caller but the browser's pages must send, so that only the game that started the server calls it:
    /// another program on the machine sends the client's header as easily as the game. It is new with each start, and
    /// never leaves the process: it is in no file, log, address or command line.
    /// </summary>
    public string Key { get; }

    /// <summary>The names under which the server answers, each for a world of its own.</summary>
    public static IEnumerable<string> Hosts => World.All.Select(world => world.Host);

    /// <summary>The port, which the server holds on both 127.0.0.1 and [::1] where the machine has both.</summary>
    public int Port => sockets.Port;

    /// <summary>The base address of the content server, the account server and the ordinary world.</summary>
    public string Url => UrlAt(Port);

    public static string UrlAt(int port) => $"http://{World.Ordinary.Host}:{port}";

    /// <summary>The key that opens the outbox; it leaves the game only in the outbox's address file.</summary>
    public string PagesKey => options.PagesKey;

    /// <summary>The mails that the account server would have sent, for the player alone.</summary>
    public string OutboxUrl => $"{Url}/local/outbox?key={Uri.EscapeDataString(PagesKey)}";

    /// <exception cref="ServerStartException">The port is taken, or the content or the database cannot be read.</exception>
    public static GameServer Start(ServerOptions options)
    {
        var server = Create(options, HoldPort(options));
        try
        {
            Task.Run(() => server.web.StartAsync()).GetAwaiter().GetResult();
            server.Realm.Site = server.Url;
            server.Realm.Accounts.Postman.Start();
            server.TellOutbox();
            return server;
        }
        catch (Exception refusal) when (refusal is IOException or System.Net.Sockets.SocketException)
        {
            server.Dispose();
            throw PortRefused(options.Port, refusal);
        }
    }

    public void Dispose()
    {
        Task.Run(StopAtOnce).GetAwaiter().GetResult();
        sockets.Dispose();
        Realm.Dispose();
    }

    static GameServer Create(ServerOptions options, LoopbackSockets sockets)
    {
        try
        {
            return new(options, sockets);
        }
        catch
        {
            sockets.Dispose();
            throw;
        }
    }

    static LoopbackSockets HoldPort(ServerOptions options)
    {
        try
        {
            return LoopbackSockets.Bind(options.Port, options.ReportNotice);
        }
        catch (System.Net.Sockets.SocketException refusal)
        {
            throw PortRefused(options.Port, refusal);
        }
    }

    static ServerStartException PortRefused(int port, Exception refusal) =>
        new($"Port {port} cannot be used. Is the game running already? Choose another with -port=N.", refusal)
        {
            TitleKey = "start_port_taken_title",
            TextKey = "start_port_taken_text",
            TextArguments = [port.ToString(CultureInfo.InvariantCulture)],
        };

    async Task StopAtOnce()
    {
        await web.StopAsync(new CancellationToken(canceled: true));
        await web.DisposeAsync();
    }

    /// <summary>The key is new with each run, and so is the address, which the player copies from the file.</summary>
    void TellOutbox()
    {
        var path = Path.Combine(options.DataFolder, OutboxAddressFile);
        try
        {
            PrivateFiles.Write(path, Encoding.UTF8.GetBytes(OutboxUrl + Environment.NewLine), replace: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            options.ReportFault(
                new IOException($"The outbox's address cannot be written to {path}: {fault.Message}", fault)
            );
        }
    }

    static void Listen(KestrelServerOptions kestrel, LoopbackSockets sockets)
    {
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
        foreach (var endPoint in sockets.EndPoints)
            kestrel.Listen(endPoint);
    }

    /// <summary>Leaves the process's signals to the program that the server runs in.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}

/// <summary>
/// The server could not start. The message is fit to show to the player in a terminal; the game's window tells the
/// texts of the language keys, where there are any, in the player's language, and the message under a text of its own
/// where there are none.
/// </summary>
public sealed class ServerStartException(string message, Exception cause) : Exception(message, cause)
{
    public string? TitleKey { get; init; }

    public string? TextKey { get; init; }

    /// <summary>What fills the gaps of the text, in their order.</summary>
    public IReadOnlyList<string> TextArguments { get; init; } = [];
}
