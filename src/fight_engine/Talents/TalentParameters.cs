namespace VH.Simulation;

/// <summary>What gives a stat talent its stacks.</summary>
internal enum StatTalentBasis
{
    OwnBuffs,
    OwnDebuffs,
    HealthAtLeast,
    HealthBelow,
    EveryFewTurns,
}

/// <summary>Which units of a side give a stat talent its stacks.</summary>
internal enum HeadCount
{
    Dead,
    Living,
}

/// <summary>What gives a damage talent its stacks.</summary>
internal enum DamageTalentBasis
{
    Always,
    ElementAdvantage,
    DeadAllies,
    TargetHealthBelow,
    EarlyTurns,
    TargetHasStatus,
}

/// <summary>What a damage talent raises.</summary>
internal enum DamageTalentGain
{
    Damage,
    CritChance,
    CritDamage,
}

/// <summary>The two forms of a talent that can depend on something: its owner's health, or whom it guards.</summary>
internal enum TalentForm
{
    Plain,
    Conditional,
}

/// <summary>When the healing talent heals its owner.</summary>
internal enum HealOccasion
{
    Kill,
    BuffingAnAlly,
    MovingAStatus,
}

/// <summary>What a critical hit adds.</summary>
internal enum CritExtra
{
    Status,
    Drain,
}

/// <summary>What an ultimate skill's hit adds.</summary>
internal enum UltimateExtra
{
    DamageByMaxHealth,
    DamageByLostHealth,
    StatusOnSelf,
    StatusOnTarget,
    FillOwnTimer,
    HealByDamage,
}

/// <summary>Which statuses a talent prolongs. Other numbers mean all.</summary>
internal enum Prolonged
{
    Buffs,
    Debuffs,
    DamageOverTime,
}

/// <summary>Which attribute statuses a talent strengthens. From 1 upward it is a table index; other numbers mean all.</summary>
internal enum Strengthened
{
    Debuffs = -2,
    Buffs = -1,
}
