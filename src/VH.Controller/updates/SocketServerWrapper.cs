namespace VH.Controller;

/// <summary>
/// The connection over which the server pushes messages. It only receives, opens when the server offers it, does not
/// reconnect by itself, and ends with the game session.
/// </summary>
public static class SocketServerWrapper
{
    const string Name = nameof(SocketServerWrapper);

    static WebSocketClient? webSocket;
    static string tokenCache = "";
    static string channelsCache = "";

    /// <summary>Counts closes, so that a connection still waiting for one can tell that it is no longer wanted.</summary>
    static int generation;

    static SocketServerWrapper()
    {
        Engine.AddSystem(FramePhase.Completions, () => webSocket?.DispatchMessages());
        Application.Quitting += () => CloseWebsocket();
        GameModel.Instance.SessionEnding += Forget;
    }

    public static bool IsOpen => webSocket is { IsOpen: true };

    public static void HandleSocketConnectionUpdate(Message msg)
    {
        if (msg.TryGetFlatBuffer(out SocketConnectionUpdate update))
            Connect(
                update.SessionToken ?? "",
                string.Join('|', FlatVector.Values(update.ChannelsLength, update.Channels))
            );
    }

    public static void Connect(string sessionToken, string channelsString)
    {
        (tokenCache, channelsCache) = (sessionToken, channelsString);
        Connect();
    }

    /// <summary>Closes the current socket and, where the server has switched the feature on, opens a new one.</summary>
    public static void Connect() => CloseWebsocket(FeatureFlagType.SOCKET_SERVER.IsActive() ? Open : null);

    /// <summary>Whatever the socket still has queued is dropped, since it may belong to another character.</summary>
    public static void CloseWebsocket(Action? onClosed = null)
    {
        var current = ++generation;
        if (webSocket is not { } closing)
        {
            onClosed?.Invoke();
            return;
        }

        webSocket = null;
        closing.MessageReceived -= OnMessage;
        closing.Failed -= OnError;
        closing.Close(() =>
        {
            if (current == generation)
                onClosed?.Invoke();
        });
    }

    static void Forget()
    {
        tokenCache = channelsCache = "";
        CloseWebsocket();
    }

    static void Open()
    {
        if (tokenCache == "")
        {
            TamselLog.LogError(LogFlags.Requests, $"{Name}: Token cache is empty");
            return;
        }

        if (channelsCache == "")
            TamselLog.LogError(LogFlags.Requests, $"{Name}: Channels cache is empty");
        TamselLog.Log(LogFlags.Requests, $"{Name}: Connecting to {UrlWith("HIDDEN")}");

        webSocket = new(UrlWith(tokenCache));
        webSocket.Opened += () => TamselLog.Log(LogFlags.Requests, "WebSocket opened");
        webSocket.Closed += code => TamselLog.Log(LogFlags.Requests, $"WebSocket closed with code {code}");
        webSocket.Failed += OnError;
        webSocket.MessageReceived += OnMessage;
        webSocket.Connect();
    }

    /// <summary>Each value is escaped, so that a token or a channel with an "&amp;", "#" or "+" reaches the server whole.</summary>
    static string UrlWith(string token)
    {
        var world = GameModel.Instance.World.WorldId;
        var server = Config.GetServerConfig(world);
        var channels = string.Join('|', channelsCache.Split('|').Select(Uri.EscapeDataString));
        return $"{(server.IsLocal ? "ws" : "wss")}://{server.SocketUrl}/?t={Uri.EscapeDataString(token)}"
            + $"&w={Uri.EscapeDataString(world)}&c={channels}";
    }

    static void OnError(string error) => TamselLog.LogError(LogFlags.Requests, $"Websocket error: {error}");

    static void OnMessage(byte[] bytes)
    {
        TamselLog.Log(LogFlags.Requests, $"Websocket Message: {bytes.Length} bytes");
        try
        {
            ResponseHandler.HandleResponse(GameModel.Instance, ResponseParser.Parse(bytes), handlePostponement: false);
        }
        catch (InvalidDataException damage)
        {
            OnError(damage.Message);
        }
    }
}
