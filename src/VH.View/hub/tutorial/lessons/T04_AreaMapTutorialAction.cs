namespace VH.View;

/// <summary>Leads from the second victory to the cave.</summary>
public sealed class T04_AreaMapTutorialAction(AreaStageButton button) : ATutorialAction
{
    public AreaStageButton Button => button;

    protected override void DoExecute() => ComingSoon.Show();
}
