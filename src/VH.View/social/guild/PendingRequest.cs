namespace VH.View;

/// <summary>
/// Keeps one request of an action in flight at a time. The guard is released when the answer comes, when the request
/// is dropped, and when it is cancelled, as leaving for the start screen does, so a lost connection never leaves a
/// button dead; a guard shared by all rows of a list outlives the screen that set it.
/// </summary>
public sealed class PendingRequest
{
    ARequest? inFlight;

    public bool IsPending => inFlight is { } request && RequestManager.Holds(request);

    /// <summary>Sends unless one is still pending; false when the action was ignored.</summary>
    public bool Send(ARequest request, Action<Response> onResponse)
    {
        if (IsPending)
            return false;
        inFlight = request;
        request.DroppedAction = Release;
        request.Send(response =>
        {
            Release();
            onResponse(response);
        });
        return true;
    }

    void Release() => inFlight = null;
}
