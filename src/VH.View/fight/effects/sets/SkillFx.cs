namespace VH.View;

/// <summary>
/// How a skill looks and sounds. Each hit runs from muzzle over projectile and hit effect to the impact, after which
/// its numbers show. Times are seconds, lengths metres.
/// </summary>
public sealed record SkillFx
{
    int randomHitClipIndex;

    public SkillFxWaitMode Wait { get; init; } = SkillFxWaitMode.WaitForHitsDone;

    public FxTemplate? EnemyMuzzleTemplate { get; init; }
    public FightFxPosition EnemyMuzzlePosition { get; init; }
    public FxTemplate? HeroMuzzleTemplate { get; init; }
    public FightFxPosition HeroMuzzlePosition { get; init; }
    public FxTemplate? GlobalEnemyMuzzleTemplate { get; init; }
    public FxTemplate? GlobalHeroMuzzleTemplate { get; init; }
    public FightFxPosition GlobalMuzzlePosition { get; init; } = FightFxPosition.GlobalGroundCenter;

    /// <summary>From the muzzle to the launch of the projectile.</summary>
    public float MuzzleDuration { get; init; }
    public CameraShakeMode MuzzleCameraShake { get; init; }

    /// <summary>What a hero fires.</summary>
    public FxTemplate? EnemyProjectileTemplate { get; init; }

    /// <summary>What an enemy fires.</summary>
    public FxTemplate? HeroProjectileTemplate { get; init; }
    public SkillFxProjectileMode ProjectileMode { get; init; }

    /// <summary>Unlike the templates, this and the three positions below are named after the attacker.</summary>
    public FightFxPosition EnemyProjectileStartPosition { get; init; }
    public FightFxPosition EnemyProjectileEndPosition { get; init; }
    public FightFxPosition HeroProjectileStartPosition { get; init; } = FightFxPosition.GlobalProjectile;
    public FightFxPosition HeroProjectileEndPosition { get; init; }

    /// <summary>The height of a ballistic arc.</summary>
    public float ProjectileModeParam { get; init; } = 1;

    /// <summary>How far both ends of the path are pulled towards each other.</summary>
    public float ProjectileOffset { get; init; }
    public float ProjectileFlightDuration { get; init; }
    public Curve? ProjectileXOffsetCurve { get; init; }
    public Curve? ProjectileYOffsetCurve { get; init; }
    public bool ProjectileRotate { get; init; }

    public FxTemplate? EnemyHitTemplate { get; init; }
    public FxTemplate? HeroHitTemplate { get; init; }
    public FightFxPosition EnemyHitPosition { get; init; }
    public FightFxPosition HeroHitPosition { get; init; }
    public FxTemplate? GlobalEnemyHitTemplate { get; init; }
    public FxTemplate? GlobalHeroHitTemplate { get; init; }
    public FightFxPosition GlobalHitPosition { get; init; } = FightFxPosition.GlobalGroundCenter;

    /// <summary>From the hit effect to the impact, with its sound and shaking.</summary>
    public float HitImpactDelay { get; init; }

    /// <summary>From the impact to the hit's damage and statuses.</summary>
    public float HitDuration { get; init; }
    public CameraShakeMode HitCameraShake { get; init; }
    public BarShakeMode HitBarShake { get; init; }
    public IReadOnlyList<AudioClip> HitSounds { get; init; } = [];
    public bool OnlyShowHitWithStatusEffect { get; init; }

    public SkillFxMultiHitMode MultiHitMode { get; init; }
    public Between BurstDelayMinMax { get; init; }

    /// <summary>Off, this and the three switches below show their effect for the first hit only.</summary>
    public bool MuzzlePerTarget { get; init; } = true;
    public bool ProjectilePerTarget { get; init; } = true;
    public bool HitPerTarget { get; init; } = true;
    public bool GlobalHitPerTarget { get; init; }

    /// <summary>Counts this skill's own hits, not those of the whole chain that it is part of.</summary>
    public bool UseLocalHitCounter { get; init; }

    public float PostHitDelay { get; init; }
    public float PostSkillDelay { get; init; } = 1;
    public bool PostSkillDelayLastOnly { get; init; } = true;
    public float FollowUpDelay { get; init; }
    public bool ConditonalFxWaitForHits { get; init; } = true;
    public IReadOnlyList<ConditionalEffectFx> ConditionalEffects { get; init; } = [];

    /// <summary>How long a status that this skill causes takes to show.</summary>
    public float StatusEffectDelay { get; init; } = 0.3f;

    public bool HasInstance(FightFxType type) => GetTemplate(type) is not null;

    public FxTemplate? GetTemplate(FightFxType type) =>
        type switch
        {
            FightFxType.SkillEnemyMuzzle => EnemyMuzzleTemplate,
            FightFxType.SkillHeroMuzzle => HeroMuzzleTemplate,
            FightFxType.SkillEnemyProjectile => EnemyProjectileTemplate,
            FightFxType.SkillHeroProjectile => HeroProjectileTemplate,
            FightFxType.SkillHeroHit => HeroHitTemplate,
            FightFxType.SkillGlobalEnemyHit => GlobalEnemyHitTemplate,
            FightFxType.SkillGlobalHeroHit => GlobalHeroHitTemplate,
            FightFxType.SkillGlobalEnemyMuzzle => GlobalEnemyMuzzleTemplate,
            FightFxType.SkillGlobalHeroMuzzle => GlobalHeroMuzzleTemplate,
            _ => EnemyHitTemplate,
        };

    public ConditionalEffectFx? GetConditionalEffect(FightEffectType effectType) =>
        ConditionalEffects.FirstOrDefault(effect => effect.ConditionalEffect == effectType);

    public void PlayHitSound() => SoundPlayer.PlayRandom(HitSounds, ref randomHitClipIndex);
}
