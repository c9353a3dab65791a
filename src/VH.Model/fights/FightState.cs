namespace VH.Model;

/// <summary>The states of the client's turn machine.</summary>
public enum FightState
{
    Undefined,
    Wait,
    Check,
    Proceed,
    PlayerTurn,
    EnemyTurn,
    ProcessEventsPreSkill,
    ProcessEventsPostSkill,
    FightWin,
    FightDefeat,
}
