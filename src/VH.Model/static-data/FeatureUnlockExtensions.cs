/*
 * Forwards unlock questions from the game model to its static data. The unlock check supplies the
 * own player's current adventure rank, whereas the list of unlocks takes the rank from the caller.
 */
namespace VH.Model;

/// <summary>Which features the own player's adventure rank has opened.</summary>
public static class FeatureUnlockExtensions
{
    public static int GetFeatureUnlockRank(this GameModel model, FeatureUnlock feature) =>
        model.StaticData.GetFeatureUnlockRank(feature);

    public static bool IsFeatureUnlocked(this GameModel model, FeatureUnlock feature) =>
        model.StaticData.IsFeatureUnlocked(feature, model.Players.Own.AdventureRank);

    public static List<FeatureUnlock> GetAllUnlocksForAdventureRank(this GameModel model, int rank) =>
        model.StaticData.GetAllUnlocksForAdventureRank(rank);
}
