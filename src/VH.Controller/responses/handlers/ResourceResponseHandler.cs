/*
 * Writes the totals and refresh timers of a message into the inventory, then derives the adventure
 * rank from the stored experience. The totals must be written first, because UpdateAdventureRank
 * reads them back from the inventory.
 */
using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Applies resource totals and the adventure rank that follows from them.</summary>
public static class ResourceResponseHandler
{
    public static void HandleResources(Inventory inventory, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out ResourceUpdate update))
            return;

        var resources = Rows(update.ResourcesLength, update.Resources);
        foreach (var resource in resources)
            inventory.SetResource((ResType)resource.ResourceId, resource.Value);
        foreach (var refresh in Rows(update.RefreshStatesLength, update.RefreshStates))
            inventory.SetRefreshTimer(refresh.ResourceId, (int)refresh.NextRefresh);

        var hasNewXp = resources.Exists(resource => (ResType)resource.ResourceId == ResType.AXP);
        // A next threshold of 0 means that no rank has been worked out yet, so it is done even if
        // the message brings no experience.
        if (hasNewXp || inventory.Root.Players.Own.AdventureRankXpNext == 0)
            UpdateAdventureRank(inventory);
        if (resources.Count > 0)
            inventory.SetDirty();
    }

    public static void UpdateAdventureRank(Inventory inventory)
    {
        var own = inventory.Root.Players.Own;
        var previous = own.AdventureRank;
        var rank = inventory.Root.StaticData.GetAdventureRankData(
            inventory.GetResource(ResType.AXP),
            out var startXp,
            out var nextXp
        );
        (own.AdventureRank, own.AdventureRankXpStart, own.AdventureRankXpNext) = (rank, startXp, nextXp);

        // A previous rank of 0 is the first load and stays silent. From 5 to 6 registers a
        // level-up and raises the event; from 6 to 5 raises the event alone.
        if (previous == 0 || previous == rank)
            return;
        // Only a rank gained is celebrated: the developer's cheats can take experience away, and a rank that fell
        // is no rank-up.
        if (rank > previous)
            own.RegisterAdventureRankLevelUp(previous);
        EventBus.Instance.OnAdventureRankChanged(rank);
    }
}
