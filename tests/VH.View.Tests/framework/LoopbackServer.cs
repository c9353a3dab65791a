/*
 * Serves one fixed HTTP answer to the client under test. The constructor starts listening and
 * hands the accept loop to the thread pool, the client is pointed at Domain, and Dispose cancels
 * the loop. Connections are taken one after another: each request is read through its body before
 * the answer goes out.
 */
using System.Net;
using System.Net.Sockets;

namespace VH.View.Tests;

/// <summary>Answers every request on loopback with the same body; an empty one is the answer of a server that reports nothing.</summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Domain reads back once the listener has
    /// started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly byte[] answer;

    public LoopbackServer(byte[]? answer = null)
    {
        this.answer = answer ?? [];
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Domain => $"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            using var client = await listener.AcceptTcpClientAsync(stop.Token);
            var stream = client.GetStream();
            using var reader = new StreamReader(stream, System.Text.Encoding.Latin1, leaveOpen: true);
            var length = 0;
            for (
                var line = await reader.ReadLineAsync();
                !string.IsNullOrEmpty(line);
                line = await reader.ReadLineAsync()
            )
                if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                    length = int.Parse(line["Content-Length:".Length..].Trim());
            // The reader may already hold part of the body in its buffer, so the body is read
            // through it, not from the stream. Latin1 makes one character of each byte, so the
            // length in bytes fits.
            var body = new char[length];
            for (var read = 0; read < length; )
                read += await reader.ReadAsync(body.AsMemory(read));
            var head = $"HTTP/1.1 200 OK\r\nContent-Length: {answer.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(System.Text.Encoding.Latin1.GetBytes(head), stop.Token);
            await stream.WriteAsync(answer, stop.Token);
        }
    }
}
