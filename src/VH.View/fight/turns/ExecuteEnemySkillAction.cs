namespace VH.View;

/// <summary>Has the acting enemy use a skill, and shows which before it is played back. Only test devices can force one.</summary>
public sealed class ExecuteEnemySkillAction(
    int forceSkillSlot = ExecuteEnemySkillAction.EngineChoice,
    int forceTargetIndex = ExecuteEnemySkillAction.EngineChoice
) : AFightStepAction
{
    public const int EngineChoice = -1;

    const int NoSkill = -1;

    /// <summary>
    /// Set while a developer plays the enemies by hand. It is told the best target instead of the enemy acting, and
    /// later runs this action again with a skill and a target.
    /// </summary>
    public static Action<int>? WaitForEnemyInput { get; set; }

    protected override void DoExecute()
    {
        Fight.State = FightState.Wait;
        if (FE.FightGetStun() > 0)
            PlayBack();
        else if (!BothSidesLive)
            BottomPanel.ShowEnemyUI(Fight.CurrentUnitIndex, NoSkill, FightScene.WhileRunning(PlayBack));
        else if (forceSkillSlot == EngineChoice && WaitForEnemyInput is { } askDeveloper)
            askDeveloper(FE.TargetingGetBestTarget(Fight.CurrentUnitIndex));
        else
            UseSkill();
    }

    static void PlayBack() => new StartProcessEventsPostSkillAction().Execute();

    void UseSkill()
    {
        var slot =
            forceSkillSlot >= 0 && GameModel.Settings.IsTestDevice
                ? FE.DebugExecuteSkillEnemy(forceSkillSlot, forceTargetIndex)
                : FE.FightExecuteSkillEnemy();
        if (slot < 0)
            Log.Error($"Failed to execute enemy skill. Enemy {Fight.CurrentUnitIndex}: {(SkillExecResult)slot}");
        BottomPanel.ShowEnemyUI(Fight.CurrentUnitIndex, slot, FightScene.WhileRunning(PlayBack));
        FightScene.Instance.OnTurnStart?.Invoke();
    }
}
