namespace VH.Controller;

/// <summary>
/// One plain HTTP request for a text, without retries, session headers or a time-out. Exactly one of its callbacks
/// runs. Neither its address nor its answer is logged, since those of the account server hold credentials.
/// </summary>
public class CustomRequest(
    string requestName,
    string requestUrl,
    Action<string>? onSuccess,
    Action<string>? onError,
    bool acceptEmptyResponses = false,
    HttpForm? postData = null
)
{
    protected const string Get = "GET";
    const string Delete = "DELETE";

    double startTime;

    public CustomRequest(string requestName, string requestUrl, Action<string>? onError, bool acceptEmptyResponses)
        : this(requestName, requestUrl, null, onError, acceptEmptyResponses) { }

    /// <summary>How the transfer ended, so that an error callback can tell a refusal from a lost connection.</summary>
    public HttpResult Result { get; private set; }

    public int ResponseCode { get; private set; }

    /// <param name="verb">A request with a form is a POST whatever this says; otherwise only "DELETE" replaces GET.</param>
    public virtual void Send(string verb = Get, IEnumerable<KeyValuePair<string, string>>? requestHeader = null)
    {
        Log.Info($"{requestName} request");
        startTime = Time.Real;
        var transfer = postData is null
            ? new(requestUrl, verb == Delete ? Delete : Get)
            : HttpRequest.Post(requestUrl, postData);
        foreach (var (name, value) in requestHeader ?? [])
            transfer.SetHeader(name, value);
        transfer.Send(OnCompleted);
    }

    /// <summary>Hands a successful answer to the callback.</summary>
    protected virtual void Deliver(HttpRequest transfer)
    {
        var text = transfer.Text;
        LogResponse($"{text.Length} characters");
        onSuccess?.Invoke(text);
    }

    protected void LogResponse(string summary) => TimeDebug.LogDelta(startTime, $"{requestName} response: {summary}");

    protected void ReportEmpty() => Report($"{requestName} response is empty");

    void OnCompleted(HttpRequest transfer)
    {
        (Result, ResponseCode) = (transfer.Result, transfer.ResponseCode);
        switch (transfer)
        {
            case { Result: HttpResult.ConnectionError }:
                Report($"{requestName} network error: {transfer.Error}");
                break;
            case { Result: HttpResult.DataProcessingError }:
                Report($"{requestName} data processing error: {transfer.Error}");
                break;
            case { Result: HttpResult.ProtocolError, Data: [] }:
                Report($"{requestName} HTTP error: {transfer.Error}");
                break;
            case { Result: HttpResult.ProtocolError }:
                LogResponse($"{transfer.Error}, {transfer.Data.Length} bytes");
                onError?.Invoke(transfer.Text);
                break;
            case { Data: [] } when !acceptEmptyResponses:
                ReportEmpty();
                break;
            default:
                Deliver(transfer);
                break;
        }
    }

    void Report(string error)
    {
        TimeDebug.LogDelta(startTime, error);
        onError?.Invoke(error);
    }
}
