/*
 * Drives the timed and pushed updates of the game against a scripted server: polling, the question
 * about an expired resource timer, and messages that arrive over a web socket. The constructor
 * starts the server, fakes a connected session in the shared model and resets the static polling
 * and update state, which would otherwise carry over from one test to the next. Each test then
 * sets its own conditions, steps the game with Run and compares what the server received or what
 * the model holds.
 */
using System.Net.WebSockets;

namespace VH.Controller.Tests;

public class UpdateTests : AScriptedServerTest
{
    /// <summary>
    /// Limit in real time for the socket steps, which happen outside the stepped game clock. It
    /// bounds a failure; a passing test goes on as soon as the event arrives.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public UpdateTests()
    {
        Server.Start();
        LoadRules(new());
        Model.Server.IsConnected = true;
        Model.Server.GuestCharJwt = "token";
        Model.Players.Own.ID = 1;
        Run();
        PollingSystem.Init();
        PollingSystem.ResetLastPoll();
        PollingSystem.LastPayment = 0;
        DataUpdater.ResetTimer();
    }

    [Theory]
    [InlineData(0, false, false, 3)]
    [InlineData(40, false, false, 1)]
    [InlineData(150, false, false, 0)]
    [InlineData(0, true, false, 7)]
    [InlineData(0, true, true, 0)]
    public void Polls_follow_the_players_attention(int idle, bool hasJustPaid, bool inTutorial, int polls)
    {
        // Puts the last interaction that far in the past. Over the same run, 0 gives three polls,
        // 40 gives one and 150 none; a payment made just now raises three to seven, and an active
        // tutorial brings even that down to zero.
        PollingSystem.LastUserInteraction = Time.Real - idle;
        PollingSystem.LastPayment = hasJustPaid ? Time.Real : 0;
        Model.Tutorial.IsActive = inTutorial;

        Run(19, PollingSystem.UpdatePolling);

        Assert.Equal(polls, Server.Received.Count);
    }

    [Fact]
    public void A_poll_waits_while_the_player_waits_for_an_answer()
    {
        new MailboxRewardCollectedRequest(1).Send(null);
        // The mailbox request is still unanswered here, so even a forced poll is dropped. The
        // forced poll after Run goes out, which is why the list holds one Poll and not two.
        PollingSystem.Poll(force: true);
        Run();
        PollingSystem.Poll(force: true);
        Run();

        Assert.Equal(
            ["message_id=1&method=MailboxCollect", "method=Poll"],
            Server.Received.Select(request => request.Body)
        );
    }

    [Fact]
    public void An_expired_timer_is_asked_about_once_even_while_the_answer_is_slow()
    {
        ResourceUpdateT stopped = new() { RefreshStates = [new() { ResourceId = (int)ResType.Energy }] };
        // The first question is refused with an empty 403, the retry gets the real answer. That
        // makes two requests with one id, and no third in the remaining updates although the timer
        // had run out before the first.
        Server.Answer([], 403).Answer(MessageFrames.Write(stopped));
        Model.Inventory.SetRefreshTimer((int)ResType.Energy, UnixTimestamp.UtcSeconds - 5);

        Run(20, DataUpdater.Update);

        Assert.Equal(
            ["method=ResourceUpdate", "method=ResourceUpdate"],
            Server.Received.Select(request => request.Body)
        );
        // The retry is the same request, which the server must not act on twice.
        Assert.Single(Server.RequestIds.Distinct());
    }

    [Fact]
    public async Task The_socket_feeds_the_model_until_the_session_ends()
    {
        Model.World.UpdateWorldInformation(Received<WorldInfo>(new WorldInfoT { WorldId = "w1" }));
        Model.FeatureFlags.LoadFeatureFlags(
            Message.Of(new ActiveFeatureFlagsT { Featureflags = [FeatureFlagType.SOCKET_SERVER] })
        );
        // The token and the second channel hold characters that have a meaning in a query string.
        // Sent unescaped, the ampersand would split the value and the hash would cut off the rest,
        // so the query check at the end would fail.
        SocketServerWrapper.HandleSocketConnectionUpdate(
            Message.Of(new SocketConnectionUpdateT { SessionToken = "T+1&x#", Channels = ["a", "b&c"] })
        );
        var socket = await Server.Socket.WaitAsync(Patience);

        // A frame that cannot be read must not end the connection: the valid one sent right after
        // it still has to reach the model.
        await Push([.. "<damaged>"u8]);
        await Push(MessageFrames.Write(Amount(ResType.VC, 50)));
        Assert.True(SpinWait.SpinUntil(HasArrived, Patience));

        // Sent just before the reset, so it may still be on its way when the session ends. The
        // emptied model must not receive it.
        await Push(MessageFrames.Write(Amount(ResType.VC, 50)));
        Model.ResetModel();

        Assert.False(HasArrived());
        Assert.Equal(
            WebSocketMessageType.Close,
            (await socket.ReceiveAsync(new byte[16], default).WaitAsync(Patience)).MessageType
        );
        var query = Assert.Single(Server.Queries);
        Assert.Equal(("T+1&x#", "w1", "a|b&c"), (query["t"], query["w"], query["c"]));

        Task Push(byte[] bytes) => socket.SendAsync(bytes, WebSocketMessageType.Binary, true, default);

        // Steps the game before it reads the model, so that a message taken from the socket gets
        // its chance to be applied.
        static bool HasArrived()
        {
            Run();
            return Model.Inventory.GetResource(ResType.VC) > 0;
        }
    }
}
