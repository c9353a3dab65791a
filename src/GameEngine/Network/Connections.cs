using System.Net;
using System.Net.Sockets;

namespace GameEngine;

/// <summary>
/// Opens the connections of requests and sockets. Those to the server that the game started go to the loopback address
/// that the server holds, whatever its names resolve to: the key and the players' tokens go with them, and a name that
/// resolved to the other loopback first would hand them to whichever program of another user holds the port there.
/// </summary>
static class Connections
{
    /// <summary>Finds the addresses of a name that is not the game's own server's; a test stands in its own.</summary>
    internal static Func<string, CancellationToken, Task<IPAddress[]>> Resolve { get; set; } =
        Dns.GetHostAddressesAsync;

    public static SocketsHttpHandler Handler(bool useProxy) => new() { UseProxy = useProxy, ConnectCallback = Open };

    static async ValueTask<Stream> Open(SocketsHttpConnectionContext context, CancellationToken abort)
    {
        var (host, port) = (context.DnsEndPoint.Host, context.DnsEndPoint.Port);
        var addresses = ServerKey.AddressOf(host, port) is { } own ? [own] : await Resolve(host, abort);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(addresses, port, abort);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
