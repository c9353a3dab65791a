namespace VH.Simulation;

/// <summary>An entry of the skill table: an active skill, or the carrier of up to five passives.</summary>
internal sealed class Skill(int index)
{
    public readonly int index = index;
    public SkillDamage damage;
    public DamageType dmg_type;
    public TargetType target_type;
    public byte cooldown;

    public readonly BoundedList<StatusRecord> statuses = new(SKILL_LIST_SIZE);
    public readonly BoundedList<FollowUp> follow_ups = new(SKILL_LIST_SIZE);
    public readonly BoundedList<Passive> passives = new(SKILL_LIST_SIZE);

    /// <summary>All five exist from the start: the host may add effects to one that it has not defined yet.</summary>
    public readonly ConditionalEffect[] cond = [new(), new(), new(), new(), new()];
    public int cond_count;

    public ReadOnlySpan<ConditionalEffect> conditional_effects => new(cond, 0, cond_count);

    /// <summary>
    /// A bit for each kind of moment that the skill's passives answer, so that a moment passes over the skills that
    /// ignore it. Kinds beyond the bits share them, which only means looking.
    /// </summary>
    ulong passive_kinds;

    /// <summary>A bit for each moment of a hit at which some effect of the skill acts, as of an edition of the rules.</summary>
    public int effect_phases;
    public int effect_phases_edition = NONE;

    public bool is_passive => passives.count > 0;

    public bool may_answer(FightPassiveType type) => (passive_kinds & kind_bit(type)) != 0;

    public ulong answered_kinds => passive_kinds;

    public static ulong kind_bit(FightPassiveType type) => 1ul << (int)type;

    public void add_passive(in Passive passive)
    {
        passives.add(passive);
        passive_kinds |= kind_bit(passive.passive_type);
    }

    /// <summary>Blanks the skill in place, because units and other skills keep referring to it.</summary>
    public void reset()
    {
        (damage, dmg_type, target_type, cooldown, cond_count, passive_kinds) = (
            default,
            DAMAGE_NONE,
            TARGET_NONE,
            0,
            0,
            0
        );
        statuses.clear();
        follow_ups.clear();
        passives.clear();
        foreach (var conditional in cond)
            conditional.effects.clear();
    }
}
