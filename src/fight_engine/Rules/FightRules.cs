namespace VH.Simulation;

/// <summary>Everything that the host loads before a fight and that stays as it is while the fight runs.</summary>
internal sealed class FightRules
{
    public const int STAT_CAP_COUNT = 64;

    public int base_crit_chance;
    public int base_crit_dmg;
    public int base_acc;
    public int base_res;
    public GrowthFactors unit_base_factor;
    public GrowthFactors unit_scaling_factor;
    public GrowthFactors unit_upgrade_factor;
    public int dmg_factor_advantage { get; private set; } = 200;
    public int dmg_factor_neutral { get; private set; } = 150;
    public int dmg_factor_disadvantage { get; private set; } = 100;
    public int dmg_factor_def { get; private set; } = 25;

    /// <summary>The factor of every pair of elements, which every hit and every choice of a target asks for.</summary>
    readonly int[] element_factors = new int[ELEMENT_KINDS * ELEMENT_KINDS];

    const int ELEMENT_KINDS = 8;

    public FightRules() => fill_element_factors();

    public void set_dmg_factors(int advantage, int neutral, int disadvantage, int def)
    {
        (dmg_factor_advantage, dmg_factor_neutral, dmg_factor_disadvantage, dmg_factor_def) = (
            advantage,
            neutral,
            disadvantage,
            def
        );
        fill_element_factors();
    }

    void fill_element_factors()
    {
        for (var attacker = 0; attacker < ELEMENT_KINDS; attacker++)
        for (var defender = 0; defender < ELEMENT_KINDS; defender++)
            element_factors[attacker * ELEMENT_KINDS + defender] = factor_by_elements(
                (Element)attacker,
                (Element)defender
            );
    }

    readonly int[] stat_cap = new int[STAT_CAP_COUNT];

    /// <summary>The cap of every stat that a rebuild caps, and no limit for the others.</summary>
    public StatBlock stat_limits = StatBlock.unlimited();

    readonly StatusRecord[] statuses = new StatusRecord[STATUS_TABLE_SIZE];
    readonly Skill?[] skills = new Skill[SKILL_TABLE_SIZE];
    readonly List<Skill> skills_in_use = [];

    /// <summary>The first shield in the status table: the one that effects and talents grant.</summary>
    public int shield_index { get; private set; } = NONE;

    public int soulmate_index { get; private set; } = NONE;

    /// <summary>Grows with every change to the caps and the skills, which rebuilt stats depend on.</summary>
    public int edition { get; private set; }

    public static bool is_status_index(int index) => index is >= 0 and < STATUS_TABLE_SIZE;

    /// <summary>The skill at a table index, blank if it was never defined; none outside the table.</summary>
    public Skill? skill_at(int index)
    {
        if (index is < 0 or >= SKILL_TABLE_SIZE)
            return null;
        if (skills[index] is null)
            skills_in_use.Add(skills[index] = new Skill(index));
        return skills[index];
    }

    /// <summary>A skill that the host is about to change.</summary>
    public Skill? skill_to_edit(int index)
    {
        edition++;
        return skill_at(index);
    }

    public ref readonly StatusRecord status_at(int index) => ref statuses[index];

    /// <summary>A status from the table that passes its chance roll for certain.</summary>
    public StatusRecord certain_status(int index, int duration) =>
        statuses[index] with
        {
            chance = 100,
            duration = (byte)duration,
        };

    public void set_status(StatusRecord status)
    {
        statuses[status.index] = status;
        shield_index = Array.FindIndex(statuses, entry => entry.type == STATUS_EFFECT_SHIELD);
        soulmate_index = Array.FindIndex(statuses, entry => entry.type == STATUS_EFFECT_SOULMATE);
    }

    public void set_cap(StatType stat, int cap)
    {
        stat_cap[(int)stat] = cap;
        edition++;
        stat_limits = StatBlock.unlimited();
        for (var other = STAT_ACC; other <= STAT_LIFESTEAL; other++)
            if (stat_cap[(int)other] > 0)
                stat_limits[other] = stat_cap[(int)other];
    }

    public int apply_cap(StatType stat, int value) =>
        stat_cap[(int)stat] > 0 ? Math.Min(value, stat_cap[(int)stat]) : value;

    public void reset_skills()
    {
        edition++;
        skills_in_use.ForEach(skill => skill.reset());
    }

    public void reset_statuses_and_caps()
    {
        Array.Clear(statuses);
        Array.Clear(stat_cap);
        edition++;
        stat_limits = StatBlock.unlimited();
        shield_index = soulmate_index = NONE;
    }

    /// <summary>The percentage of damage that one element deals to another.</summary>
    public int element_factor(Element attacker, Element defender) =>
        (uint)attacker < ELEMENT_KINDS && (uint)defender < ELEMENT_KINDS
            ? element_factors[(int)attacker * ELEMENT_KINDS + (int)defender]
            : dmg_factor_neutral;

    int factor_by_elements(Element attacker, Element defender) =>
        (attacker, defender) switch
        {
            (ELEMENT_FIRE, ELEMENT_NATURE) or (ELEMENT_NATURE, ELEMENT_WATER) or (ELEMENT_WATER, ELEMENT_FIRE) =>
                dmg_factor_advantage,
            (ELEMENT_LIGHT, ELEMENT_SHADOW) or (ELEMENT_SHADOW, ELEMENT_LIGHT) => dmg_factor_advantage,
            (ELEMENT_FIRE, ELEMENT_WATER) or (ELEMENT_NATURE, ELEMENT_FIRE) or (ELEMENT_WATER, ELEMENT_NATURE) =>
                dmg_factor_disadvantage,
            (ELEMENT_LIGHT, ELEMENT_LIGHT) or (ELEMENT_SHADOW, ELEMENT_SHADOW) => dmg_factor_disadvantage,
            _ => dmg_factor_neutral,
        };
}

/// <summary>One factor for each of the four stats that grow with a unit's level.</summary>
internal readonly record struct GrowthFactors(int hp, int atk, int def, int agi)
{
    public long this[StatType stat]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get =>
            stat switch
            {
                STAT_HP => hp,
                STAT_ATK => atk,
                STAT_DEF => def,
                STAT_AGI => agi,
                _ => 0,
            };
    }
}
