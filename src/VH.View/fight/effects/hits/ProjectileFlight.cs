/*
 * Moves a projectile by a tween that runs from 0 to 1, while FightFxInstance works out the point
 * and rotation for each share of the flight. On arrival, Kill hides the projectile and the
 * caller's callback runs at once, without waiting for a fading trail. The projectile reaches the
 * pool either right then or after the trail's time.
 */
namespace VH.View;

/// <summary>Flies a projectile to its target and then gives it back to the pool.</summary>
static class ProjectileFlight
{
    /// <summary>A child whose name starts like this outlasts the arrival, so that a trail can fade.</summary>
    public const string StayVisiblePrefix = "stay_visible";

    const float Height = 5;
    const float Width = 10;
    const float Scatter = 2;

    public static void Start(
        FightFxInstance projectile,
        SkillFx fx,
        Vector3 from,
        Vector3 to,
        float duration,
        Action onArrived
    )
    {
        var inset = fx.ProjectileOffset * Camera.Meter;
        // A positive inset shortens the path at both ends and leaves the mode's start offset
        // unused. Otherwise only the start is shifted.
        var (start, end) =
            inset > 0
                ? (MoveTowards(from, to, inset), MoveTowards(to, from, inset))
                : (from + StartOffset(fx.ProjectileMode) * Camera.Meter, to);
        // Places and turns the projectile before the tween's first step, as it was spawned at the
        // unshifted start.
        projectile.UpdateProjectile(start, end, 0);
        Tween
            .Value(0, 1, duration, progress => projectile.UpdateProjectile(start, end, progress))
            .For(projectile)
            .OnComplete(() =>
            {
                Kill(projectile);
                onArrived();
            });
    }

    static Vector3 StartOffset(SkillFxProjectileMode mode) =>
        mode switch
        {
            SkillFxProjectileMode.FromTopRandomOffset => new(
                SharedRandom.Range(-Scatter, Scatter),
                Height + SharedRandom.Range(0, Scatter),
                SharedRandom.Range(-Scatter, Scatter)
            ),
            SkillFxProjectileMode.FromTop => new(0, Height, 0),
            SkillFxProjectileMode.FromBottom => new(0, -Height, 0),
            SkillFxProjectileMode.FromLeft => new(-Width, 0, 0),
            SkillFxProjectileMode.FromRight => new(Width, 0, 0),
            _ => Vector3.Zero,
        };

    /// <summary>
    /// Goes a fixed length along the line: 2 of a distance of 10 gives a share of 0.2. The check
    /// also keeps a distance of zero out of the division.
    /// </summary>
    static Vector3 MoveTowards(Vector3 from, Vector3 to, float length) =>
        Vector3.Distance(from, to) is var distance && distance > length
            ? Vector3.Lerp(from, to, length / distance)
            : to;

    static void Kill(FightFxInstance projectile)
    {
        var shown = projectile.Object.Children.Where(child => child.ActiveSelf).ToList();
        var hidden = shown.FindAll(child =>
            !child.Name.StartsWith(StayVisiblePrefix, StringComparison.OrdinalIgnoreCase)
        );
        hidden.ForEach(child => child.SetActive(false));
        // Equal counts mean that no visible child has the prefix, which includes having no
        // children at all.
        if (hidden.Count == shown.Count)
            Recycle();
        else
            Tween.Delay(FightFxPool.DefaultLifetime, Recycle).For(projectile);

        void Recycle()
        {
            FightFxPool.ReturnToPool(projectile);
            // Pooled projectiles are reused, so the children hidden here must be active again.
            // This comes after the return, when the projectile itself is already inactive;
            // children that were inactive before stay so.
            hidden.ForEach(child => child.SetActive(true));
        }
    }
}
