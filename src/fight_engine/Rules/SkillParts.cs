namespace VH.Simulation;

/// <summary>Damage as up to two percentages of the caster's stats, give or take a random variance in percent.</summary>
internal readonly record struct SkillDamage(
    int dmg_perc1,
    StatType dmg_src_stat1,
    int dmg_perc2 = 0,
    StatType dmg_src_stat2 = STAT_NONE,
    int dmg_variance = 0
);

internal readonly record struct Condition(
    FightConditionType condition_type,
    int chance,
    int param0,
    int param1,
    int param2
);

internal readonly record struct Effect(FightEffectType effect_type, int param0, int param1, int param2);

/// <summary>Effects behind one condition, which is tested afresh for each of them.</summary>
internal sealed class ConditionalEffect
{
    const int MAX_EFFECTS = 3;

    public Condition condition;
    public readonly BoundedList<Effect> effects = new(MAX_EFFECTS);
}

/// <summary>A skill that runs right after its parent's hits. The delay is for the host's display only.</summary>
internal readonly record struct FollowUp(Condition condition, Skill follow_up_skill, int follow_up_delay);

/// <summary>A trigger with the skill that it casts.</summary>
internal readonly record struct Passive(
    FightPassiveType passive_type,
    int chance,
    int param0,
    int param1,
    int param2,
    Skill passive_skill
);
