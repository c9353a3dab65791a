namespace VH.View;

/// <summary>Keeps track of the help layers that the player has seen.</summary>
public static class HelpLayerUtility
{
    static HelpLayerModel HelpLayers => GameModel.Instance.HelpLayers;

    public static void FinishAllHelpLayers()
    {
        HelpLayers.Seen.UnionWith(Enum.GetValues<HelpLayerType>());
        UpdateServerSetting();
    }

    static void UpdateServerSetting() =>
        new ChangeServerSettingAction(ServerSetting.SeenHelpLayers, HelpLayers.Mask).Execute();
}
