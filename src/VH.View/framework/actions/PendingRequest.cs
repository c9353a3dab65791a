namespace VH.View;

/// <summary>
/// Keeps one request of an action on its way at a time: a collect, a claim, a purchase. While it is pending a second
/// tap sends nothing. It is released when the answer comes, when the request is dropped and when it is cancelled, so
/// a lost connection never leaves a button dead.
/// </summary>
public sealed class PendingRequest
{
    ARequest? pending;

    /// <summary>What the buttons greyed for the next or the present request do should it come to nothing.</summary>
    readonly List<Func<bool>> comingBack = [];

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
        request.CameToNothing += BringBack;
        request.Send(response =>
        {
            Release();
            if (!response.HasError)
                comingBack.Clear();
            onResponse(response);
        });
        return true;
    }

    /// <summary>Has a button that waits for this action come back should the request be refused or dropped.</summary>
    public void OnComingToNothing(Func<bool> comeBack)
    {
        if (!comingBack.Contains(comeBack))
            comingBack.Add(comeBack);
    }

    void BringBack()
    {
        var buttons = comingBack.ToList();
        comingBack.Clear();
        foreach (var comeBack in buttons)
            comeBack();
    }

    void Release() => pending = null;
}
