namespace VH.Rules;

/// <summary>Which features an adventure rank opens.</summary>
public static class FeatureUnlockLookups
{
    /// <summary>Features that have a building in the village but never open.</summary>
    public static IReadOnlySet<FeatureUnlock> HiddenFeatures { get; } =
        new HashSet<FeatureUnlock> { FeatureUnlock.IDLESYSTEM, FeatureUnlock.EVENTPORTAL };

    public static bool IsHidden(this FeatureUnlock feature) => HiddenFeatures.Contains(feature);

    extension(IStaticData rules)
    {
        public int GetFeatureUnlockRank(FeatureUnlock feature) =>
            rules.Index.FeatureUnlockLevel.GetValueOrDefault(feature);

        public bool IsFeatureUnlocked(FeatureUnlock feature, int adventureRank) =>
            !feature.IsHidden() && adventureRank >= rules.GetFeatureUnlockRank(feature);

        public List<FeatureUnlock> GetAllUnlocksForAdventureRank(int rank) =>
            rules.GetAllUnlocksForAdventureRanks(rank - 1, rank);

        /// <summary>What the ranks above <paramref name="from"/> up to <paramref name="to"/> open, by rank.</summary>
        public List<FeatureUnlock> GetAllUnlocksForAdventureRanks(int from, int to) =>
            [
                .. Enum.GetValues<FeatureUnlock>()
                    .Where(feature => !feature.IsHidden())
                    .Select(feature => (Feature: feature, Rank: rules.GetFeatureUnlockRank(feature)))
                    .Where(entry => entry.Rank > from && entry.Rank <= to)
                    .OrderBy(entry => entry.Rank)
                    .Select(entry => entry.Feature),
            ];
    }
}
