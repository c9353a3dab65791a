using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>The sockets over which the server speaks first. A character has one, for its newest game session.</summary>
sealed class PushChannel
{
    readonly ConcurrentDictionary<int, Line> lines = [];

    /// <summary>Opens a line for a new game session. What is sent before its client connects waits for it.</summary>
    public SocketConnectionUpdateT Invite(int characterId)
    {
        var token = Secrets.NewToken();
        lines.GetValueOrDefault(characterId)?.Waiting.Writer.TryComplete();
        lines[characterId] = new(Secrets.HashToken(token));
        return new() { SessionToken = token, Channels = [$"character-{characterId}"] };
    }

    /// <summary>Closes the character's line once its session has ended; its token opens it no more.</summary>
    public void HangUp(int characterId)
    {
        if (lines.TryRemove(characterId, out var line))
            line.Waiting.Writer.TryComplete();
    }

    public void Send(int characterId, IReadOnlyList<object> messages)
    {
        if (messages.Count > 0)
            lines.GetValueOrDefault(characterId)?.Waiting.Writer.TryWrite(MessageFrames.Write(messages));
    }

    public async Task Serve(HttpContext http)
    {
        var hash = Secrets.HashToken(http.Request.Query["t"].ToString());
        if (lines.Values.FirstOrDefault(line => line.TokenHash.SequenceEqual(hash)) is not { } line)
        {
            http.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        using var hangUp = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted);
        try
        {
            // A client never speaks, so the first thing that it says is its goodbye.
            var goodbye = socket.ReceiveAsync(new byte[1], http.RequestAborted);
            await await Task.WhenAny(goodbye, Forward(line, socket, hangUp.Token));
            await hangUp.CancelAsync();
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, http.RequestAborted);
        }
        catch (Exception lost) when (lost is WebSocketException or OperationCanceledException)
        {
            await hangUp.CancelAsync();
        }
    }

    static async Task Forward(Line line, WebSocket socket, CancellationToken hangUp)
    {
        await foreach (var frames in line.Waiting.Reader.ReadAllAsync(hangUp))
            await socket.SendAsync(frames, WebSocketMessageType.Binary, endOfMessage: true, hangUp);
    }

    /// <summary>
    /// What waits for a client that does not listen is bounded, so that a guild mate's chatter cannot fill the memory:
    /// the oldest gives way to the newest.
    /// </summary>
    sealed record Line(byte[] TokenHash)
    {
        public const int MostWaiting = 100;

        public Channel<byte[]> Waiting { get; } =
            Channel.CreateBounded<byte[]>(
                new BoundedChannelOptions(MostWaiting)
                {
                    FullMode = BoundedChannelFullMode.DropOldest,
                    SingleReader = true,
                }
            );
    }
}
