using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;

namespace VH.Controller.Tests;

/// <summary>A loopback HTTP server that records its requests and answers them from a script.</summary>
public sealed class ScriptedServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly ConcurrentQueue<(int Status, byte[] Body)> script = [];
    readonly TaskCompletionSource<WebSocket> socket = new();

    public string Domain { get; } = $"127.0.0.1:{FreePort()}";

    public ConcurrentQueue<(string Path, string Body, string? Authorization)> Received { get; } = [];

    public Task<WebSocket> Socket => socket.Task;

    /// <summary>Until this is called, connections are refused.</summary>
    public ScriptedServer Start()
    {
        listener.Prefixes.Add($"http://{Domain}/");
        listener.Start();
        Task.Run(Serve);
        return this;
    }

    /// <summary>Queues an answer. Past the end of the script, answers are empty.</summary>
    public ScriptedServer Answer(byte[] body, int status = 200)
    {
        script.Enqueue((status, body));
        return this;
    }

    public void Dispose() => listener.Close();

    async Task Serve()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            var request = context.Request;
            var form = await new StreamReader(request.InputStream).ReadToEndAsync();
            Received.Enqueue((Uri.UnescapeDataString(request.RawUrl!), form, request.Headers["Authorization"]));
            if (request.IsWebSocketRequest)
            {
                socket.SetResult((await context.AcceptWebSocketAsync(null)).WebSocket);
                continue;
            }

            (context.Response.StatusCode, var body) = script.TryDequeue(out var next) ? next : (200, []);
            context.Response.KeepAlive = false;
            context.Response.Close(body, willBlock: true);
        }
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
