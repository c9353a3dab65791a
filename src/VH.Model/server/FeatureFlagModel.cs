namespace VH.Model;

/// <summary>The features that the server has switched on for this player.</summary>
public sealed class FeatureFlagModel(GameModel root) : AModel<GameModel>(root)
{
    readonly HashSet<FeatureFlagType> activeFlags = [];

    // Holders of the VIP pass get the rewards without the video, so nothing on the device can stand in their way.
    bool AreVideosBlocked =>
        !Root.Subscriptions.IsVipPassActive && (Root.AdMonetization.VideoDisabled || DeviceInfo.IsStandalone);

    public void LoadFeatureFlags(Message msg)
    {
        ResetModel();
        if (msg.TryGetFlatBuffer(out ActiveFeatureFlags flags))
            activeFlags.UnionWith(FlatVector.Values(flags.FeatureflagsLength, flags.Featureflags));
    }

    public bool IsActive(FeatureFlagType featureFlag) =>
        activeFlags.Contains(featureFlag) && !(featureFlag == FeatureFlagType.VIDEO && AreVideosBlocked);

    public override void ResetModel() => activeFlags.Clear();
}

/// <summary>Lets a feature ask for its own flag: <c>FeatureFlagType.GUILD.IsActive()</c>.</summary>
public static class FeatureFlagExtension
{
    public static bool IsActive(this FeatureFlagType featureFlag) =>
        GameModel.Instance.FeatureFlags.IsActive(featureFlag);
}
