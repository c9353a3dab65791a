namespace VH.Controller;

/// <summary>The game-server requests that are in flight or waiting for a retry.</summary>
public static class RequestManager
{
    static readonly List<ARequest> requests = [];

    /// <summary>The number of requests that the player is waiting for.</summary>
    public static int ActiveRequests => requests.Count(request => !request.IsBackgroundRequest);

    /// <summary>The seconds for which the oldest of the <see cref="ActiveRequests"/> has been waiting.</summary>
    public static float LongestRequestDuration
    {
        get
        {
            var now = Time.Real;
            var oldest = now;
            foreach (var request in requests)
            {
                if (!request.IsBackgroundRequest)
                    oldest = Math.Min(oldest, request.StartTime);
            }
            return (float)(now - oldest);
        }
    }

    public static void AddRequest(ARequest req, bool silent)
    {
        requests.Add(req);
        if (!silent)
            EventBus.Instance.OnRequestChanged(added: true);
    }

    public static void RemoveRequest(ARequest req, bool silent)
    {
        if (requests.Remove(req) && !silent)
            EventBus.Instance.OnRequestChanged(added: false);
    }

    public static bool IsRequestInProgress(string requestName) =>
        requests.Exists(request => request.RequestName == requestName);

    /// <summary>Whether the request is in flight or waiting for a retry; a cancelled one is neither.</summary>
    public static bool IsInProgress(ARequest request) => requests.Contains(request);

    public static void CancelAll() => CancelWhere(_ => true);

    public static void CancelAllOfType(string type) => CancelWhere(request => request.RequestName == type);

    /// <summary>Sends the requests whose retry is due.</summary>
    public static void Update()
    {
        var now = Time.Real;

        // A retry moves its request to the end, where a backward walk does not meet it again.
        for (var i = requests.Count - 1; i >= 0; i--)
        {
            if (requests[i].RetryTime is > 0 and var due && due <= now)
                requests[i].Retry();
        }
    }

    static void CancelWhere(Predicate<ARequest> matches)
    {
        requests.FindAll(matches).ForEach(request => request.Abort());
        if (requests.RemoveAll(matches) > 0)
            EventBus.Instance.OnRequestChanged(added: false);
    }
}
