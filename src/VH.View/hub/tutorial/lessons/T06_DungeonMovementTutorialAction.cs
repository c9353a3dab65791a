namespace VH.View;

/// <summary>Teaches how to move through a dungeon.</summary>
public sealed class T06_DungeonMovementTutorialAction : ATutorialAction
{
    protected override void DoExecute() => ComingSoon.Show();
}
