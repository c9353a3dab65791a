namespace VH.Controller;

/// <summary>
/// One call to the game server: a form posted to its request script and answered with frames of messages. A lost
/// connection is tried again for ever; any other failure goes to <see cref="OnNetworkError"/>, never to the callback.
/// </summary>
public abstract partial class ARequest(string requestName = "") : ACommand<GameModel>
{
    /// <summary>Seconds for the whole transfer.</summary>
    public const int RequestTimeout = 10;

    const string RequestScript = "/req.php";
    const string VersionHeader = "version";

    HttpRequest? webRequest;
    bool ignoreResult;

    /// <summary>The same for every retry, so that the server acts on the request once however often it arrives.</summary>
    string requestId = "";

    /// <summary>Called with a request that has failed for good, and with null after every answer.</summary>
    public static Action<HttpRequest?>? OnNetworkError { get; set; }

    public static string ClientVersion { get; set; } = "";

    /// <summary>The form fields, which <see cref="RequestHelper"/> writes.</summary>
    public OrderedDictionary<string, string> Values { get; } = [];

    /// <summary>The real time of the first send.</summary>
    public double StartTime { get; private set; }

    /// <summary>The real time at which the request is sent again; 0 while it is not waiting.</summary>
    public double RetryTime { get; private set; }

    /// <summary>Whether the player is left unaware of the wait.</summary>
    public bool IsBackgroundRequest { get; set; }

    public bool SendSessionHeaders { get; set; } = true;

    /// <summary>Whether the cross-game account's token may serve as the bearer.</summary>
    public bool AllowSso { get; set; } = true;

    /// <summary>Keeps failures from <see cref="OnNetworkError"/>.</summary>
    public bool IgnoreNetworkErrors { get; set; }

    /// <summary>Runs the callback before the answer changes the model, instead of afterwards.</summary>
    public bool DelayModelUpdate { get; set; }

    public Action<Response>? ResponseAction { get; set; }

    /// <summary>Refusals that are an ordinary answer to this request, which its caller handles: no fault to log.</summary>
    public virtual IReadOnlyCollection<string> ForeseenRefusals => [];

    /// <summary>Runs in place of <see cref="ResponseAction"/> when the transfer has failed and is not tried again.</summary>
    public Action? DroppedAction { get; set; }

    /// <summary>
    /// Runs once the call has come to nothing: after the callback of an answer that refuses it, or after
    /// <see cref="DroppedAction"/>.
    /// </summary>
    public Action? CameToNothing { get; set; }

    public virtual string RequestName => requestName;

    public virtual string RequestUrl => GameModel.Server.CurrentServerUrl;

    protected override GameModel GameModel => GameModel.Instance;

    /// <summary>Executes the request with a callback for its answer.</summary>
    public void Send(Action<Response>? onResponse)
    {
        ResponseAction = onResponse;
        Execute();
    }

    /// <summary>Drops the request, whether it is in flight or waiting for a retry.</summary>
    public void Cancel()
    {
        Abort();
        RequestManager.RemoveRequest(this, silent: false);
    }

    public void ScheduleForRetry(double delay) => RetryTime = Time.Real + delay;

    public void Retry()
    {
        RetryTime = 0;
        RequestManager.RemoveRequest(this, silent: true);
        TamselLog.Log(LogFlags.Requests, $"Retry request {RequestUrl}-> {RequestName}...");
        Dispose();
        SetData();
        Post();
        RequestManager.AddRequest(this, silent: true);
    }

    /// <summary>Releases the transfer.</summary>
    public void Dispose()
    {
        webRequest?.Dispose();
        webRequest = null;
    }

    internal void Abort()
    {
        ignoreResult = true;
        RetryTime = 0;
        Dispose();
    }

    protected override void DoExecute()
    {
        SetData();
        requestId = Guid.NewGuid().ToString("N");
        LogFields();
        StartTime = Time.Real;
        Post();
        RequestManager.AddRequest(this, silent: false);
    }

    /// <summary>Writes the fields that depend on the moment of sending. It runs again before each retry.</summary>
    protected virtual void SetData() { }

    /// <summary>Adds headers just before each send.</summary>
    protected virtual void SetupRequest(HttpRequest webRequest) { }

    /// <summary>The value of a field as it may appear in a log.</summary>
    protected virtual string Loggable(string key, string value) =>
        key is RequestFields.Password or RequestFields.Pass or RequestFields.Token ? "" : value;

    void Post()
    {
        Values[RequestFields.Method] = RequestName;
        Values[RequestFields.RequestId] = requestId;
        webRequest = HttpRequest.Post(RequestUrl + RequestScript, new HttpForm(Values));
        webRequest.Timeout = RequestTimeout;
        RequestAuthorization.AddAuthHeader(webRequest);
        if (SendSessionHeaders)
            RequestHelper.AddSessionHeaders(webRequest, GameModel, AllowSso);
        webRequest.SetHeader(VersionHeader, ClientVersion);
        SetupRequest(webRequest);
        webRequest.Send(OnCompleted);
    }

    void LogFields()
    {
        if (!TamselLog.IsEnabled(LogFlags.Requests))
            return;

        Log.Info($"send request {RequestUrl} -> {RequestName}...");
        foreach (var (key, value) in Values)
            Log.Info($"with param: '{key}' = '{Loggable(key, value)}'");
    }
}
