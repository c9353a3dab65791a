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
            [
                .. Enum.GetValues<FeatureUnlock>()
                    .Where(feature => !feature.IsHidden() && rules.GetFeatureUnlockRank(feature) == rank),
            ];
    }
}
