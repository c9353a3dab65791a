namespace VH.View;

/// <summary>Opens the story and teaches the first fight.</summary>
public sealed class T00_Fight1TutorialAction : ATutorialAction
{
    protected override void DoExecute() => ComingSoon.Show();
}
