namespace VH.Simulation;

/// <summary>A moment that passives may answer: whom it happened to, who caused it, how much, and with which status.</summary>
internal readonly record struct Trigger(
    FightPassiveType type,
    Unit? subject = null,
    Unit? source = null,
    int value = 0,
    int status_index = NONE
)
{
    /// <summary>What the answering skill may aim at. An attack or a guard names no subject.</summary>
    public PassiveCause cause =>
        new(source?.index ?? NONE, names_subject ? subject?.index ?? NONE : NONE, status_index);

    bool names_subject =>
        type
            is FIGHT_PASSIVE_KILL
                or FIGHT_PASSIVE_DAMAGE
                or FIGHT_PASSIVE_AP_DAMAGE
                or FIGHT_PASSIVE_HEAL
                or FIGHT_PASSIVE_RECEIVE_STATUS;
}
