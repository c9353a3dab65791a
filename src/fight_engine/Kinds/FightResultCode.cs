namespace VH.Simulation;

/// <summary>How a replayed fight ended. A failed execution costs its turn and ends nothing, so 3, 4 and 9 never occur.</summary>
public enum FightResultCode
{
    Defeat = 0,
    Win = 1,
    TurnLimitReached = 2,
    ErrorExecuteEnemySkill = 3,
    ErrorExecutePlayerSkill = 4,
    ErrorBadInputSkill = 5,
    ErrorBadInputTarget = 6,
    ErrorNotEnoughInput = 7,
    ErrorNoNextUnit = 8,
    ErrorBadInputTargetDead = 9,
}
