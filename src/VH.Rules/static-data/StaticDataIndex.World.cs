/*
 * Keys stages, encounters, chests, reward pools, resources, feature prices, adventure ranks and
 * sentinel tables. IndexWorld is the entry point, called by the constructor, and passes the larger
 * groups to IndexEconomy, IndexAdventureRanks and IndexSentinels. Each fills its own members from
 * Data, so their order among themselves does not matter. Repeated keys are not reported here: the
 * choice of LastBy or FirstBy silently decides which row stays.
 */
using static VH.Rules.FlatVector;

namespace VH.Rules;

public sealed partial class StaticDataIndex
{
    public Dictionary<int, StaticStage> Stages { get; private set; } = [];
    public Dictionary<int, StaticChest> Chests { get; private set; } = [];
    public Dictionary<string, StaticRewardPool> RewardPools { get; private set; } = [];

    /// <summary>The adventure rank that unlocks each feature.</summary>
    public Dictionary<FeatureUnlock, int> FeatureUnlockLevel { get; } = [];

    /// <summary>The resources that each paid action takes.</summary>
    public Dictionary<FeatureCosts, List<Resource>> FeaturePrices { get; } = [];

    /// <summary>Levels by number. This and the two arrays below hold each sentinel at its type minus one.</summary>
    public Dictionary<int, StaticSentinelLevels>[] SentinelLevels { get; private set; } = [];

    public Dictionary<int, StaticSentinelPhase>[] SentinelPhases { get; private set; } = [];
    public List<StaticSentinelStreakRewards>[] SentinelStreakRewards { get; private set; } = [];

    internal Dictionary<string, StaticEncounter> Encounters { get; private set; } = [];
    internal Dictionary<string, StaticResource> ResourcesByName { get; private set; } = [];
    internal Dictionary<int, StaticResource> ResourcesByNumber { get; private set; } = [];
    /// <summary>
    /// Stays in file order; nothing here sorts it by rank.
    /// </summary>
    internal List<StaticAdventureRank> AdventureRanks { get; private set; } = [];
    internal List<StaticDungeonLevel> DungeonLevels { get; private set; } = [];

    void IndexWorld()
    {
        Stages = Rows(Data.StagesLength, Data.Stages).LastBy(row => row.Id);
        Encounters = Rows(Data.EncountersLength, Data.Encounters).FirstBy(row => row.Id ?? "", AnyCase);
        DungeonLevels = Rows(Data.DungeonLevelsLength, Data.DungeonLevels);
        IndexEconomy();
        IndexAdventureRanks();
        IndexSentinels();
    }

    void IndexEconomy()
    {
        var resources = Rows(Data.ResourcesLength, Data.Resources);
        // Resource names match by exact case, unlike encounters and reward pools, which take
        // AnyCase.
        ResourcesByName = resources.FirstBy(row => row.Id ?? "");
        ResourcesByNumber = resources.FirstBy(row => row.Internalid);
        Chests = Rows(Data.ChestsLength, Data.Chests).LastBy(row => (int)row.Id);
        RewardPools = Rows(Data.RewardpoolsLength, Data.Rewardpools).LastBy(row => row.Id ?? "", AnyCase);
        // A feature with two rows keeps the later price list; the lists are not merged.
        foreach (var row in Rows(Data.FeatureCostsLength, Data.FeatureCosts))
            FeaturePrices[row.Feature] = Rows(row.CostsLength, row.Costs);
    }

    void IndexAdventureRanks()
    {
        AdventureRanks = Rows(Data.AdventurerankLength, Data.Adventurerank);
        foreach (var row in AdventureRanks)
        {
            // A feature listed under several ranks takes the rank of the last row, not the lowest
            // one: rows for ranks 3 and then 5 give 5.
            foreach (var feature in Values(row.UnlockedFeaturesLength, row.UnlockedFeatures))
                FeatureUnlockLevel[feature] = row.Rank;
        }
    }

    void IndexSentinels()
    {
        // The position here becomes the index in all three result arrays: WEAVER at 0, EQUINOX at
        // 1, STAR_BREAKER at 2. Reordering this list would silently hand out another sentinel's
        // rows, and a new sentinel has to land at its type minus one.
        SentinelType[] sentinels = [SentinelType.WEAVER, SentinelType.EQUINOX, SentinelType.STAR_BREAKER];
        // A lookup gives an empty sequence for a missing key where a dictionary would throw, so a
        // sentinel without rows gets an empty table and the arrays keep their length. Rows of a
        // type outside the list above are left out.
        var levels = Rows(Data.SentinelLevelsLength, Data.SentinelLevels).ToLookup(row => row.Sentinel);
        var phases = Rows(Data.SentinelPhaseLength, Data.SentinelPhase).ToLookup(row => row.Sentinel);
        var streaks = Rows(Data.SentinelStreakRewardsLength, Data.SentinelStreakRewards).ToLookup(row => row.Sentinel);

        SentinelLevels = [.. sentinels.Select(type => levels[type].LastBy(row => row.Level))];
        SentinelPhases = [.. sentinels.Select(type => phases[type].LastBy(row => row.Id))];
        // Sorted by rising health requirement whatever the file order; equal requirements keep
        // their file order, as OrderBy is stable.
        SentinelStreakRewards =
        [
            .. sentinels.Select(type => streaks[type].OrderBy(row => row.HealthRequirement).ToList()),
        ];
    }
}
