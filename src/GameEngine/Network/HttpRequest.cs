using System.Text;

namespace GameEngine;

/// <summary>One HTTP transfer. Its completion arrives on the main thread, on a later frame than the send.</summary>
public sealed partial class HttpRequest(string url, string method = "GET") : IDisposable
{
    public const string TimeoutError = "Request timeout";
    public const string UnknownHostError = "Cannot resolve destination host";
    public const string RefusedError = "Cannot connect to destination host";

    readonly OrderedDictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    readonly CancellationTokenSource abort = new();
    Answer answer = new(HttpResult.InProgress);

    public string Url => url;

    public string Method => method;

    /// <summary>The parsed address, or null when <see cref="Url"/> is none.</summary>
    public Uri? Uri => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri : null;

    public byte[]? Body { get; init; }

    /// <summary>Seconds for the whole transfer; 0 waits for ever.</summary>
    public double Timeout { get; set; }

    public HttpResult Result => answer.Result;

    public bool IsDone => Result != HttpResult.InProgress;

    /// <summary>The HTTP status, or 0 without an answer.</summary>
    public int ResponseCode => answer.Status;

    /// <summary>What went wrong, or the empty text.</summary>
    public string Error => answer.Error;

    /// <summary>The body of the answer, also of one with an error status.</summary>
    public byte[] Data => answer.Data ?? [];

    public string Text => Encoding.UTF8.GetString(Data);

    public static HttpRequest Post(string url, HttpForm form) => Post(url, form.ToBytes(), HttpForm.ContentType);

    public static HttpRequest Post(string url, byte[] body, string contentType)
    {
        var request = new HttpRequest(url, "POST") { Body = body };
        request.SetHeader("Content-Type", contentType);
        return request;
    }

    /// <summary>Sets a header in place of an earlier one of that name, whatever its case.</summary>
    public void SetHeader(string name, string value) => headers[name] = value;

    public void Send(Action<HttpRequest>? onCompleted = null)
    {
        var transfer = Task.Run(Transfer);
        BackgroundWork.Await(transfer, () =>
        {
            if (abort.IsCancellationRequested)
                return;

            answer = transfer.Result;
            onCompleted?.Invoke(this);
        });
    }

    /// <summary>Turns a success into a data-processing error, for an answer that its reader cannot use.</summary>
    public void Reject(string error) => answer = answer with { Result = HttpResult.DataProcessingError, Error = error };

    /// <summary>Drops a transfer in flight, whose completion is then never called. An answer stays readable.</summary>
    public void Dispose() => abort.Cancel();

    sealed record Answer(HttpResult Result, string Error = "", int Status = 0, byte[]? Data = null);
}
