/*
 * Drives the rift node from two sources: the static event, which names the stage whose stars
 * count, and the active event data, which gives the start and the end. OnStarted subscribes to
 * event changes and loads once; later changes and finished countdowns run Reload again. Reload
 * decides whether the node shows at all, and ShowPhase picks the look for before or after the
 * start.
 */
namespace VH.View;

/// <summary>A portal that stands on the map while its event is announced, and opens while the event runs.</summary>
public sealed partial class AreaRiftStageButton : Component
{
    const int ShowRiftCountdownThreshold = 3600;

    int starsCollected;

    public AreaRiftStageButton(int serverEventId)
    {
        ServerEventId = serverEventId;
        Build();
    }

    public int ServerEventId { get; }

    public StaticMapEvent StaticEvent { get; private set; }

    static GameModel Model => GameModel.Instance;

    AreaMapScreen? Screen => GetComponentInParents<AreaMapScreen>();

    public void Reload()
    {
        if (!Model.StaticData.TryGetStaticMapEvent(ServerEventId, out var staticEvent))
        {
            Log.Warning($"No static data defined for active rift with id {ServerEventId}");
            body.SetActive(false);
            return;
        }

        StaticEvent = staticEvent;
        // At least one second must be left, so an event that ends right now already counts as
        // gone.
        var isAnnounced =
            Model.MapEvents.TryGetActiveEventData(ServerEventId, out var times)
            && times.EndTs - UnixTimestampExtensions.Now >= 1;
        body.SetActive(isAnnounced);
        if (!isAnnounced)
            return;

        starsCollected = Screen is { } screen
            ? Model.WorldMapModel.GetArea(screen.Area).GetStageStars((int)staticEvent.Param0)
            : 0;
        starbar.SetStars(starsCollected);
        ShowPhase(times);
    }

    public void OnRiftButtonClicked() =>
        Screen?.OnRiftButtonClicked(this, AreaStageButton.NextDifficulty(starsCollected));

    protected override void OnStarted()
    {
        // When the countdown to the start finishes, Reload switches the node to the running look
        // and counts to the end; when that one finishes, Reload hides it.
        timer.FinishAction = Reload;
        Model.MapEvents.Register(OnEventsChanged);
        Reload();
    }

    protected override void OnDestroyed() => Model.MapEvents.Unregister(OnEventsChanged);

    void OnEventsChanged() => Reload();

    void ShowPhase(ActiveMapEvent times)
    {
        var secondsToStart = (long)(times.StartTs - UnixTimestampExtensions.Now);
        var isRunning = secondsToStart <= 0;
        button.SetInteractable(isRunning, "waits_for_start");
        portal.SetActive(isRunning);
        lockIcon.SetActive(!isRunning);
        nodePlate.Material = isRunning ? MaterialProvider.UIDefault : MaterialProvider.UIGrayscale;

        // With 3600 seconds to go the plate stays hidden, with 3599 it counts to the start. A
        // running event has zero or less here, so it passes too and counts to its end.
        var isCounting = secondsToStart < ShowRiftCountdownThreshold;
        timerPlate.SetActive(isCounting);
        if (isCounting)
            timer.SetCountdown(isRunning ? times.EndTs : times.StartTs);
    }
}
