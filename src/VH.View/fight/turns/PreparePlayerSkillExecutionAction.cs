namespace VH.View;

/// <summary>Brings the acting hero on, aims at an enemy, and waits for a skill unless one is chosen already.</summary>
public sealed class PreparePlayerSkillExecutionAction : AFightStepAction
{
    protected override void DoExecute()
    {
        Fight.State = FightState.Wait;
        BottomPanel.ShowHeroUI(Fight.CurrentUnitIndex, FightScene.WhileRunning(OnHeroShown));
        FightScene.Instance.OnTurnStart?.Invoke();
    }

    void OnHeroShown()
    {
        if (FE.FightGetStun() > 0 || !BothSidesLive)
        {
            new StartProcessEventsPostSkillAction().Execute();
            return;
        }

        Fight.State = FightState.PlayerTurn;
        Hud.UpdateEffectivityRatings();
        SelectTarget();
        FightScene.Instance.OnChoosePlayerSkill?.Invoke();

        if (Fight.IsAutoMode)
            new ExecutePlayerSkillAction(Fight.CurrentTargetIndex, ExecutePlayerSkillAction.SkillAuto).Execute();
        else if (BottomPanel.ClickedSkill >= 0)
            new ExecutePlayerSkillAction(Fight.CurrentTargetIndex, BottomPanel.ClickedSkill).Execute();
    }

    void SelectTarget()
    {
        // With every enemy shrouded nobody is marked, but the input still needs a position that the server can replay.
        Fight.CurrentTargetIndex = GetChosenTarget() ?? FE.GetRecordableTarget(Fight.CurrentUnitIndex);
        Hud.TargetEnemyIndex = NoTarget;
        new FightSelectTargetAction(Fight.CurrentTargetIndex, isManual: false).Execute();
    }

    /// <summary>The enemy that the player picked for this hero earlier, as long as it can be attacked.</summary>
    int? GetChosenTarget()
    {
        if (Fight.CurrentFighter is not { ManualTargetEnemyIndex: >= 0 and var position } hero)
            return null;
        if (Fight.Enemies.ElementAtOrDefault(position) is { } enemy && FE.UnitGetHealth(enemy.Index) > 0)
            return enemy.HasStatusEffectOfType(StatusEffectType.STATUS_EFFECT_SHROUD) ? null : position;
        hero.ManualTargetEnemyIndex = NoTarget;
        return null;
    }
}
