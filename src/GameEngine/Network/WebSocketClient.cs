using System.Collections.Concurrent;
using System.Net.WebSockets;

namespace GameEngine;

/// <summary>
/// One receiving WebSocket connection. Its events wait, in order, until the main thread calls
/// <see cref="DispatchMessages"/>.
/// </summary>
public sealed class WebSocketClient(string url)
{
    /// <summary>The close code of a connection that ended without a close handshake.</summary>
    public const int AbnormalClosure = 1006;

    const int ChunkSize = 16 * 1024;
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);
    static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    static readonly HttpMessageInvoker Direct = new(Connections.Handler(useProxy: false));
    static readonly HttpMessageInvoker Proxied = new(Connections.Handler(useProxy: true));

    readonly ClientWebSocket socket = new();
    readonly ConcurrentQueue<Action> events = new();
    readonly CancellationTokenSource abort = new();
    readonly Lock closeLock = new();
    Task session = Task.CompletedTask;
    Task? closeSent;

    public event Action? Opened;
    public event Action<byte[]>? MessageReceived;
    public event Action<string>? Failed;
    public event Action<int>? Closed;

    public bool IsOpen => socket.State == WebSocketState.Open;

    /// <summary>Starts connecting; <paramref name="onDone"/> follows <see cref="Opened"/> or the failure.</summary>
    public void Connect(Action? onDone = null)
    {
        var attempted = new TaskCompletionSource();
        session = Task.Run(() => Run(attempted));
        Report(attempted.Task, onDone);
    }

    /// <summary>Starts closing; <paramref name="onDone"/> follows <see cref="Closed"/>.</summary>
    public void Close(Action? onDone = null) => Report(Task.Run(Shut), onDone);

    public void DispatchMessages()
    {
        while (events.TryDequeue(out var raise))
            raise();
    }

    void Report(Task step, Action? onDone)
    {
        BackgroundWork.Await(step, DispatchMessages);
        if (onDone is not null)
            BackgroundWork.Await(step, onDone);
    }

    async Task Run(TaskCompletionSource attempted)
    {
        try
        {
            await Open();
            events.Enqueue(() => Opened?.Invoke());
            attempted.SetResult();
            while (await Receive() is { } message)
                events.Enqueue(() => MessageReceived?.Invoke(message));
            await SendClose();
        }
        catch (Exception e)
        {
            // A server that has said goodbye may hang up without waiting for our answer.
            if (!abort.IsCancellationRequested && socket.CloseStatus is null)
                events.Enqueue(() => Failed?.Invoke(e.Message));
        }

        var code = (int?)socket.CloseStatus ?? AbnormalClosure;
        events.Enqueue(() => Closed?.Invoke(code));
        socket.Dispose();
        attempted.TrySetResult();
    }

    async Task Open()
    {
        var uri = new Uri(url);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        deadline.CancelAfter(ConnectTimeout);
        if (await ServerKey.For(uri, deadline.Token) is (var header, var key))
            socket.Options.SetRequestHeader(header, key);
        // The system's proxy cannot reach a server on this machine.
        await socket.ConnectAsync(uri, uri.IsLoopback ? Direct : Proxied, deadline.Token);
    }

    /// <summary>The next whole message, or null when the server has closed.</summary>
    async Task<byte[]?> Receive()
    {
        using var message = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (true)
        {
            var part = await socket.ReceiveAsync(chunk, abort.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;

            message.Write(chunk, 0, part.Count);
            if (part.EndOfMessage)
                return message.ToArray();
        }
    }

    /// <summary>Both ends may start to close at the same moment, and only one close frame may go out.</summary>
    Task SendClose()
    {
        lock (closeLock)
            return closeSent ??= socket.State is WebSocketState.Open or WebSocketState.CloseReceived
                ? socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token)
                : Task.CompletedTask;
    }

    async Task Shut()
    {
        var isConnecting = socket.State is WebSocketState.None or WebSocketState.Connecting;
        abort.CancelAfter(isConnecting ? TimeSpan.Zero : CloseTimeout);
        // Whatever goes wrong with the connection, the session reports.
        await Task.Run(SendClose).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await session;
    }
}
