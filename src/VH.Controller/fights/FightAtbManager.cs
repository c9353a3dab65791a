namespace VH.Controller;

/// <summary>Feeds the engine's timeline at a steady rate, so that the bars are seen to fill. It never changes the outcome.</summary>
public sealed class FightAtbManager
{
    /// <summary>Engine steps in a second of fight time.</summary>
    public const int AtbSteps = 100;
    public const float FixedTimeStepSize = 1f / AtbSteps;

    float time;

    /// <summary>Called once a frame. True when the timers moved and nobody is ready yet.</summary>
    public bool TryProceed()
    {
        time += Time.Delta;
        if (time < FixedTimeStepSize || !float.IsFinite(time))
            return false;

        var steps = (int)(time / FixedTimeStepSize);
        for (var step = 0; step < steps; step++)
        {
            if (FightWrapper.Instance.FightProceed() != 1)
                continue;
            time = 0;
            StartNextTurn();
            return false;
        }
        time -= steps * FixedTimeStepSize;
        return true;
    }

    /// <summary>Hands the fight to the unit that is ready.</summary>
    public static void StartNextTurn()
    {
        var (fe, fight) = (FightWrapper.Instance, GameModel.Instance.Fight);
        if (TamselLog.IsEnabled(LogFlags.Fight))
            TamselLog.Log(LogFlags.Fight, $"proceed iterations: {fe.FightGetProceedCount()}");

        var unit = fe.UnitGetCurrent();
        if (unit < 0)
        {
            fight.State = FightState.Check;
            return;
        }
        fight.State = unit < Fight.EnemyStartIndex ? FightState.PlayerTurn : FightState.EnemyTurn;
        fight.CurrentUnitIndex = unit;
    }
}
