namespace VH.View;

/// <summary>Loads the fight scene for the dungeon run that the model holds.</summary>
public sealed class DungeonInitAction(Action? onLoaded = null) : AUIAction
{
    public Action? OnLoaded => onLoaded;

    protected override void DoExecute() => ComingSoon.Show();
}
