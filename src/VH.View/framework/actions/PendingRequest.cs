namespace VH.View;

/// <summary>
/// Keeps one request of an action on its way at a time: a collect, a claim, a purchase. While it is pending a second
/// tap sends nothing. It is released when the answer comes, when the request is dropped and when it is cancelled, so
/// a lost connection never leaves a button dead.
/// </summary>
public sealed class PendingRequest
{
    ARequest? pending;

    public bool IsPending => pending is { } request && RequestManager.IsInProgress(request);

    /// <summary>Sends unless one is still pending; false when the action was ignored.</summary>
    public bool Send(ARequest request, Action<Response> onResponse)
    {
        if (IsPending)
            return false;
        pending = request;
        var dropped = request.DroppedAction;
        request.DroppedAction = () =>
        {
            Release();
            dropped?.Invoke();
        };
        request.Send(response =>
        {
            Release();
            onResponse(response);
        });
        return true;
    }

    void Release() => pending = null;
}
