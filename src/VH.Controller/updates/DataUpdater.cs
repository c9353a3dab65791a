namespace VH.Controller;

/// <summary>Asks for new banners, resources and events once the time that the server named for them has come.</summary>
public static class DataUpdater
{
    /// <summary>The seconds between two looks at the timers.</summary>
    public const float UpdateRate = 1;

    const float TimeToAnswer = 1;

    static float updateTimer;

    static GameModel Model => GameModel.Instance;

    public static void ResetTimer(float offset = 0) => updateTimer = offset;

    public static void Update()
    {
        updateTimer += Time.UnscaledDelta;
        if (updateTimer < UpdateRate)
            return;

        ResetTimer();
        if (!Model.Server.IsConnected || Model.Players.OwnID == 0)
            return;

        if (Model.Gacha.IsAnyRefreshTimerExpired())
            Refresh(new GachaRefreshRequest { IsBackgroundRequest = true });
        if (Model.Inventory.IsAnyRefreshTimerExpired())
            Refresh(new ResourceUpdateRequest());
        if (Model.Events.IsExpired && FeatureFlagType.EVENTS.IsActive())
            Refresh(new EventRefreshRequest { ResponseAction = OnEventsRefreshed });
    }

    static void Refresh(ARequest request)
    {
        if (RequestManager.IsRequestInProgress(request.RequestName))
            return;

        request.Execute();
        ResetTimer(-TimeToAnswer);
    }

    /// <summary>Events bring their own offers to the payment shop.</summary>
    static void OnEventsRefreshed(Response response)
    {
        Model.Payment.CatalogReceivedTimestamp = 0;
        new RequestPaymentCatalogAction(null, null, background: true).Execute();
    }
}
