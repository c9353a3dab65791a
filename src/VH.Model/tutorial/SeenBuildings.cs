namespace VH.Model;

/// <summary>The buildings of the village that the player has looked into.</summary>
public sealed class SeenBuildings(GameModel root) : SeenModel<FeatureUnlock>(root, ServerSetting.SeenBuildings)
{
    /// <summary>Whether the building has been unlocked by rank and not been visited since.</summary>
    public bool ShouldBeHighlighted(FeatureUnlock feature) =>
        feature != FeatureUnlock.NONE
        && !Seen.Contains(feature)
        && Root.StaticData.FeatureUnlockLevel.TryGetValue(feature, out var rank)
        && Root.Players.Own.AdventureRank >= rank;
}
