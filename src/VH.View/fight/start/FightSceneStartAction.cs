namespace VH.View;

/// <summary>Loads the fight into the engine and starts its first wave; in a dungeon, enters the current room.</summary>
public sealed class FightSceneStartAction : AFightAction
{
    protected override void DoExecute()
    {
        if (Fight.Type != FightType.Dungeon)
        {
            RegularStart();
            return;
        }
        Fight.State = FightState.Wait;
        new DungeonEnterRoomAction(DungeonEnterRoomAction.EnterCurrentRoom, allowHeroReplacement: true).Execute();
    }

    void RegularStart()
    {
        new FightEngineInitAction(clearInput: true, fullHealth: true, log: true).Execute();
        new StartWaveAction(
            Fight.Wave,
            CustomFightStepUtils.GetNextMatchingCustomFightStep(Fight, Fight.Wave)
        ).Execute();
    }
}
