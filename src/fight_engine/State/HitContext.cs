namespace VH.Simulation;

/// <summary>
/// What one execution of a skill knows. It lives on the stack; a skill that another one starts inherits who has been
/// hit and what has been inflicted. Outside any skill, as at the start of a turn, the rules work with a blank one.
/// It holds references, so it is filled in place and handed on by reference: a copy of it costs more than most rules.
/// </summary>
internal struct HitContext
{
    const int MAX_INFLICTED = 30;

    public Unit? caster;

    /// <summary>The unit being hit; after the hits, the last one.</summary>
    public Unit? target;
    public Skill? skill;
    public int slot;

    /// <summary>The opposing position that the skill was aimed at.</summary>
    public int target_position;
    public SmallList<Unit> targets;
    public TargetType target_type_override;
    public int total_damage;

    public int hit_damage;
    public int extra_percent;
    public int extra_damage;
    public DamageType damage_type;
    public CritState crit;
    public bool glancing;
    public bool lethal;
    public bool true_damage;

    /// <summary>Cleared by a passive that wards off the status being applied.</summary>
    public bool allow_status;

    /// <summary>For each unit, one bit for every unit that has hit it in this chain of skills.</summary>
    InlineArray10<ushort> hit_marks;
    InflictedList inflicted;
    int inflicted_count;

    public static void blank(out HitContext hit)
    {
        hit = default;
        hit.target_position = NONE;
    }

    public void inherit(in HitContext parent)
    {
        hit_marks = parent.hit_marks;
        inflicted = parent.inflicted;
        inflicted_count = parent.inflicted_count;
        target_type_override = parent.target_type_override;
    }

    public void begin_hit(Unit unit, DamageType type)
    {
        (target, damage_type, true_damage) = (unit, type, type == DAMAGE_TRUE);
        hit_damage = extra_percent = extra_damage = 0;
        glancing = lethal = false;
        crit = CritState.None;
    }

    public readonly bool is_critical => crit != CritState.None;

    public readonly bool is_primary_target(Unit unit) => unit.position == target_position;

    public void mark(Unit unit, Unit attacker) => hit_marks[unit.index] |= (ushort)(1 << attacker.index);

    public readonly bool is_marked(Unit unit) => hit_marks[unit.index] != 0;

    public readonly bool is_marked_by(Unit unit, Unit attacker) => (hit_marks[unit.index] & (1 << attacker.index)) != 0;

    public void remember_inflicted(int statusIndex, Unit receiver)
    {
        if (inflicted_count < MAX_INFLICTED)
            inflicted[inflicted_count++] = new((byte)statusIndex, (byte)receiver.index);
    }

    public readonly bool has_inflicted(int statusIndex, Unit receiver)
    {
        foreach (var entry in inflicted[..inflicted_count])
            if (entry.inflicted_index == statusIndex && entry.inflicted_target == receiver.index)
                return true;
        return false;
    }

    readonly record struct Inflicted(byte inflicted_index, byte inflicted_target);

    [InlineArray(MAX_INFLICTED)]
    struct InflictedList
    {
        Inflicted first;
    }
}

internal enum CritState
{
    None,
    Rolled,
    Forced,
}
