/*
 * Checks that purchases and collects release their guard when a request fails or is cancelled. For
 * the failures, a small local server answers with an error and counts what it receives, so a
 * second tap that gets through shows as a second request. For the cancellation, the requests go to
 * a port where nobody listens and stay pending until RequestManager drops them. The constructor
 * points the model at the failing server before any test runs.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using VH.Controller;

namespace VH.View.Tests;

/// <summary>A purchase or collect that ends without an answer must leave its button working: the next tap asks again.</summary>
public sealed class CollectGuardTests : AProvidedTest, IDisposable
{
    readonly FailingServer server = new();

    public CollectGuardTests() => Model.Server.CurrentServerDomain = server.Domain;

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_dropped_pass_collect_lets_the_next_tap_ask_again() =>
        TapsTwiceAcrossADrop(() => MilestoneRewardListItem.CollectItem(1, 0, 1, []));

    [Fact]
    public void A_dropped_quest_collect_lets_the_next_tap_ask_again()
    {
        var screen = new QuestScreen();
        var quest = new Quest(1, QuestTaskType.GACHA_DRAWS, 3, 3, 10, 0, 0, false, null!);

        TapsTwiceAcrossADrop(() => screen.OnCollectQuest(quest));
    }

    [Fact]
    public void A_purchase_and_a_pass_collect_given_up_with_every_request_hold_nothing_back()
    {
        // Nobody listens there: the requests wait for a retry, until a reported loss of connection cancels them all.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port. It is known only once the listener has started,
        // and is read before Stop frees it again.
        closed.Start();
        Model.Server.CurrentServerDomain = $"127.0.0.1:{((IPEndPoint)closed.LocalEndpoint).Port}";
        closed.Stop();
        TraderConfirmation.SendBuy(101, new Costs(ResType.VC, 2_000), 1, _ => { });
        MilestoneRewardListItem.CollectItem(1, 0, 1, []);
        HeadlessHost.Step();
        // Both guards must be seen holding first, or their release below would prove nothing.
        Assert.False(TraderConfirmation.CanBuy);
        Assert.True(MilestoneRewardListItem.Collecting.IsPending);

        RequestManager.CancelAll();

        Assert.True(TraderConfirmation.CanBuy);
        Assert.False(MilestoneRewardListItem.Collecting.IsPending);
    }

    /// <summary>
    /// The steps after the first tap let its request fail and the failure be handled. A guard still
    /// held would swallow the second tap and leave the count at 1.
    /// </summary>
    void TapsTwiceAcrossADrop(Action tap)
    {
        tap();
        HeadlessHost.Step();
        HeadlessHost.Step();
        tap();
        HeadlessHost.Step();

        Assert.Equal(2, server.Received);
    }

    /// <summary>Answers every request with a server fault, which the client does not try again.</summary>
    sealed class FailingServer : IDisposable
    {
        /// <summary>
        /// The empty body and the closed connection end the exchange at once, so the next request
        /// arrives on a new connection, as Serve reads one request from each.
        /// </summary>
        static readonly byte[] Answer = Encoding.ASCII.GetBytes(
            "HTTP/1.1 500 Internal Server Error\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"
        );

        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        int received;

        public FailingServer()
        {
            listener.Start();
            // Started after the listener, which must be listening before it can accept. The task
            // is not awaited, as it runs until the listener stops.
            _ = Serve();
        }

        public string Domain => $"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

        /// <summary>
        /// The count is raised in the serving task, possibly on another thread, hence the volatile
        /// read.
        /// </summary>
        public int Received => Volatile.Read(ref received);

        public void Dispose() => listener.Stop();

        async Task Serve()
        {
            try
            {
                // Stopping the listener makes the pending accept throw, which leads out of this
                // loop into the catch below.
                while (true)
                {
                    using var client = await listener.AcceptTcpClientAsync();
                    var stream = client.GetStream();
                    await ReadRequest(stream);
                    // Counted before the answer is sent, so a client that has its answer is
                    // already in the count.
                    Interlocked.Increment(ref received);
                    await stream.WriteAsync(Answer);
                }
            }
            catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException) { }
        }

        /// <summary>
        /// Reads up to the blank line that ends the headers, then the rest of the body.
        /// </summary>
        static async Task ReadRequest(NetworkStream stream)
        {
            var text = new StringBuilder();
            var buffer = new byte[4096];
            while (!text.ToString().Contains("\r\n\r\n"))
                text.Append(Encoding.ASCII.GetString(buffer, 0, await stream.ReadAsync(buffer)));
            var head = text.ToString();
            var headEnd = head.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4;
            var length = head.Split("\r\n")
                .Where(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                .Select(line => int.Parse(line["Content-Length:".Length..].Trim()))
                .FirstOrDefault();
            // Part of the body may have come with the headers. ASCII decoding gives one character
            // per byte, so lengths can be compared: with 300 characters read, headers ending at
            // 280 and a length of 50, 30 bytes remain. Without a length header nothing more is
            // read.
            for (var read = head.Length - headEnd; read < length; )
                read += await stream.ReadAsync(buffer);
        }
    }
}
