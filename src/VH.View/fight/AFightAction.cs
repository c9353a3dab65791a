namespace VH.View;

/// <summary>An action that works on the current fight.</summary>
public abstract class AFightAction : AUIAction
{
    protected const int NoTarget = -1;

    protected static FightWrapper FE => FightWrapper.Instance;

    protected static FightSceneUI Hud => FightSceneUI.Instance;

    protected static FightBottomPanel BottomPanel => FightSceneUI.BottomPanel;

    protected static bool BothSidesLive => (FightTeamHealth)FE.FightGetTeamHealth() == FightTeamHealth.AllAlive;

    protected Fight Fight => GameModel.Fight;
}

/// <summary>A step that carries the fight on. One that comes due after a defeat or a flight does nothing.</summary>
public abstract class AFightStepAction : AFightAction
{
    public override bool CanExecute => FightScene.IsRunning;
}
