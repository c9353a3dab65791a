/*
 * Turns a skill's rules into a SkillFx, which holds the templates, sounds, positions and delays
 * that show it. For looks up the skill, settles on one kit and one weapon for all its users, and
 * lets ByPurpose tell healing, helping, hindering and attacking apart; Attack then goes by weapon.
 * An active skill's design begins in Cast or Lunge as a copy of Pacing, to which Firing may add a
 * projectile and Landing adds the hit. Flashes for conditional effects and an ultimate's omen are
 * laid over that at the end.
 */
namespace VH.View;

/// <summary>Derives how a skill looks from what it does, and from the element and the weapon of those who use it.</summary>
static class SkillFxDesign
{
    /// <summary>A hero is hit on a portrait, which is smaller than a figure.</summary>
    public const float PortraitScale = 0.7f;

    /// <summary>
    /// Index into IDData.SkillSuffixes; a skill whose id ends with that suffix, in upper or lower
    /// case, counts as an ultimate.
    /// </summary>
    const int UltimateSlot = 2;
    /// <summary>
    /// Target types are compared by number, from 100 up being the user's own side, so the check
    /// depends on how the TargetType values are laid out.
    /// </summary>
    const int FirstOwnSideTarget = 100;

    /// <summary>
    /// The with expressions copy this and leave it unchanged, so a value set here reaches each
    /// skill unless a later step overrides it. MuzzleDuration, for one, is 0.28 for a lunge, 0.34
    /// for a cast and 0.5 for an ultimate.
    /// </summary>
    static readonly SkillFx Pacing = new()
    {
        MuzzlePerTarget = false,
        MuzzleDuration = 0.28f,
        HeroMuzzlePosition = FightFxPosition.GlobalProjectile,
        HitImpactDelay = 0.04f,
        HitDuration = 0.04f,
        MultiHitMode = SkillFxMultiHitMode.Burst,
        BurstDelayMinMax = (0, 0.15f),
        PostSkillDelay = 0.6f,
        FollowUpDelay = 0.15f,
        StatusEffectDelay = 0.2f,
    };

    public static SkillFx For(StaticDataIndex rules, string skillId, UnitType[] users)
    {
        // A passive skill has no hits of its own: it casts others.
        if (!rules.TryGetSkill(new SkillIdentifier(skillId, 1, 0), out var skill) || !skill.IsActive)
            return Pacing;

        var units = rules.Units.Values.Where(unit => users.Contains(unit.Type)).ToList();
        // The pattern matches a list of exactly one element, so a skill shared by fire and water
        // units, or one without any units, gets Steel.
        var kit = units.Select(unit => unit.Row.Element).Distinct().ToList() is [var element]
            ? FxKit.Of(element)
            : FxKit.Steel;
        // Max follows the order in which Weapon declares its members: a Blade user and a Bow user
        // together give Bow. Without units, DefaultIfEmpty supplies Club, the zero value, where
        // Max alone would throw.
        var weapon = units.Select(unit => Weapons.Of(unit.Type, unit.Row.Damageclass)).DefaultIfEmpty().Max();
        var isUltimate = skillId.EndsWith(IDData.SkillSuffixes[UltimateSlot], StringComparison.OrdinalIgnoreCase);
        // Flash returns null for effects that need none, and OfType drops those.
        var fx = ByPurpose(skill.Active, kit, weapon, isUltimate) with
        {
            ConditionalEffects =
            [
                .. EffectsOf(rules, skill.Active).Select(effect => Flash(effect, kit)).OfType<ConditionalEffectFx>(),
            ],
        };
        // Applied last, so that the longer wind-up and pause replace those from Cast or Pacing.
        return isUltimate ? Heralded(fx, kit) : fx;
    }

    /// <summary>
    /// The first arm that fits wins. A heal therefore looks like a heal whichever side it targets,
    /// and a skill without damage is a boon on the own side but a hex on the enemy's. What falls
    /// through to the last arm is an attack, and that arm alone adds the shaking.
    /// </summary>
    static SkillFx ByPurpose(StaticActiveSkill skill, FxKit kit, Weapon weapon, bool isUltimate) =>
        skill.DamageType switch
        {
            DamageType.DAMAGE_HEAL or DamageType.DAMAGE_HEAL_PERCENT => Cast(kit)
                .Landing(AuraEffects.Heal, Sounds.Heal),
            _ when (int)skill.TargetType >= FirstOwnSideTarget => Cast(kit)
                .Landing(AuraEffects.Boon(kit), Sounds.Shield),
            DamageType.DAMAGE_NONE or DamageType.DAMAGE_AP => Cast(kit).Landing(AuraEffects.Hex(kit), kit.Sound),
            _ => Attack(kit, weapon, skill.TargetType == TargetType.TARGET_ALL_ENEMIES, isUltimate) with
            {
                HitCameraShake = isUltimate ? CameraShakeMode.Strong : CameraShakeMode.Weak,
                HitBarShake = isUltimate ? BarShakeMode.Medium : BarShakeMode.Weak,
            },
        };

