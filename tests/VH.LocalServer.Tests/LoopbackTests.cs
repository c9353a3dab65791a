using System.Net;
using System.Net.Sockets;

namespace VH.LocalServer.Tests;

/// <summary>
/// The server holds its port on both loopback addresses: whichever one it left free, another user's program could
/// take on the same port, and be sent what a name that resolves there carries.
/// </summary>
public sealed class LoopbackTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_port_that_the_system_chooses_is_held_on_both_loopbacks_and_answers_on_each()
    {
        var port = server.Server.Port;

        foreach (var address in new[] { IPAddress.Loopback, IPAddress.IPv6Loopback })
        {
            using var taker = new TcpListener(address, port);
            var refusal = Assert.Throws<SocketException>(taker.Start);
            Assert.Equal(SocketError.AddressAlreadyInUse, refusal.SocketErrorCode);
        }
        using var request = server.AsGame(
            new HttpRequestMessage(HttpMethod.Get, $"http://[::1]:{port}/config/live/config.json")
        );
        request.Headers.Host = $"{World.Developer.Host}:{port}";
        using var answer = await AccountSite.Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }

    /// <summary>
    /// Another program that asks to reuse addresses tries for the port just after the server has bound it, before
    /// anything else of the start: it is refused, and the server answers on the port.
    /// </summary>
    [Fact]
    public async Task A_program_that_reuses_addresses_cannot_take_the_port_while_the_server_starts()
    {
        var port = FreePort();
        using var rival = new RivalAtFirstTick(port);

        using var started = new TestServer(adjust: options => options with { Port = port, Clock = rival });
        using var request = started.AsGame(
            new HttpRequestMessage(HttpMethod.Get, $"{started.Server.Url}/config/live/config.json")
        );
        using var answer = await AccountSite.Http.SendAsync(request);

        Assert.Equal(SocketError.AddressAlreadyInUse, rival.Refusal);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>A clock whose first reading, which comes once the port is bound, tries to bind it and listen first.</summary>
    sealed class RivalAtFirstTick(int port) : TimeProvider, IDisposable
    {
        readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        int ticks;

        public SocketError Refusal { get; private set; } = SocketError.Success;

        public override DateTimeOffset GetUtcNow()
        {
            if (Interlocked.Increment(ref ticks) == 1)
                TakePort();
            return new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);
        }

        public void Dispose() => socket.Dispose();

        void TakePort()
        {
            try
            {
                socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
                socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
                socket.Listen();
            }
            catch (SocketException refused)
            {
                Refusal = refused.SocketErrorCode;
            }
        }
    }

    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("::1")]
    public void A_fixed_port_that_another_program_holds_on_either_loopback_stops_the_start_and_keeps_nothing(
        string held
    )
    {
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        var port = ((IPEndPoint)other.LocalEndpoint).Port;
        other.Stop();
        using var taker = new TcpListener(IPAddress.Parse(held), port);
        taker.Start();

        var refusal = Assert.Throws<ServerStartException>(() => GameServer.Start(server.Options with { Port = port }));

        Assert.Contains($"Port {port} cannot be used", refusal.Message);
        taker.Stop();
        foreach (var address in new[] { IPAddress.Loopback, IPAddress.IPv6Loopback })
        {
            using var free = new TcpListener(address, port);
            free.Start();
        }
    }
}
