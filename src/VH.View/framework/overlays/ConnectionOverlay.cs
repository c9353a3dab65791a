namespace VH.View;

/// <summary>Blocks input while a request is in flight. It shows when one is slow, and in the end offers a way out.</summary>
public sealed partial class ConnectionOverlay : SingletonBehaviour<ConnectionOverlay>
{
    public const float BecomeVisibleDelay = 3;
    public const float FadeInSpeed = 3;
    public const float CancelButtonDelay = 6;

    public ConnectionOverlay() => Object.Stretch().Add(Build());

    public static ConnectionOverlay Instance => instance!;

    /// <summary>To be called whenever a request has started or ended.</summary>
    public static void UpdateState(bool _ = false)
    {
        if (!IsInitialized)
            return;

        if (RequestManager.ActiveRequests + GPAccountRequest.ActiveRequests > 0)
            instance.SetActive(true);
        else
            instance.Reset();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Reset();
    }

    protected override void OnUpdate()
    {
        var longest = MathF.Max(RequestManager.LongestRequestDuration, GPAccountRequest.LongestRequestDuration);
        if (longest > BecomeVisibleDelay)
            content.Alpha = MathF.Min(1, content.Alpha + FadeInSpeed * Time.Delta);
        if (longest > CancelButtonDelay)
            cancelButton.SetActive(true);
    }

    void Reset()
    {
        SetActive(false);
        content.Alpha = 0;
        cancelButton.SetActive(false);
    }

    void OnCancelClicked()
    {
        Reset();
        new CriticalErrorAction().Execute();
    }
}
