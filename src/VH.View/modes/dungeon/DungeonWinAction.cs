namespace VH.View;

/// <summary>Reports a fight that was won in a dungeon.</summary>
public sealed class DungeonWinAction : AUIAction
{
    protected override void DoExecute() => ComingSoon.Show();
}
