using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Web;
using VH.Rules;

namespace VH.Controller.Tests;

/// <summary>A loopback HTTP server that records its requests and answers them from a script.</summary>
public sealed class ScriptedServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly ConcurrentQueue<(int Status, byte[] Body)> script = [];
    readonly ConcurrentDictionary<string, (int Status, byte[] Body)> standing = [];
    readonly TaskCompletionSource<WebSocket> socket = new();

    public string Domain { get; } = $"127.0.0.1:{FreePort()}";

    /// <summary>Each request, its body without the request id, which is new for every request.</summary>
    public ConcurrentQueue<(string Path, string Body, string? Authorization)> Received { get; } = [];

    /// <summary>The language that each request names in its header, in order; null for none.</summary>
    public ConcurrentQueue<string?> Languages { get; } = [];

    /// <summary>The request id of each game request, in order.</summary>
    public ConcurrentQueue<string> RequestIds { get; } = [];

    /// <summary>The query of each request, as the server reads it.</summary>
    public ConcurrentQueue<NameValueCollection> Queries { get; } = [];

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

    /// <summary>Answers every request for this path, as it is escaped on the wire, ahead of the script.</summary>
    public void Always(string path, string text, int status = 200) =>
        standing[path] = (status, Encoding.UTF8.GetBytes(text));

    /// <summary>Answers every game request of this name with one message, ahead of the script.</summary>
    public void Always(string requestName, object message) =>
        standing[requestName] = (200, MessageFrames.Write([message]));

    public void Dispose() => listener.Close();

    string WithoutRequestId(string form)
    {
        var fields = form.Split('&');
        var prefix = RequestFields.RequestId + "=";
        foreach (var field in fields.Where(field => field.StartsWith(prefix, StringComparison.Ordinal)))
            RequestIds.Enqueue(field[prefix.Length..]);
        return string.Join('&', fields.Where(field => !field.StartsWith(prefix, StringComparison.Ordinal)));
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            var request = context.Request;
            var form = await new StreamReader(request.InputStream).ReadToEndAsync();
            Received.Enqueue(
                (Uri.UnescapeDataString(request.RawUrl!), WithoutRequestId(form), request.Headers["Authorization"])
            );
            Queries.Enqueue(request.QueryString);
            Languages.Enqueue(request.Headers["Accept-Language"]);
            if (request.IsWebSocketRequest)
            {
                socket.SetResult((await context.AcceptWebSocketAsync(null)).WebSocket);
                continue;
            }

            var subject = HttpUtility.ParseQueryString(form)[RequestFields.Method] ?? request.RawUrl!.Split('?')[0];
            (context.Response.StatusCode, var body) =
                standing.TryGetValue(subject, out var next) || script.TryDequeue(out next) ? next : (200, []);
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
