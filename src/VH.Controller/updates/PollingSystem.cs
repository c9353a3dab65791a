using System.Numerics;

namespace VH.Controller;

/// <summary>Asks the server for news: often after a purchase or a video, and ever more rarely while the player is away.</summary>
public static class PollingSystem
{
    const double ShortestPause = 1;
    const double TutorialPause = 5;
    const double ErrorPause = 10;

    static double lastPoll;
    static Vector2 lastMousePosition;
    static bool autoPoll = true;

    // These are readings of a clock that starts again with the engine.
    static PollingSystem() => Engine.Resetting += () => lastPoll = LastPayment = LastAdView = 0;

    /// <summary>The real time at which the last purchase was confirmed, or 0.</summary>
    public static double LastPayment { get; set; }

    /// <summary>The real time at which a video paid out that the server has yet to confirm, or 0.</summary>
    public static double LastAdView { get; set; }

    public static double LastUserInteraction { get; set; }

    static GameModel Model => GameModel.Instance;

    static bool IsSignedIn =>
        !string.IsNullOrEmpty(Model.Server.GuestCharJwt)
        || !string.IsNullOrEmpty(SsoManager.CurrentGPAccount.Credentials?.Secret);

    public static void Init()
    {
        LastUserInteraction = Time.Real;
        autoPoll = !AppParameters.HasParam("nopoll");
    }

    public static void UpdatePolling()
    {
        var now = Time.Real;
        if (Input.PointerPosition != lastMousePosition || Input.AnyHeld || Input.AnyPressed)
        {
            lastMousePosition = Input.PointerPosition;
            LastUserInteraction = now;
        }

        if (autoPoll && now - lastPoll > IntervalAt(now))
            Poll(force: false);
    }

    /// <param name="force">Whether to poll even within a second of the last poll.</param>
    public static void Poll(bool force)
    {
        if ((!force && Time.Real - lastPoll < ShortestPause) || !Model.Server.IsConnected || !IsSignedIn)
            return;

        ResetLastPoll(Model.Tutorial.IsActive ? TutorialPause : 0);
        // A poll reports the mailbox and the achievements as it finds them. Sent beside a request that the player waits
        // for, such as a collect, it may be answered before that one is acted on and arrive after it, showing once more
        // what was just collected; it waits for the next turn instead.
        if (
            !Model.Tutorial.IsActive
            && !RequestManager.IsRequestInProgress(RequestNames.Poll)
            && RequestManager.ActiveRequests == 0
        )
            new PollRequest().Send(OnPollResponse);
    }

    public static void ResetLastPoll(double extraDelay = 0) => lastPoll = Time.Real + extraDelay;

    public static void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            return;

        Poll(force: false);
        LastUserInteraction = Time.Real;
    }

    /// <summary>The seconds between polls, by the seconds since the last input and since the last expected reward.</summary>
    static double IntervalAt(double now)
    {
        var lastReward = Math.Max(LastPayment, LastAdView);
        var sinceReward = lastReward > 0 ? now - lastReward : double.PositiveInfinity;
        return (Idle: now - LastUserInteraction, SinceReward: sinceReward) switch
        {
            { Idle: >= 300 } => 300,
            { Idle: >= 120 } => 60,
            { SinceReward: < 20 } => 2,
            { SinceReward: < 60 } => 3,
            { Idle: < 30 } => DeviceInfo.IsMobile ? 15 : 5,
            _ => DeviceInfo.IsMobile ? 30 : 10,
        };
    }

    static void OnPollResponse(Response response)
    {
        if (response.TryGetFirstError(out var error))
            Log.Warning($"Poll error: {error.Message} ({error.Code})");
        ResetLastPoll(response.HasError ? ErrorPause : 0);
    }
}
