namespace VH.View;

/// <summary>Keeps track of the help layers that the player has seen.</summary>
public static class HelpLayerUtility
{
    static HelpLayerModel HelpLayers => GameModel.Instance.HelpLayers;

    /// <summary>Opens a layer that is new to the player, or is forced. If it does not, the after-action is not run.</summary>
    public static bool TryShowHelpLayer(HelpLayerType helpLayer, bool force = false, Action? afterAction = null)
    {
        if (
            ScreenManager.Instance.ScreenRefs.GetRef(ScreenType.Help) is null
            || !(force || HelpLayers.ShouldBeShown(helpLayer))
        )
            return false;

        new OpenScreenAction<HelpScreenProps>(ScreenType.Help, new(helpLayer, afterAction, true, 0, null))
        {
            Parameters = new(showLoadingOverlay: false),
        }.Execute();
        return true;
    }

    public static void FinishAllHelpLayers()
    {
        HelpLayers.Seen.UnionWith(Enum.GetValues<HelpLayerType>());
        UpdateServerSetting();
    }

    static void UpdateServerSetting() =>
        new ChangeServerSettingAction(ServerSetting.SeenHelpLayers, HelpLayers.Mask).Execute();
}