    /// <summary>
    /// Thunder, bow and thrown weapons come before the eruption and keep their own look even in an
    /// ultimate that hits all enemies. Spells, blades, claws and clubs give way to it, so moving
    /// that arm changes who erupts.
    /// </summary>
    static SkillFx Attack(FxKit kit, Weapon weapon, bool hitsAll, bool isUltimate) =>
        weapon switch
        {
            Weapon.Thunder => Cast(kit).Landing(HitEffects.Lightning(kit), Sounds.Explosion),
            Weapon.Bow => Lunge()
                .Firing(CastEffects.Arrow(kit), arc: hitsAll ? 2 : 0.3f)
                .Landing(HitEffects.Blow(kit), Sounds.HitArrow),
            Weapon.Thrown => Lunge()
                .Firing(CastEffects.Missile(kit), arc: 1.6f)
                .Landing(HitEffects.Blast(kit), kit.Sound),
            _ when hitsAll && isUltimate => Cast(kit).Landing(HitEffects.Eruption(kit), kit.Sound) with
            {
                EnemyHitPosition = FightFxPosition.UnitFeet,
            },
            Weapon.Spell => Cast(kit)
                .Firing(CastEffects.Missile(kit), arc: 0.5f)
                .Landing(HitEffects.Blast(kit), kit.Sound),
            Weapon.Blade => Lunge().Landing(HitEffects.Slash(kit), Sounds.HitBlade),
            Weapon.Claws => Lunge().Landing(HitEffects.Claws(kit), Sounds.HitBlade),
            _ => Lunge().Landing(HitEffects.Blow(kit), kit.Sound),
        };

    static SkillFx Cast(FxKit kit) =>
        Pacing with
        {
            HeroMuzzleTemplate = CastEffects.Gather(kit),
            EnemyMuzzleTemplate = CastEffects.Gather(kit),
            MuzzleDuration = 0.34f,
        };

    static SkillFx Lunge() =>
        Pacing with
        {
            HeroMuzzleTemplate = CastEffects.Lunge,
            EnemyMuzzleTemplate = CastEffects.Lunge,
        };

    static SkillFx Heralded(SkillFx fx, FxKit kit) =>
        fx with
        {
            GlobalHeroMuzzleTemplate = CastEffects.Omen(kit),
            GlobalEnemyMuzzleTemplate = CastEffects.Omen(kit),
            GlobalMuzzlePosition = FightFxPosition.Fullscreen,
            MuzzleDuration = 0.5f,
            PostSkillDelay = 0.8f,
        };

    /// <summary>
    /// The flight takes as long as the projectile's trail emits, because both use
    /// CastEffects.FlightDuration. An arrow's arc is 0.3 at fewer targets and 2 when it is shot at
    /// all enemies.
    /// </summary>
    static SkillFx Firing(this SkillFx fx, FxTemplate projectile, float arc) =>
        fx with
        {
            EnemyProjectileTemplate = projectile,
            HeroProjectileTemplate = projectile,
            ProjectileMode = SkillFxProjectileMode.Ballistic,
            ProjectileModeParam = arc,
            ProjectileFlightDuration = CastEffects.FlightDuration,
            ProjectileRotate = true,
        };

    /// <summary>
    /// Both sides share one template, scaled to 0.7 for heroes. The sound is loaded here, as the
    /// design is derived, and not when the hit lands.
    /// </summary>
    static SkillFx Landing(this SkillFx fx, FxTemplate hit, AssetReference sound) =>
        fx with
        {
            EnemyHitTemplate = hit,
            HeroHitTemplate = hit.Scaled(PortraitScale),
            HitSounds = [Assets.Load<AudioClip>(sound)],
        };

    /// <summary>
    /// Follows the skill's conditions to their effects. A condition that is not found adds nothing,
    /// an effect that is not found becomes FIGHT_EFFECT_NONE, and Distinct keeps a type that
    /// several conditions share from flashing more than once.
    /// </summary>
    static IEnumerable<FightEffectType> EffectsOf(StaticDataIndex rules, StaticActiveSkill skill) =>
        FlatVector
            .Values(skill.ConditionsLength, skill.Conditions)
            .SelectMany(id =>
                rules.TryGetSkillCondition(id, out var condition)
                    ? FlatVector.Values(condition.EffectsLength, condition.Effects)
                    : []
            )
            .Select(id =>
                rules.TryGetSkillEffect(id, out var effect)
                    ? (FightEffectType)effect.EffectType
                    : FightEffectType.FIGHT_EFFECT_NONE
            )
            .Distinct();

    /// <summary>Most effects show through the statuses and the numbers that they cause, and need no flash.</summary>
    static ConditionalEffectFx? Flash(FightEffectType effect, FxKit kit) =>
        effect switch
        {
            _ when effect.IsRevive() => new(effect)
            {
                TemplateTargetEnemy = AuraEffects.Revival,
                TemplateTargetHero = AuraEffects.Revival.Scaled(PortraitScale),
            },
            FightEffectType.FIGHT_EFFECT_HEAL_BY_INFLICTED_DAMAGE => OnSource(effect, AuraEffects.Heal),
            FightEffectType.FIGHT_EFFECT_EXTRA_TURN => OnSource(effect, AuraEffects.Boon(kit)) with
            {
                PostDelay = 0.3f,
            },
            _ => null,
        };

    /// <summary>
    /// Sets only the source templates, so the flash belongs to the one who causes the effect,
    /// whereas a revival fills the target templates.
    /// </summary>
    static ConditionalEffectFx OnSource(FightEffectType effect, FxTemplate flash) =>
        new(effect) { TemplateSourceEnemy = flash, TemplateSourceHero = flash.Scaled(PortraitScale) };
}
