/*
 * Names features by matching each to a language key, since the keys often differ from the member
 * names, as with "halloffame" for ACHIEVEMENTS.
 */
namespace VH.View;

/// <summary>The names of the features that adventure ranks unlock.</summary>
public static class UnlockLocaExtensions
{
    /// <summary>
    /// NONE gives an empty text. A feature without a key shows its member name untranslated, which
    /// keeps a new one visible until it has a key.
    /// </summary>
    public static string Localize(this FeatureUnlock feature) =>
        feature == FeatureUnlock.NONE ? ""
        : KeyOf(feature) is { } key ? LocaProvider.Localize(key)
        : feature.ToString();

    /// <summary>
    /// Null means that no key is known. NONE would end there too, so the caller has to test for it
    /// first.
    /// </summary>
    static string? KeyOf(FeatureUnlock feature) =>
        feature switch
        {
            FeatureUnlock.GACHA => "gacha",
            FeatureUnlock.TAVERN => "tavern",
            FeatureUnlock.QUESTS => "quests",
            FeatureUnlock.DAILYSHOP => "shop",
            FeatureUnlock.SMITH => "smith",
            FeatureUnlock.CHAPEL => "chapel",
            FeatureUnlock.IDLESYSTEM => "idle",
            FeatureUnlock.FRIENDS => "friends",
            FeatureUnlock.ARENA => "arena",
            FeatureUnlock.WARMASTER => "warmaster",
            FeatureUnlock.GUILDSYSTEM => "guild",
            FeatureUnlock.EVENTPORTAL => "eventportal",
            FeatureUnlock.EVENTSHOP => "eventshop",
            FeatureUnlock.ALCHEMIST => "alchemist",
            FeatureUnlock.PETSTATION => "petstation",
            FeatureUnlock.EXPEDITIONSYSTEM => "expeditions",
            FeatureUnlock.ACHIEVEMENTS => "halloffame",
            FeatureUnlock.TITANS => "titans",
            FeatureUnlock.UNIT_ALIGNMENT => "lvl_align",
            _ => null,
        };
}
