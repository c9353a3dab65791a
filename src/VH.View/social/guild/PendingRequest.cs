namespace VH.View;

/// <summary>
/// Keeps one request of an action in flight at a time. The guard is released when the answer comes and also when
/// the request is dropped, so a lost connection never leaves a button dead.
/// </summary>
public sealed class PendingRequest
{
    public bool IsPending { get; private set; }

    /// <summary>Sends unless one is still pending; false when the action was ignored.</summary>
    public bool Send(ARequest request, Action<Response> onResponse)
    {
        if (IsPending)
            return false;
        IsPending = true;
        request.DroppedAction = Release;
        request.Send(response =>
        {
            Release();
            onResponse(response);
        });
        return true;
    }

    void Release() => IsPending = false;
}
