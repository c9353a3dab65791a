namespace VH.LocalServer;

/// <summary>The tiers a character has collected in one pass, by lane. Stored with the character.</summary>
public sealed class PassProgress
{
    /// <summary>The needed progress of each collected tier, by lane id.</summary>
    public Dictionary<uint, HashSet<uint>> Collected { get; init; } = [];

    internal bool Has(uint lane, uint tier) => Collected.TryGetValue(lane, out var tiers) && tiers.Contains(tier);

    internal void Take(uint lane, uint tier)
    {
        Collected.TryAdd(lane, []);
        Collected[lane].Add(tier);
    }
}
