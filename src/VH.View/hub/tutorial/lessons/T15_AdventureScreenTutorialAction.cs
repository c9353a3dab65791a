namespace VH.View;

/// <summary>Points at the first area on the world map, which ends the lessons of the village.</summary>
public sealed class T15_AdventureScreenTutorialAction(TamselButton button) : ATutorialAction
{
    public TamselButton Button => button;

    protected override void DoExecute() => ComingSoon.Show();
}
