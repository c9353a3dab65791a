/*
 * Keeps a chain of rooms for each connected part of a floor and answers the automatic walk's
 * questions about visits, stairs and the party's health. UpdateRemainingValidRooms creates or
 * refreshes a chain; the other room methods only look one up, so it has to run first for a new
 * part. Health is read live from the current fight and is not stored here.
 */
namespace VH.Model;

/// <summary>What the automatic walk remembers of the floors it has seen, and how it paces itself.</summary>
public sealed class DungeonAutopilotData
{
    public const float MapMoveDelay = 0.2f;
    public const float DefaultInteractionDelay = 0.6f;
    public const float KeyInteractionDelay = 0.3f;
    public const float SkipInteractionDelay = 0.7f;
    public const float ChestClickDelay = 1.05f;
    public const float HeroVeryLowHpFactor = 0.5f;
    public const float HeroLowHpFactor = 0.7f;
    public const float TeamLowHpFactor = 0.8f;

    readonly List<DungeonLayerRoomChain> chains = [];

    static List<Fighter> Heroes => GameModel.Instance.Fight.Heroes;

    public void Clear() => chains.Clear();

    public DungeonLayerRoomChain? TryFindChain(DungeonLayer layer, int roomId)
    {
        // The hash depends on the generated types alone, so a rebuilt layer object for the same
        // floor still finds its chain. The room id then separates unconnected parts of that floor.
        var layerHash = layer.GetHashCode();
        return chains.Find(chain => chain.LayerHash == layerHash && chain.Contains(roomId));
    }

    public void UpdateRemainingValidRooms(DungeonLayer layer, int currentRoomId, List<int> validRoomIds)
    {
        if (TryFindChain(layer, currentRoomId) is { } chain)
            chain.UpdateRemainingRooms(layer, currentRoomId, validRoomIds);
        else
            chains.Add(new DungeonLayerRoomChain(layer, currentRoomId, validRoomIds));
    }

    public void SetRoomVisited(DungeonLayer layer, int roomId) =>
        TryFindChain(layer, roomId)?.SetRoomVisited(layer, roomId);

    public List<int>? GetRemainingValidRooms(DungeonLayer layer, int currentRoomId)
    {
        var chain = TryFindChain(layer, currentRoomId);
        if (chain is null)
            Log.Error(
                $"Could not find layer chain for visited room. Layer: {layer.GetHashCode()}   Room: {currentRoomId}"
            );
        // Hands out the chain's own list, or null when no chain holds the room.
        return chain?.RemainingRoomIds;
    }

    public bool IsRoomAlreadyVisited(DungeonLayer layer, int roomId) =>
        TryFindChain(layer, roomId)?.IsRoomAlreadyVisited(roomId) ?? false;

    public bool DidJustVisitCurrentRoomForTheFirstTime()
    {
        var dungeon = GameModel.Instance.Dungeon;
        return TryFindChain(dungeon.Map.Layer, dungeon.Room)?.DidJustVisitCurrentRoomForTheFirstTime(dungeon.Room)
            ?? false;
    }

    /// <summary>The lower the index, the more the walk prefers these stairs.</summary>
    public int GetStairPriorityIndex(DungeonLayer layer, int stairRoomId)
    {
        if (TryFindChain(layer, stairRoomId) is { } chain)
            return Math.Max(chain.Stairs.IndexOf(stairRoomId), 0);

        Log.Error($"Could not find layer chain for room. Layer: {layer.GetHashCode()}   Room: {stairRoomId}");
        return 0;
    }

    /// <summary>The first hero in dire need of healing, or -1.</summary>
    public int GetAllyIndexWithVeryLowHealth() =>
        Heroes.FindIndex(hero => hero.Health < HeroVeryLowHpFactor * hero.MaxHealth);

    public bool HasTeamLowHealth()
    {
        // Two fallen heroes decide it, however healthy the rest are.
        if (Heroes.Count(hero => hero.Health <= 0) > 1)
            return true;

        // Summing as long avoids int overflow, and the float total makes the division fractional.
        // Four heroes of 100 with 300 health left give 0.75, which is low; 340 gives 0.85, which
        // is not.
        float maxHealth = Heroes.Sum(hero => (long)hero.MaxHealth);
        return maxHealth > 0 && Heroes.Sum(hero => (long)hero.Health) / maxHealth < TeamLowHpFactor;
    }
}
