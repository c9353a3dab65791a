namespace VH.View;

/// <summary>Fits scripted interludes in between the waves.</summary>
public static class CustomFightStepUtils
{
    public const int BeforeFirstWave = -1;

    /// <summary>Takes the step out of the fight's list, so that it is played once.</summary>
    public static CustomFightStep? GetNextMatchingCustomFightStep(Fight fight, int wave)
    {
        var step = fight.CustomSteps.Find(step =>
            step.AfterWave == wave || (wave == 0 && step.AfterWave == BeforeFirstWave)
        );
        if (step is not null)
            fight.CustomSteps.Remove(step);
        return step;
    }

    /// <summary>Ends the interlude as if it were a wave that has been won.</summary>
    public static void Continue() => new FightWinAction().Execute();
}
