namespace VH.View;

/// <summary>The settings alone, above the start screen or a fight, which waits meanwhile.</summary>
public sealed partial class IngameSettingsScreen : AScreen<IngameSettingsScreenProps>
{
    public override ScreenType Type => ScreenType.IngameSettings;
    public override bool IsTransparent => true;

    public override void OnOpen()
    {
        settings.ShowLanguages = languages.Show;
        settings.Setup(GameModel.Instance);
    }
}
