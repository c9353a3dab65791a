namespace VH.View;

/// <summary>Shows what the corridor that the party has just come through did to it.</summary>
public sealed class DungeonSpawnHeroVfxAction(DungeonCorridorType corridorType) : AUIAction
{
    public override bool CanExecute =>
        FightSceneUI.IsInitialized && corridorType == DungeonCorridorType.CORRIDOR_TYPE_TRAP_POISON;

    protected override void DoExecute() => DungeonHeroEffects.ShowPoison();
}
