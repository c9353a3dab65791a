namespace VH.View;

public static class FeatureUnlockViewExtensions
{
    /// <summary>Runs the action, or tells the player that its feature is still locked.</summary>
    public static void DoOrShowLocked(this GameModel model, FeatureUnlock feature, Action? unlockedAction)
    {
        if (model.IsFeatureUnlocked(feature))
            unlockedAction?.Invoke();
        else
            DialogScreen.Open(feature.Localize(), LocaProvider.Localize("error_feature_not_unlocked"));
    }
}
