namespace VH.View;

/// <summary>Shows help layers, and keeps track of those that the player has seen.</summary>
public static class HelpLayerUtility
{
    static HelpLayerModel HelpLayers => GameModel.Instance.HelpLayers;

    /// <param name="force">Shows it even if it has been seen.</param>
    /// <param name="afterAction">Runs when the player closes the layer, and so never if this returns false.</param>
    public static bool TryShowHelpLayer(HelpLayerType helpLayer, bool force = false, Action? afterAction = null)
    {
        if (
            ReferenceProvider.Help.GetPageReferences(helpLayer) is null
            || !(force || HelpLayers.ShouldBeShown(helpLayer))
        )
            return false;

        var props = new HelpScreenProps(helpLayer, afterAction, MustViewAllPages: true, Page: 0, StripPages: null);
        new OpenScreenAction<HelpScreenProps>(ScreenType.Help, props)
        {
            Parameters = new(showLoadingOverlay: false),
        }.Execute();
        return true;
    }

    public static void FinishHelpLayer(HelpLayerType helpLayer)
    {
        HelpLayers.Seen.Add(helpLayer);
        UpdateServerSetting();
    }

    public static void FinishAllHelpLayers()
    {
        HelpLayers.Seen.UnionWith(Enum.GetValues<HelpLayerType>());
        UpdateServerSetting();
    }

    public static void ResetAllHelpLayers()
    {
        HelpLayers.Seen.Clear();
        UpdateServerSetting();
    }

    static void UpdateServerSetting() =>
        new ChangeServerSettingAction(ServerSetting.SeenHelpLayers, HelpLayers.Mask).Execute();
}
