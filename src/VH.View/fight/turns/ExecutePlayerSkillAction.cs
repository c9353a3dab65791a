/*
 * Hands the acting hero's skill choice to the engine and, once it is accepted, moves the fight on
 * to playing back the result. DoExecute checks that both sides live and that the state is
 * PlayerTurn, then UseSkill makes the engine call. Success and a side without living units both
 * lead to StartProcessEventsPostSkillAction, which takes the fight out of PlayerTurn.
 */
namespace VH.View;

/// <summary>Uses a skill of the acting hero and records it for the server. A refused skill leaves the turn open.</summary>
public sealed class ExecutePlayerSkillAction(int targetPosition, int skillIndex) : AFightStepAction
{
    /// <summary>In place of a slot: the engine chooses.</summary>
    public const int SkillAuto = -1;

    const string Name = nameof(ExecutePlayerSkillAction);
    const int NoClick = -1;

    protected override void DoExecute()
    {
        // Cleared before any check, since PreparePlayerSkillExecutionAction fires a remaining
        // click as soon as the next hero is shown.
        BottomPanel.ClickedSkill = NoClick;
        if (!BothSidesLive)
        {
            Log.Error($"{Name}: Not possible, no heroes/enemies alive");
            new StartProcessEventsPostSkillAction().Execute();
        }
        else if (Fight.State != FightState.PlayerTurn)
            Log.Error($"{Name}: Not possible, no player turn");
        else
            UseSkill();
    }

    void UseSkill()
    {
        Trace($"fighter {Fight.CurrentUnitIndex}, targetPos {targetPosition}, skillIndex {skillIndex}");
        var slot = FE.FightExecuteSkillPlayer(targetPosition, skillIndex);
        if (slot < 0)
        {
            Log.Error(
                $"{Name}: Failed to execute skill {skillIndex} with target {targetPosition}: {(SkillExecResult)slot}"
            );
            // The state is still PlayerTurn and no input was recorded, so another skill can be
            // tried.
            return;
        }

        Trace($"Executed skill {slot} ({skillIndex}), target {targetPosition}");
        FirebaseWrapper.LogCrashlytics($"inp s:{skillIndex}, t:{targetPosition}");
        new StartProcessEventsPostSkillAction().Execute();
        // Records the slot that the engine returned, not the one requested: with SkillAuto (-1)
        // and an answer of 2, the input holds 2.
        Fight.Input.Add(new(targetPosition, slot));
        Hud.UpdateEffectivityRatings();
        Hud.TargetEnemyIndex = NoTarget;
        BottomPanel.HeroesSkillBar.UseSkill(slot);
    }

    static void Trace(string message) => TamselLog.Log(LogFlags.Fight, $"{Name}: {message}");
}
