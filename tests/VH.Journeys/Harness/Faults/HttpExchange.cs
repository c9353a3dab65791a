using System.Net.Sockets;
using System.Text;

namespace VH.Journeys;

/// <summary>One HTTP/1.1 message read whole off a stream: its head and a body as long as the head says.</summary>
sealed record HttpExchange(string Head, byte[] Body)
{
    const string EndOfHead = "\r\n\r\n";
    const int LongestHead = 64 * 1024;

    public bool IsUpgrade => Header("Upgrade") is not null;

    public byte[] Bytes => [.. Encoding.Latin1.GetBytes(Head + EndOfHead), .. Body];

    /// <summary>Null when the stream closes first.</summary>
    /// <param name="toEnd">Reads the body to the end of the stream, as an answer on a closing connection has it.</param>
    public static async Task<HttpExchange?> Read(Stream stream, CancellationToken stop, bool toEnd = false)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsHead(head))
        {
            if (head.Count > LongestHead || await stream.ReadAsync(one, stop) == 0)
                return null;
            head.Add(one[0]);
        }
        var text = Encoding.Latin1.GetString([.. head])[..^EndOfHead.Length];
        var exchange = new HttpExchange(text, []);
        if (toEnd)
        {
            using var rest = new MemoryStream();
            await stream.CopyToAsync(rest, stop);
            return exchange with { Body = rest.ToArray() };
        }
        var body = new byte[int.TryParse(exchange.Header("Content-Length"), out var length) ? length : 0];
        await stream.ReadExactlyAsync(body, stop);
        return exchange with { Body = body };
    }

    /// <summary>Asks that the connection end with this message, so that every request takes one of its own.</summary>
    public HttpExchange Closing() =>
        this with
        {
            Head = string.Join(
                "\r\n",
                Head.Split("\r\n").Where(line => !IsHeader(line, "Connection")).Append("Connection: close")
            ),
        };

    public static HttpExchange Answer(int status) =>
        new($"HTTP/1.1 {status} Fault\r\nContent-Length: 0\r\nConnection: close", []);

    /// <summary>Sends the request to the server on a connection of its own and reads the answer to its end.</summary>
    public async Task<HttpExchange?> Forward(int port, CancellationToken stop)
    {
        using var server = new TcpClient();
        await server.ConnectAsync(System.Net.IPAddress.Loopback, port, stop);
        var stream = server.GetStream();
        await stream.WriteAsync(Closing().Bytes, stop);
        return await Read(stream, stop, toEnd: true);
    }

    public string? Header(string name) =>
        Head.Split("\r\n").Skip(1).FirstOrDefault(line => IsHeader(line, name))?[(name.Length + 1)..].Trim();

    static bool IsHeader(string line, string name) =>
        line.Length > name.Length
        && line[name.Length] == ':'
        && line.StartsWith(name, StringComparison.OrdinalIgnoreCase);

    static bool EndsHead(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';
}
