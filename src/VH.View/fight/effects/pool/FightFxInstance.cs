namespace VH.View;

/// <summary>Marks an effect that the pool has made, and tells its components whom it is about. It bears its template's name.</summary>
public sealed class FightFxInstance : Component
{
    const float BoomerangTurn = 0.5f;

    public SkillFx? SkillFx { get; set; }
    public StatusEffectFx? StatusEffectFx { get; set; }
    public int HitCount { get; set; }
    public int AttackerIndex { get; set; }
    public int TargetIndex { get; set; }

    /// <summary>The template's scale, to which it returns after hanging on something that grew or shrank.</summary>
    internal Vector3 RestScale { get; init; }

    /// <summary>Puts a projectile where it is once the share <paramref name="t"/> of its flight is over.</summary>
    public void UpdateProjectile(Vector3 start, Vector3 end, float t)
    {
        if (SkillFx is not { } fx)
            return;

        var (from, to, progress) =
            fx.ProjectileMode == SkillFxProjectileMode.Boomerang ? BoomerangLeg(start, end, t) : (start, end, t);
        var point = Vector3.Lerp(from, to, Maths.Clamp01(progress)) + Swerve(fx, progress) * Camera.Meter;
        if (fx.ProjectileRotate)
            FxAim.Turn(Object, point, t > 0 ? Object.Position : point + start - end);
        Object.Position = point;
    }

    static (Vector3 From, Vector3 To, float Progress) BoomerangLeg(Vector3 start, Vector3 end, float t) =>
        t < BoomerangTurn
            ? (start, end, Easing.Evaluate(Ease.OutQuad, Maths.InverseLerp(0, BoomerangTurn, t)))
            : (end, start, Easing.Evaluate(Ease.InQuad, Maths.InverseLerp(BoomerangTurn, 1, t)));

    static Vector3 Swerve(SkillFx fx, float progress)
    {
        var arc =
            fx.ProjectileMode == SkillFxProjectileMode.Ballistic
                ? MathF.Sin(progress * MathF.PI) * fx.ProjectileModeParam
                : 0;
        return new(Offset(fx.ProjectileXOffsetCurve), arc + Offset(fx.ProjectileYOffsetCurve), 0);

        float Offset(Curve? curve) => curve is { KeyCount: > 1 } ? curve.Evaluate(progress) : 0;
    }
}
