using VH.Simulation;

namespace VH.View;

/// <summary>
/// One hit of a skill on one target, from muzzle to impact. It holds the hit's own events back until the impact has been
/// seen, so that no number shows before the blow.
/// </summary>
public sealed partial class FightHitAction : AFightPlaybackAction
{
    /// <summary>How much of its time slot a hit of a burst may use, which keeps the hits in order.</summary>
    const float BurstJitter = 0.9f;

    static readonly FightEventType[] StatusEvents =
    [
        FightEventType.EVENT_STATUS_ADD,
        FightEventType.EVENT_STATUS_CHANGE,
        FightEventType.EVENT_STATUS_REMOVE,
    ];

    readonly int attackerIndex;
    readonly int targetIndex;
    readonly int skillIndex;
    readonly FightEventCursor hitCursor;
    readonly int globalHitCount;
    readonly int localHitCount;
    readonly int hitsTotal;
    readonly int hitsBefore;
    SkillFx? skillFx;

    /// <param name="skillFx">None takes the skill's own set.</param>
    public FightHitAction(
        int attackerIndex,
        int targetIndex,
        int skillIndex,
        FightEventCursor hitCursor,
        int globalHitCount,
        int localHitCount,
        SkillFx? skillFx = null
    )
    {
        (this.attackerIndex, this.targetIndex, this.skillIndex) = (attackerIndex, targetIndex, skillIndex);
        (this.hitCursor, this.skillFx) = (hitCursor, skillFx);
        (this.globalHitCount, this.localHitCount) = (globalHitCount, localHitCount);
        hitCursor.PauseMode = FightCursorPauseMode.Hit;
        hitsTotal = hitCursor.CountEventInRange(
            FightEventType.EVENT_SKILL_EXECUTE,
            FightEventType.EVENT_SKILL_EXECUTE,
            FightEventType.EVENT_HIT_START,
            out var hitsStarted
        );
        hitsBefore = Math.Max(hitsStarted - 1, 0);
    }

    public float PostHitDelay => skillFx?.PostHitDelay ?? 0;

    int HitCount => skillFx is { UseLocalHitCounter: true } ? localHitCount : globalHitCount;
    bool IsFirstHit => HitCount == 0;
    bool IsInFirstWave => HitCount < hitsTotal;

    /// <summary>How long the next hit has to wait.</summary>
    public float GetDelay() =>
        skillFx switch
        {
            { MultiHitMode: SkillFxMultiHitMode.OneByOne } fx => TotalDelay(fx),
            { MultiHitMode: SkillFxMultiHitMode.Burst } fx => BurstDelay(fx.BurstDelayMinMax),
            _ => 0,
        };

    protected override void DoExecute()
    {
        skillFx ??= FightFxManager.GetSkillFx(skillIndex);
        if (skillFx is not { } fx)
        {
            Release();
            return;
        }

        ResolvePositions(fx);
        if (fx.MuzzlePerTarget || IsFirstHit)
            ShowMuzzle(fx);
        After(MuzzleDelay(fx), () => LaunchProjectile(fx));
    }

    float TotalDelay(SkillFx fx) => MuzzleDelay(fx) + ProjectileDelay(fx) + HitDelay(fx);

    float MuzzleDelay(SkillFx fx) => fx.MuzzlePerTarget || IsInFirstWave ? fx.MuzzleDuration : 0;

    float ProjectileDelay(SkillFx fx) =>
        !fx.ProjectilePerTarget && !IsInFirstWave ? 0
        : fx.ProjectileMode == SkillFxProjectileMode.Boomerang ? fx.ProjectileFlightDuration / 2
        : fx.ProjectileFlightDuration;

    float HitDelay(SkillFx fx) =>
        fx.HitPerTarget || fx.GlobalHitPerTarget || IsInFirstWave ? fx.HitImpactDelay + fx.HitDuration : 0;

    float BurstDelay(Between spread)
    {
        if (hitsTotal < 2)
            return spread.Draw();

        var step = MathF.Abs(spread.Max - spread.Min) / hitsTotal;
        return SharedRandom.Range(0, BurstJitter * step) + step * hitsBefore;
    }

    void Release() => hitCursor.PauseMode = FightCursorPauseMode.None;
}
