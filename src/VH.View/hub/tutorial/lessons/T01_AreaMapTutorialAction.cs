namespace VH.View;

/// <summary>Leads from the first victory to the second stage.</summary>
public sealed class T01_AreaMapTutorialAction(AreaStageButton button) : ATutorialAction
{
    public AreaStageButton Button => button;

    protected override void DoExecute() => ComingSoon.Show();
}
