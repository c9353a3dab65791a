namespace VH.View;

/// <summary>The kinds of conditional effect that the playback treats apart.</summary>
public static class FightEffectTypeExtensions
{
    public static bool IsRevive(this FightEffectType type) =>
        type
            is FightEffectType.FIGHT_EFFECT_REVIVE_SELF
                or FightEffectType.FIGHT_EFFECT_REVIVE_ALLIES
                or FightEffectType.FIGHT_EFFECT_REVIVE_ALLY;

    public static bool IsRepeat(this FightEffectType type) =>
        type is FightEffectType.FIGHT_EFFECT_REPEAT_ATTACK or FightEffectType.FIGHT_EFFECT_REPEAT_ATTACK_STACK;

    /// <summary>Whether the effect is part of a blow, and so is shown without waiting for the blows under way.</summary>
    public static bool IsPartOfHit(this FightEffectType type) =>
        type
            is FightEffectType.FIGHT_EFFECT_EXECUTE
                or FightEffectType.FIGHT_EFFECT_DEAL_TRUE_DAMAGE
                or FightEffectType.FIGHT_EFFECT_FORCE_CRIT
                or FightEffectType.FIGHT_EFFECT_BASE_ATTACK
                or FightEffectType.FIGHT_EFFECT_INCREASE_DAMAGE_BY_HP_LOST
                or FightEffectType.FIGHT_EFFECT_INCREASE_DAMAGE_BY_STACK
                or FightEffectType.FIGHT_EFFECT_RESIST
                or FightEffectType.FIGHT_EFFECT_STAT
                or FightEffectType.FIGHT_EFFECT_SKILL;
}
