namespace VH.View;

/// <summary>Takes a new character past the tutorial, by way of the choice of a starter hero.</summary>
public sealed class SkipTutorialAction : AUIAction
{
    protected override void DoExecute() => ComingSoon.Show();
}
