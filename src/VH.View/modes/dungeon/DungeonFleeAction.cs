namespace VH.View;

/// <summary>Gives up the dungeon run.</summary>
public sealed class DungeonFleeAction(bool returnToMap) : AUIAction
{
    public bool ReturnToMap => returnToMap;

    protected override void DoExecute() => ComingSoon.Show();
}
