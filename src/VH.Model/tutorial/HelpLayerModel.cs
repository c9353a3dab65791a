namespace VH.Model;

/// <summary>The help overlays that the player has seen.</summary>
public sealed class HelpLayerModel(GameModel root) : SeenModel<HelpLayerType>(root, ServerSetting.SeenHelpLayers)
{
    public bool ShouldBeShown(HelpLayerType helpLayer) => helpLayer != HelpLayerType.None && !Seen.Contains(helpLayer);
}
