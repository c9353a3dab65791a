/*
 * Plays the visible stages of a hit as a chain: the positions are settled, then muzzle,
 * projectile, hit and impact follow. Each stage starts the next through a timed callback or the
 * end of the projectile's flight. The chain has to end in Release, because the constructor has
 * paused the event cursor. Projectiles go back to the pool through ProjectileFlight, the other
 * effects through the timer set in Spawn.
 */
namespace VH.View;

public sealed partial class FightHitAction
{
    Place muzzle;
    Place projectileStart;
    Place projectileEnd;
    Place hit;

    bool ByHero => IsHero(attackerIndex);
    bool OnHero => IsHero(targetIndex);

    /// <summary>
    /// Has to run before the stages, whose delayed callbacks read these fields. The attacker's side
    /// picks the projectile's end, but the target's side picks the hit: when an enemy strikes a
    /// hero, they are EnemyProjectileEndPosition and HeroHitPosition.
    /// </summary>
    void ResolvePositions(SkillFx fx)
    {
        muzzle = Place.From(attackerIndex, ByHero ? fx.HeroMuzzlePosition : fx.EnemyMuzzlePosition);
        projectileStart = Place.From(
            attackerIndex,
            ByHero ? fx.HeroProjectileStartPosition : fx.EnemyProjectileStartPosition
        );
        projectileEnd = Place.At(targetIndex, ByHero ? fx.HeroProjectileEndPosition : fx.EnemyProjectileEndPosition);
        hit = Place.At(targetIndex, OnHero ? fx.HeroHitPosition : fx.EnemyHitPosition);
    }

    void ShowMuzzle(SkillFx fx)
    {
        Spawn(fx, ByHero ? FightFxType.SkillHeroMuzzle : FightFxType.SkillEnemyMuzzle, muzzle);
        FightShakeUtils.ShakeCam(fx.MuzzleCameraShake);
        SpawnGlobal(
            fx,
            ByHero ? FightFxType.SkillGlobalHeroMuzzle : FightFxType.SkillGlobalEnemyMuzzle,
            fx.GlobalMuzzlePosition
        );
    }

    void LaunchProjectile(SkillFx fx)
    {
        var kind = ByHero ? FightFxType.SkillEnemyProjectile : FightFxType.SkillHeroProjectile;
        // A hit that draws no projectile still waits out ProjectileDelay. With three hits in all,
        // counts 1 and 2 wait for the flight time, while count 3 is past the first wave and waits
        // 0.
        var flies = fx.ProjectilePerTarget || IsFirstHit;
        if (
            flies
            && FightFxPool.SpawnSkillFxInstance(fx, kind, projectileStart.Point, projectileStart.Type) is { } projectile
        )
            ProjectileFlight.Start(
                projectile,
                fx,
                projectileStart.Point,
                projectileEnd.Point,
                ProjectileDelay(fx),
                onArrived: FightScene.WhileRunning(() => ShowHit(fx))
            );
        else
            After(ProjectileDelay(fx), () => ShowHit(fx));
    }

    void ShowHit(SkillFx fx)
    {
        // Impact is not reached on this path, so the cursor has to be released here or its events
        // would stay held back.
        if (fx.OnlyShowHitWithStatusEffect && !hitCursor.ContainsEventOfType(beginFromStart: true, StatusEvents))
        {
            Release();
            return;
        }

        if (fx.HitPerTarget || IsFirstHit)
            Spawn(fx, OnHero ? FightFxType.SkillHeroHit : FightFxType.SkillEnemyHit, hit);
        if (fx.GlobalHitPerTarget || IsFirstHit)
            SpawnGlobal(
                fx,
                OnHero ? FightFxType.SkillGlobalHeroHit : FightFxType.SkillGlobalEnemyHit,
                fx.GlobalHitPosition
            );
        After(fx.HitImpactDelay, () => Impact(fx));
    }

    void Impact(SkillFx fx)
    {
        fx.PlayHitSound();
        FightShakeUtils.ShakeCam(fx.HitCameraShake);
        FightShakeUtils.ShakeBar(fx.HitBarShake, targetIndex);
        // Sound and shakes come with every impact, but a repeated hit without effects of its own
        // releases the events after 0 seconds.
        After(fx.HitPerTarget || fx.GlobalHitPerTarget || IsFirstHit ? fx.HitDuration : 0, Release);
    }

    void SpawnGlobal(SkillFx fx, FightFxType kind, FightFxPosition position)
    {
        if (fx.HasInstance(kind))
            Spawn(fx, kind, Place.At(Fight.HeroStartIndex, position));
    }

    void Spawn(SkillFx fx, FightFxType kind, Place place)
    {
        if (FightFxPool.SpawnSkillFxInstance(fx, kind, place.Point, place.Type) is not { } effect)
            return;

        (effect.AttackerIndex, effect.TargetIndex) = (attackerIndex, targetIndex);
        // A lifetime of -1 starts no timer, so such an effect has to end by itself.
        FightFxPool.ReturnAfter(effect, FightFxPool.GetLifetime(effect));
    }

    /// <summary>
    /// The type travels with the point because the pool hangs effects of type Fullscreen or above
    /// on the camera.
    /// </summary>
    readonly record struct Place(Vector3 Point, FightFxPosition Type)
    {
        public static Place From(int attacker, FightFxPosition type) =>
            new(FightPosUtils.GetStartPos(attacker, type), type);

        public static Place At(int target, FightFxPosition type) =>
            new(FightPosUtils.GetTargetPos(target, type, out _), type);
    }
}
