namespace VH.Simulation;

/// <summary>A status: as the table defines it, as a skill applies it, or as a unit carries it.</summary>
internal struct StatusRecord
{
    /// <summary>The position in the status table.</summary>
    public int index;
    public StatusEffectType type;
    public int value;
    public int param0;
    public int param1;
    public int param2;
    public byte chance;

    /// <summary>The holder's turns that are left, or the number of stacks.</summary>
    public byte duration;
    public byte duration_limit;
    public byte source;
    public StatusEffectFlags flags;

    public readonly bool is_empty => type == STATUS_EFFECT_NONE;

    public readonly bool is_positive => type is > STATUS_EFFECT_NONE and < STATUS_EFFECT_NEGATIVE;

    public readonly bool is_negative => type >= STATUS_EFFECT_NEGATIVE;

    public readonly bool is_damage_over_time => type is STATUS_EFFECT_POISON or STATUS_EFFECT_BLEED;

    public readonly bool has(StatusEffectFlags flag) => (flags & flag) != 0;

    public void clear() => type = STATUS_EFFECT_NONE;

    public void limit_duration()
    {
        if (duration_limit != 0 && duration > duration_limit)
            duration = duration_limit;
    }

    /// <summary>Takes in a second application of the same status.</summary>
    public void merge(in StatusRecord added)
    {
        duration_limit = Math.Max(duration_limit, added.duration_limit);
        value = Math.Max(value, added.value);
        flags = added.flags;
        if (duration == PERMANENT || added.duration == PERMANENT)
        {
            duration = PERMANENT;
            return;
        }
        var merged = has(StatusEffectFlags.Durable) ? duration + added.duration : Math.Max(duration, added.duration);
        duration = (byte)Math.Min(merged, MAX_DURATION);
        limit_duration();
    }
}
