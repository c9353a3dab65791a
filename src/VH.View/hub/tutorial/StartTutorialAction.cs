namespace VH.View;

/// <summary>Begins or resumes the tutorial of the first session.</summary>
public sealed class StartTutorialAction : AUIAction
{
    protected override void DoExecute() => ComingSoon.Show();
}
