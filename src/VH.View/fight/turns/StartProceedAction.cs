namespace VH.View;

/// <summary>Lets the action bars fill until the next unit is ready.</summary>
/// <param name="isPreSkill">False if a skill has just been played back.</param>
/// <param name="isInitialProceed">The first time in a wave, when nobody has acted yet.</param>
public sealed class StartProceedAction(bool isPreSkill, bool isInitialProceed) : AFightStepAction
{
    protected override void DoExecute()
    {
        Fight.State = FightState.Proceed;
        if (!isInitialProceed)
        {
            BottomPanel.ShowIdleUI(instant: false, null);
            Hud.SetAtbFull(NoTarget);
        }
        (isPreSkill ? FightScene.Instance.OnProceedStart : FightScene.Instance.OnTurnEnd)?.Invoke();
    }
}
