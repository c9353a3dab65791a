namespace VH.View;

/// <summary>Starts the turn of the unit that is ready.</summary>
public abstract class AStartTurnAction : AFightStepAction
{
    const float FadeInDuration = 0.1f;

    protected void StartTurn()
    {
        FE.FightTurnStart();
        Hud.UpdateAtbBars();
        Hud.SetAtbFull(Fight.CurrentUnitIndex);

        // The last skill's effects may have hidden either.
        Hud.Fade(1, FadeInDuration);
        Environment.Instance.SetVisible(true);
    }

    protected void PlayTurnStart(string side)
    {
        if (Fight.WriteLogs)
        {
            FightDebugLogger.Log("");
            FightDebugLogger.Log("------------------------------------------");
            FightDebugLogger.Log(
                $"{side} Turn: Unit {Fight.CurrentUnitIndex}, RNG: Count {FE.FightGetRngCount()}, Num {FE.FightGetRngNumber()}"
            );
        }
        new StartProcessEventsPreSkillAction().Execute();
    }
}

/// <summary>A hero's turn, or the defeat if it is one more than the fight allows.</summary>
public sealed class StartPlayerTurnAction : AStartTurnAction
{
    protected override void DoExecute()
    {
        StartTurn();
        var turn = FE.FightGetTurn();
        Hud.SetTurnText(turn, Fight.MaxTurns);
        if (turn <= Fight.MaxTurns)
        {
            PlayTurnStart("Player");
            return;
        }
        FightMessage.Show(Vector3.Zero, "turn_limit_reached", ColorProvider.FontColorNegative);
        new FightDefeatAction(FightDefeatAction.DefaultDelay).Execute();
    }
}

/// <summary>An enemy's turn, which does not count towards the limit.</summary>
public sealed class StartEnemyTurnAction : AStartTurnAction
{
    protected override void DoExecute()
    {
        Hud.TargetEnemyIndex = NoTarget;
        StartTurn();
        PlayTurnStart("Enemy");
    }
}
