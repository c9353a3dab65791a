namespace VH.Model;

/// <summary>The time-limited stages that the server has put on the area maps.</summary>
public sealed class MapEvents(GameModel gameModel) : AModel<GameModel>(gameModel)
{
    readonly Dictionary<int, ActiveMapEvent> activeEvents = [];

    public override void ResetModel() => activeEvents.Clear();

    public void LoadEventData(List<ActiveMapEvent> activeEventsList)
    {
        activeEvents.Clear();
        foreach (var mapEvent in activeEventsList)
            activeEvents[mapEvent.Id] = mapEvent;
        this.SetDirty();
    }

    public bool TryGetActiveEventData(int serverEventId, out ActiveMapEvent eventData) =>
        activeEvents.TryGetValue(serverEventId, out eventData);

    /// <summary>True until the event ends, even before it opens: the map counts down to the opening.</summary>
    public bool IsEventActive(int serverEventId) =>
        TryGetActiveEventData(serverEventId, out var mapEvent) && mapEvent.EndTs.IsInFuture();
}
