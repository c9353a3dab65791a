namespace VH.Simulation;

/// <summary>What a skill's hit does to its target.</summary>
internal enum DamageType
{
    DAMAGE_NONE = 0,
    DAMAGE_NORMAL = 1,
    DAMAGE_TRUE = 2,
    DAMAGE_AP = 3,
    DAMAGE_HEAL = 4,
    DAMAGE_HEAL_PERCENT = 5,
}
