namespace VH.Simulation;

// The list of statuses that a unit carries, and the questions that the rules ask of it.
internal sealed partial class Unit
{
    public const int MAX_STATUSES = 8;

    /// <summary>
    /// Newest first. Some rules empty a record and leave the hole until the next compaction, and a death compacts the
    /// list, so code that can kill while it walks the list reads each record afresh.
    /// </summary>
    public StatusList statuses;
    public int status_count;

    public Span<StatusRecord> counted_statuses => ((Span<StatusRecord>)statuses)[..status_count];

    public Span<StatusRecord> all_statuses => statuses;

    /// <summary>Held in the unit itself, which every rule that asks for a status reads anyway.</summary>
    [InlineArray(MAX_STATUSES)]
    public struct StatusList
    {
        StatusRecord first;
    }

    /// <summary>
    /// A bit for every kind of status that the list may hold, so that the many questions for a kind the unit lacks
    /// need not search it. A bit stays after its status went, until the list is compacted. A hole in the list is a
    /// status of no kind, which the list may always hold.
    /// </summary>
    ulong status_kinds = kind_bit(STATUS_EFFECT_NONE);

    /// <summary>The same for the table indices of the statuses, which each new status is looked up by.</summary>
    ulong status_indices;

    static ulong index_bit(int statusIndex) => 1ul << statusIndex;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ulong kind_bit(StatusEffectType type) => 1ul << (int)((uint)type * KIND_HASH >> KIND_SHIFT);

    const uint KIND_HASH = 0x9E3779B1;
    const int KIND_SHIFT = 26;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool may_carry(StatusEffectType type) => (status_kinds & kind_bit(type)) != 0;

    /// <summary>Whether a status has been put on the unit since the statuses last aged, and may be marked as new.</summary>
    public bool may_hold_added;

    public int shield => status_find(STATUS_EFFECT_SHIELD)?.value ?? 0;

    /// <summary>Back from the dead for one last turn.</summary>
    public bool is_living_after_death => status_find(STATUS_EFFECT_LIFEAFTERDEATH)?.value == 1;

    /// <summary>Petrified in an earlier turn: the next hit is critical and breaks the stone.</summary>
    public bool is_brittle => status_find(STATUS_EFFECT_PETRIFIED)?.has(StatusEffectFlags.AddedThisTurn) == false;

    /// <summary>The Star Breaker carries debuffs, but none of them acts on it.</summary>
    public bool ignores(StatusEffectType type) =>
        type >= STATUS_EFFECT_NEGATIVE && behavior == BEHAVIOR_SENTINEL_STAR_BREAKER;

    /// <summary>The position of the newest status of a type, or none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int status_position(StatusEffectType type) => may_carry(type) ? search_status(type) : NONE;

    int search_status(StatusEffectType type)
    {
        var counted = counted_statuses;
        for (var position = 0; position < counted.Length; position++)
            if (counted[position].type == type)
                return ignores(type) ? NONE : position;
        return NONE;
    }

    /// <summary>The position of the status with a table index, or none.</summary>
    public int status_position_by_index(int statusIndex)
    {
        var position = record_position(statusIndex);
        return position == NONE || position >= status_count || ignores(statuses[position].type) ? NONE : position;
    }

    /// <summary>Where a status is stored, whether or not it acts on the unit.</summary>
    public int record_position(int statusIndex)
    {
        if ((status_indices & index_bit(statusIndex)) == 0)
            return NONE;
        for (var position = 0; position < MAX_STATUSES; position++)
            if (statuses[position].index == statusIndex && !statuses[position].is_empty)
                return position;
        return NONE;
    }

    public bool status_has(StatusEffectType type) => status_position(type) != NONE;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public StatusRecord? status_find(StatusEffectType type) => record_at(status_position(type));

    public StatusRecord? status_find_by_index(int statusIndex) => record_at(status_position_by_index(statusIndex));

    public int status_stacks(int statusIndex) => status_find_by_index(statusIndex)?.duration ?? 0;

    /// <summary>The first parameters of all statuses of a type, added up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int status_sum(StatusEffectType type) => may_carry(type) ? add_up_statuses(type) : 0;

    int add_up_statuses(StatusEffectType type)
    {
        var sum = 0;
        foreach (ref var status in counted_statuses)
            if (status.type == type && !ignores(type))
                sum += status.param0;
        return sum;
    }

    public int status_count_positive()
    {
        var count = 0;
        foreach (ref var status in counted_statuses)
            if (status.is_positive)
                count++;
        return count;
    }

    public int status_count_negative()
    {
        var count = 0;
        foreach (ref var status in counted_statuses)
            if (status.is_negative)
                count++;
        return count;
    }

    /// <summary>Puts a status first. A ninth pushes the oldest out.</summary>
    public ref StatusRecord status_push(in StatusRecord status)
    {
        // Moved one by one: a block move within one array takes the slow path for overlapping memory.
        for (var position = MAX_STATUSES - 1; position > 0; position--)
            statuses[position] = statuses[position - 1];
        statuses[0] = status;
        status_kinds |= kind_bit(status.type);
        status_indices |= index_bit(status.index);
        may_hold_added = true;
        status_recount();
        return ref statuses[0];
    }

    public void status_compact()
    {
        (status_count, status_kinds, status_indices) = (0, kind_bit(STATUS_EFFECT_NONE), 0);
        foreach (var status in statuses)
            if (!status.is_empty)
            {
                statuses[status_count++] = status;
                status_kinds |= kind_bit(status.type);
                status_indices |= index_bit(status.index);
            }
        all_statuses[status_count..].Clear();
    }

    void status_recount()
    {
        status_count = 0;
        foreach (ref var status in all_statuses)
            if (!status.is_empty)
                status_count++;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    StatusRecord? record_at(int position) => position == NONE ? null : statuses[position];
}
