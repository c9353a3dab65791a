using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Applies the progress in the towers that a message names.</summary>
public static class TowerResponseHandler
{
    public static void Handle(TowerModel towerModel, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out TowersUpdate update))
            return;

        foreach (var tower in Rows(update.StartedTowersLength, update.StartedTowers))
            towerModel.LastCompletedFloor[tower.Id] = tower.LastCompletedFloor;
    }
}

/// <summary>Applies the titans that can be fought now.</summary>
public static class TitanResponseHandler
{
    public static void HandleActiveTitans(Titans titans, Message msg)
    {
        if (msg.TryGetFlatBuffer(out ActiveTitans active))
            titans.LoadTitans(Rows(active.ActiveTitans_Length, active.ActiveTitans_, ToData));
    }

    static TitanData ToData(Titan titan) =>
        new(TitanTypeExtensions.FromRequestParameter(titan.Type), titan.Difficulty, (int)titan.EndTs);
}

/// <summary>Applies the rifts that are open on the area maps.</summary>
public static class ActiveMapEventsHandler
{
    public static void HandleActiveMapEvents(MapEvents mapEvents, Message msg)
    {
        if (msg.TryGetFlatBuffer(out ActiveMapEventsUpdate update))
            mapEvents.LoadEventData(Rows(update.EventsLength, update.Events));
    }
}
