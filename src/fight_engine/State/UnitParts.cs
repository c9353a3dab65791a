namespace VH.Simulation;

internal readonly record struct Perk(PerkType type, int value);

/// <summary>A talent. Its strength, a chance or a percentage, is the value for its owner's rarity.</summary>
internal readonly record struct Talent(
    FightTalentType type,
    int param0,
    int param1,
    int param2,
    int max_stack,
    int rarity_value
)
{
    /// <summary>Whether the talent is of one of the kinds that <see cref="Unit.kinds_of"/> gathered.</summary>
    public bool is_of(ulong kinds) => ((kinds >> (int)type) & 1) != 0;

    /// <summary>The strength at so many stacks.</summary>
    public int stacked(int stacks) => Math.Min(stacks, max_stack) * rarity_value;
}

/// <summary>A passive that has fired and waits for the action to end.</summary>
internal readonly record struct PendingPassive(bool pending, PassiveCause cause);

/// <summary>Who set a passive off, whom it happened to, and which status was involved; each may be none.</summary>
internal readonly record struct PassiveCause(int passive_source, int passive_subject, int passive_target);

/// <summary>What a unit remembers of the current turn. It is wiped whenever any unit's turn starts.</summary>
internal struct TurnMemory
{
    public TurnEvents turn_events;

    /// <summary>A number that each unit's skills may leave on this one for their later conditions.</summary>
    public InlineArray10<int> turn_marks;
    public InlineArray10<int> damage_from;

    /// <summary>The damage that the unit whose turn it is has dealt to this one with its skills.</summary>
    public int damage_dealt;
    public InlineArray5<PendingPassive> pending_passive;
}
