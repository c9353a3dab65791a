namespace VH.View;

/// <summary>The kinds of effect that a set can hold. A projectile is named after the side that it flies at.</summary>
public enum FightFxType
{
    None = 0,
    SkillEnemyMuzzle = 1,
    SkillHeroMuzzle = 2,
    SkillEnemyProjectile = 3,
    SkillEnemyHit = 4,
    SkillHeroHit = 5,
    SkillGlobalEnemyHit = 6,
    SkillGlobalHeroHit = 7,
    SkillGlobalEnemyMuzzle = 8,
    SkillGlobalHeroMuzzle = 9,
    SkillHeroProjectile = 10,
    StatusEffectEnemyAdd = 30,
    StatusEffectHeroAdd = 31,
    StatusEffectEnemyTick = 32,
    StatusEffectHeroTick = 33,
    StatusEffectEnemyRemove = 34,
    StatusEffectHeroRemove = 35,
    StatusEffectEnemyExpire = 36,
    StatusEffectHeroExpire = 37,
    StatusEffectEnemySpecial = 38,
    StatusEffectHeroSpecial = 39,
    ConditionalEffect1A = 50,
    ConditionalEffect1B = 51,
    ConditionalEffect2A = 60,
    ConditionalEffect2B = 61,
    ConditionalEffect3A = 70,
    ConditionalEffect3B = 71,
}
