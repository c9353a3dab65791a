/*
 * Sends the request and turns its outcome into an Answer. Transfer builds the message, adds the
 * header that ServerKey supplies for the address, if any, picks one of two shared clients and
 * reads the whole body, all under one deadline. Exceptions on that path, including the one
 * CreateMessage throws, become an error result instead of reaching the caller.
 */
using System.Net;

namespace GameEngine;

public sealed partial class HttpRequest
{
    /// <summary>
    /// Static, so that requests share pooled connections.
    /// </summary>
    static readonly HttpClient Direct = CreateClient(useProxy: false);
    static readonly HttpClient Proxied = CreateClient(useProxy: true);

    static HttpClient CreateClient(bool useProxy)
    {
        var handler = Connections.Handler(useProxy);
        handler.AutomaticDecompression = DecompressionMethods.All;
        // The deadline in Transfer limits each request; HttpClient's default limit would cut off
        // longer ones.
        return new(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    async Task<Answer> Transfer()
    {
        // Fires on abort or, if Timeout is above 0, after that many seconds.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        if (Timeout > 0)
            deadline.CancelAfter(TimeSpan.FromSeconds(Timeout));

        try
        {
            using var message = CreateMessage();
            if (await ServerKey.For(Uri, deadline.Token) is (var header, var key))
                message.Headers.TryAddWithoutValidation(header, key);
            // The system's proxy cannot reach a server on this machine.
            var client = Uri is { IsLoopback: true } ? Direct : Proxied;
            using var response = await client.SendAsync(message, deadline.Token);
            var data = await response.Content.ReadAsByteArrayAsync(deadline.Token);
            var status = (int)response.StatusCode;
            // An error status still hands over the body that came with it.
            return response.IsSuccessStatusCode
                ? new(HttpResult.Success, "", status, data)
                : new(
                    HttpResult.ProtocolError,
                    $"HTTP/{response.Version} {status} {response.ReasonPhrase}",
                    status,
                    data
                );
        }
        catch (InvalidDataException e)
        {
            // Damaged compressed data ends here, apart from connection failures.
            return new(HttpResult.DataProcessingError, e.Message);
        }
        catch (Exception e)
        {
            return new(HttpResult.ConnectionError, Describe(e));
        }
    }

    HttpRequestMessage CreateMessage()
    {
        var message = new HttpRequestMessage(new HttpMethod(method), url)
        {
            Content = Body is null ? null : new ByteArrayContent(Body),
        };
        foreach (var (name, value) in headers)
        {
            // The values are added without validation below, so a line break has to be stopped
            // here.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header '{name}' holds a line break");
            // Content headers such as Content-Type are refused here and go to the content; without
            // a body they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    static string Describe(Exception failure) =>
        failure switch
        {
            OperationCanceledException => TimeoutError,
            HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => UnknownHostError,
            HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => RefusedError,
            _ => failure.GetBaseException().Message,
        };
}
