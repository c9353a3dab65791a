namespace VH.View;

/// <summary>The lesson of the second fight.</summary>
public sealed class T03_Fight2TutorialAction : AUIAction
{
    protected override void DoExecute() => ComingSoon.Show();
}
