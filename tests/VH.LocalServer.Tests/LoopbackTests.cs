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
