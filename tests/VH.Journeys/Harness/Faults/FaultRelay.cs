using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace VH.Journeys;

/// <summary>
/// Stands on loopback between the client and the local server, and spoils a share of what passes: delays, dropped
/// connections before and after the server acted, doubled requests, error answers, cut bodies and closed sockets.
/// The same seed spoils the same requests in the same ways.
/// </summary>
public sealed class FaultRelay : IAsyncDisposable
{
    public static readonly TimeSpan LongestDelay = TimeSpan.FromSeconds(5);

    /// <summary>The longest that a push socket lives while faults are on.</summary>
    static readonly TimeSpan LongestSocketLife = TimeSpan.FromSeconds(20);

    public static readonly Fault[] RequestFaults =
    [
        .. Enum.GetValues<Fault>().Where(fault => fault is not (Fault.None or Fault.SocketClosed)),
    ];

    readonly int serverPort;
    readonly Random dice;
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Task accepting;

    public FaultRelay(int serverPort, int seed)
    {
        this.serverPort = serverPort;
        dice = new(seed);
        listener.Start();
        accepting = Accept();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>The share of requests that meet a fault, from 0 to 1; 0 lets everything pass untouched.</summary>
    public double FaultShare { get; set; }

    /// <summary>The faults that may be chosen; all but the error answers by default.</summary>
    public Fault[] Faults { get; set; } =
    [
        .. RequestFaults.Where(fault => fault is not (Fault.Status500 or Fault.Status502 or Fault.Status503)),
        Fault.SocketClosed,
    ];

    /// <summary>How often each fault was done.</summary>
    public ConcurrentDictionary<Fault, int> Done { get; } = new();

    public int FaultCount => Done.Values.Sum();

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener.Stop();
        await accepting.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        stop.Dispose();
    }

    async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            var client = await listener.AcceptTcpClientAsync(stop.Token);
            _ = Serve(client);
        }
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            while (await HttpExchange.Read(stream, stop.Token) is { } request)
            {
                if (request.IsUpgrade)
                {
                    await Pipe(stream, request);
                    return;
                }
                if (!await Relay(stream, request))
                    return;
            }
        }
        catch (Exception lost) when (lost is IOException or SocketException or OperationCanceledException) { }
    }

    /// <summary>False when the connection is to close.</summary>
    async Task<bool> Relay(Stream client, HttpExchange request)
    {
        var fault = Choose(Faults.Where(fault => fault is not Fault.SocketClosed).ToArray());
        if (fault is not Fault.None)
            Done.AddOrUpdate(fault, 1, (_, count) => count + 1);
        switch (fault)
        {
            case Fault.DropBefore:
                return false;
            case Fault.Status500 or Fault.Status502 or Fault.Status503:
                await client.WriteAsync(HttpExchange.Answer(StatusOf(fault)).Bytes, stop.Token);
                return false;
            case Fault.Delay:
                await Task.Delay(Roll(LongestDelay), stop.Token);
                break;
            case Fault.SentTwice:
                await request.Forward(serverPort, stop.Token);
                break;
        }

        if (await request.Forward(serverPort, stop.Token) is not { } answer || fault is Fault.DropAfter)
            return false;
        var bytes = answer.Closing().Bytes;
        await client.WriteAsync(
            fault is Fault.CutShort ? bytes.AsMemory(0, bytes.Length - answer.Body.Length / 2 - 1) : bytes,
            stop.Token
        );
        return false;
    }

    /// <summary>Passes a socket's bytes both ways, and may close it at a random moment.</summary>
    async Task Pipe(Stream client, HttpExchange upgrade)
    {
        using var server = new TcpClient();
        await server.ConnectAsync(IPAddress.Loopback, serverPort, stop.Token);
        var upstream = server.GetStream();
        await upstream.WriteAsync(upgrade.Bytes, stop.Token);

        using var life = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        if (Choose([Fault.SocketClosed]) is Fault.SocketClosed && Faults.Contains(Fault.SocketClosed))
        {
            Done.AddOrUpdate(Fault.SocketClosed, 1, (_, count) => count + 1);
            life.CancelAfter(Roll(LongestSocketLife));
        }
        var finished = await Task.WhenAny(
            client.CopyToAsync(upstream, life.Token),
            upstream.CopyToAsync(client, life.Token)
        );
        await finished.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    Fault Choose(Fault[] faults)
    {
        lock (dice)
            return faults.Length > 0 && dice.NextDouble() < FaultShare ? faults[dice.Next(faults.Length)] : Fault.None;
    }

    TimeSpan Roll(TimeSpan longest)
    {
        lock (dice)
            return longest * dice.NextDouble();
    }

    static int StatusOf(Fault fault) =>
        fault switch
        {
            Fault.Status500 => 500,
            Fault.Status502 => 502,
            _ => 503,
        };
}
