using System.Net;
using System.Net.Sockets;

namespace VH.LocalServer;

/// <summary>
/// The sockets that the server listens on: one port on both loopback addresses. A name such as "localhost" resolves to
/// either of them, and a loopback that the server left free on its port is one that another user's program could take,
/// to be sent what the game meant for the server.
/// </summary>
sealed class LoopbackSockets : IDisposable
{
    /// <summary>How often a port that the system chose is given up for another, when the other loopback holds it.</summary>
    const int Tries = 5;

    readonly List<Socket> held;

    LoopbackSockets(List<Socket> held) => this.held = held;

    public int Port => PortOf(held[0]);

    public IEnumerable<IPEndPoint> EndPoints => held.Select(socket => (IPEndPoint)socket.LocalEndPoint!);

    /// <param name="port">0 takes a port that is free on both loopbacks.</param>
    /// <param name="tell">Hears that the machine has no IPv6 loopback, and so the server listens on 127.0.0.1 alone.</param>
    /// <exception cref="SocketException">The port is taken on either loopback, or cannot be bound.</exception>
    /// <exception cref="ServerStartException">No port that the system chose was free on the other loopback.</exception>
    public static LoopbackSockets Bind(int port, Action<string> tell)
    {
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var first = Bound(IPAddress.Loopback, port);
            try
            {
                return new([first, Bound(IPAddress.IPv6Loopback, PortOf(first))]);
            }
            catch (SocketException missing) when (IsMissing(missing.SocketErrorCode))
            {
                tell(
                    $"The local server listens on 127.0.0.1 alone: this machine has no IPv6 loopback ({missing.Message})."
                );
                return new([first]);
            }
            catch (SocketException taken) when (taken.SocketErrorCode == SocketError.AddressAlreadyInUse && port == 0)
            {
                // Another program holds the chosen port on [::1]; the system chooses again.
                first.Dispose();
            }
            catch
            {
                first.Dispose();
                throw;
            }
        }
        throw new ServerStartException(
            $"No port was free on both 127.0.0.1 and [::1] after {Tries} tries. Choose one with -port=N.",
            new IOException("Every port that the system chose was taken on the other loopback.")
        );
    }

    /// <summary>Hands Kestrel the socket that already listens on the address that it is told to listen on.</summary>
    public Socket Take(EndPoint endPoint) => held.Single(socket => socket.LocalEndPoint!.Equals(endPoint));

    public void Dispose()
    {
        foreach (var socket in held)
            socket.Dispose();
    }

    /// <summary>
    /// Listens at once: a socket that is only bound can be bound again by a program that asks to reuse the address, and
    /// whichever listens first has the port.
    /// </summary>
    static Socket Bound(IPAddress address, int port)
    {
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(address, port));
            socket.Listen();
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    static bool IsMissing(SocketError error) =>
        error
            is SocketError.AddressNotAvailable
                or SocketError.AddressFamilyNotSupported
                or SocketError.ProtocolNotSupported;

    static int PortOf(Socket socket) => ((IPEndPoint)socket.LocalEndPoint!).Port;
}
