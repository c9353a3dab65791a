/*
 * Runs the http and websocket clients against real listeners on loopback, with the test itself
 * playing the server. Work goes on in the background, but completions and socket events reach the
 * test only when HeadlessHost.Step runs a frame, so each test steps before it checks them.
 * FreeAddress hands out ports that nothing listens on, to bind a server to or to be refused by.
 * The server key and the resolver are static, so Dispose resets both for the next test.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;

namespace GameEngine.Tests;

public class NetworkTests : PlatformTest
{
    /// <summary>Far longer than a connection on loopback takes on a loaded machine, and short of a hung test run.</summary>
    static readonly TimeSpan GenerousWait = TimeSpan.FromSeconds(30);

    readonly HttpListener server = new();
    readonly string address = FreeAddress();

    public NetworkTests()
    {
        server.Prefixes.Add($"http://{address}/");
        server.Start();
    }

    public override void Dispose()
    {
        ServerKey.Forget();
        Connections.Resolve = Dns.GetHostAddressesAsync;
        server.Close();
        base.Dispose();
    }

    [Theory]
    [InlineData(200, HttpResult.Success)]
    [InlineData(503, HttpResult.ProtocolError)]
    public async Task A_form_is_posted_and_the_answer_waits_for_a_frame(int status, HttpResult result)
    {
        // Characters with a meaning in a form must come out escaped: "&" as %26, "+" as %2b and
        // the brackets as %5b and %5d. The "ü" becomes its two UTF-8 bytes, %c3%bc.
        var request = HttpRequest.Post($"http://{address}/", new HttpForm([new("ids[0]", "a b&ü"), new("m", "1+1")]));
        // Header names ignore case, so the second call replaces the first instead of adding
        // another value.
        request.SetHeader("AUTHORIZATION", "Basic old");
        request.SetHeader("Authorization", "Bearer new");
        var completions = 0;
        request.Send(_ => completions++);

        var call = await server.GetContextAsync();
        Assert.Equal(
            "ids%5b0%5d=a%20b%26%c3%bc&m=1%2b1",
            await new StreamReader(call.Request.InputStream).ReadToEndAsync()
        );
        Assert.Equal(
            (HttpForm.ContentType, "Bearer new"),
            (call.Request.ContentType, call.Request.Headers["Authorization"])
        );
        call.Response.StatusCode = status;
        call.Response.Close("answer"u8.ToArray(), willBlock: true);
        // The answer has arrived once this returns, yet the request is not done: completion
        // belongs to the next frame.
        BackgroundWork.WaitForAll(Timeout.InfiniteTimeSpan);
        Assert.False(request.IsDone);

        HeadlessHost.Step();
        // A 503 is a protocol error but still carries its code and text, so a caller can read what
        // the server said.
        Assert.Equal((1, result, status, "answer"), (completions, request.Result, request.ResponseCode, request.Text));
    }

    [Fact]
    public void Failures_to_connect_are_told_apart_and_a_dropped_request_calls_nobody()
    {
        // Three ways to fail: a server that accepts but is never made to answer, a port with no
        // listener, and text that is no address. The fourth request is disposed before the frame
        // that would report it.
        var silent = new HttpRequest($"http://{address}/") { Timeout = 0.05 };
        var refused = new HttpRequest($"http://{FreeAddress()}/");
        var malformed = new HttpRequest("no address");
        var dropped = new HttpRequest($"http://{address}/");
        List<HttpRequest> completed = [];
        foreach (var request in new[] { silent, refused, malformed, dropped })
            request.Send(completed.Add);

        dropped.Dispose();
        HeadlessHost.Step();

        // Completions come in the order of sending, although the malformed address needs no
        // network to fail. All share one result, and the error text tells a timeout from a
        // refusal.
        Assert.Equal([silent, refused, malformed], completed);
        Assert.All(completed, request => Assert.Equal(HttpResult.ConnectionError, request.Result));
        Assert.Equal((HttpRequest.TimeoutError, HttpRequest.RefusedError), (silent.Error, refused.Error));
    }

    [Fact]
    public async Task A_socket_delivers_whole_messages_in_order_and_then_its_close()
    {
        var (socket, events) = Watch($"ws://{address}/");
        socket.Connect();
        using var peer = (await (await server.GetContextAsync()).AcceptWebSocketAsync(null)).WebSocket;
        HeadlessHost.Step();

        // This part does not end its message, so its 40,000 bytes and the next 5 must arrive as
        // one message of 40,005.
        await peer.SendAsync(new byte[40_000], WebSocketMessageType.Binary, endOfMessage: false, default);
        await peer.SendAsync(new byte[5], WebSocketMessageType.Binary, endOfMessage: true, default);
        await peer.SendAsync(new byte[1], WebSocketMessageType.Binary, endOfMessage: true, default);
        // Closing is asked for while messages are still undelivered. They must come out first,
        // then the close with the normal code 1000, and the callback last.
        socket.Close(() => events.Add("done"));
        await peer.CloseAsync(WebSocketCloseStatus.NormalClosure, null, default);
        HeadlessHost.Step();

        Assert.Equal(["opened", "40005 bytes", "1 bytes", "closed 1000", "done"], events);
    }

    [Fact]
    public void A_socket_that_cannot_connect_fails_and_closes()
    {
        var (socket, events) = Watch($"ws://{FreeAddress()}/");

        // The connect callback runs on failure too, or "done" could never be added. It asks for
        // the close itself, hence a second frame. 1006 is the standard code for a connection that
        // ended without a close frame.
        socket.Connect(() => socket.Close(() => events.Add("done")));
        HeadlessHost.Step();
        HeadlessHost.Step();

        Assert.Equal(["failed", "closed 1006", "done"], events);
    }

    [Fact]
    public async Task The_key_of_the_games_own_server_goes_to_its_port_alone_once_it_is_known()
    {
        using var elsewhere = new HttpListener();
        var other = FreeAddress();
        elsewhere.Prefixes.Add($"http://{other}/");
        elsewhere.Start();
        // Left unfinished at first, so that requests are sent while the key is still unknown.
        var key = new TaskCompletionSource<string>();
        ServerKey.Use("VH-Key", ["127.0.0.1"], new Uri($"http://{address}").Port, key.Task);

        new HttpRequest($"http://{address}/").Send();
        new HttpRequest($"http://{other}/").Send();
        var otherCall = await elsewhere.GetContextAsync();
        key.SetResult("secret");
        // This request was sent before the key was known and yet carries it, so it was held back
        // until then.
        var ownCall = await server.GetContextAsync();
        new WebSocketClient($"ws://{address}/").Connect();
        var socketCall = await server.GetContextAsync();

        Assert.Equal(
            ("secret", "secret", null),
            (
                ownCall.Request.Headers["VH-Key"],
                socketCall.Request.Headers["VH-Key"],
                otherCall.Request.Headers["VH-Key"]
            )
        );
        Assert.DoesNotContain("secret", ownCall.Request.RawUrl);
        foreach (var call in new[] { otherCall, ownCall, socketCall })
            call.Response.Close();
    }

    /// <summary>
    /// Most systems resolve "localhost" to [::1] first, where another user's program may listen on the game's port. The
    /// stand-in resolver says so here, whatever this machine's hosts file says.
    /// </summary>
    [Fact]
    public async Task The_games_own_server_is_reached_on_the_loopback_that_it_holds_whatever_its_name_resolves_to()
    {
        using var own = new TcpListener(IPAddress.Loopback, 0);
        own.Start();
        var port = ((IPEndPoint)own.LocalEndpoint).Port;
        // Takes the same port on the IPv6 loopback, so a client that followed the first resolved
        // address would connect here and be noticed.
        using var other = new TcpListener(IPAddress.IPv6Loopback, port);
        other.Start();
        Connections.Resolve = (host, abort) =>
            host == "localhost"
                ? Task.FromResult<IPAddress[]>([IPAddress.IPv6Loopback, IPAddress.Loopback])
                : Dns.GetHostAddressesAsync(host, abort);
        ServerKey.Use("VH-Key", ["localhost"], port, Task.FromResult("secret"));

        new HttpRequest($"http://localhost:{port}/").Send();
        new WebSocketClient($"ws://localhost:{port}/").Connect();
        using var deadline = new CancellationTokenSource(GenerousWait);
        // The request may come more than once, since it is answered by no server here and sent again, and in either
        // order with the socket.
        List<string> received = [];
        // Goes on until both kinds have come: the first test holds while there is no socket
        // handshake, the second while there is nothing else. Two plain requests in a row therefore
        // keep it waiting for the socket.
        while (!received.Any(IsUpgrade) || received.All(IsUpgrade))
            received.Add(await HeadersOf(own, deadline.Token));

        Assert.False(other.Pending());
        Assert.All(received, headers => Assert.Contains("VH-Key: secret", headers));
    }

    static bool IsUpgrade(string headers) => headers.Contains("Upgrade: websocket", StringComparison.OrdinalIgnoreCase);

    /// <summary>The head of the next request that the listener is sent, up to its blank line.</summary>
    static async Task<string> HeadersOf(TcpListener listener, CancellationToken abort)
    {
        // The connection closes on return without an answer, as only the head is of interest.
        using var connection = await listener.AcceptTcpClientAsync(abort);
        var reader = new StreamReader(connection.GetStream());
        var head = new System.Text.StringBuilder();
        // Stops at the blank line that ends the head, or at null when the client hangs up.
        while (await reader.ReadLineAsync(abort) is { Length: > 0 } line)
            head.AppendLine(line);
        return head.ToString();
    }

    static (WebSocketClient, List<string>) Watch(string url)
    {
        // Handlers are attached before the caller connects, so no event is missed. One list for
        // all of them records their order across kinds.
        var socket = new WebSocketClient(url);
        List<string> events = [];
        socket.Opened += () => events.Add("opened");
        socket.MessageReceived += message => events.Add($"{message.Length} bytes");
        socket.Failed += _ => events.Add("failed");
        socket.Closed += code => events.Add($"closed {code}");
        return (socket, events);
    }

    static string FreeAddress()
    {
        // Port 0 lets the system pick a free one, which is known only after Start. The probe is
        // closed on return, leaving the port without a listener.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return probe.LocalEndpoint.ToString()!;
    }
}
