/*
 * Splits a spring step in two: CalcDampedSpringMotionParams picks a solution by damping ratio and
 * returns four factors, and UpdateDampedSpringMotion applies them to a position and velocity. The
 * factors depend only on time step, frequency and ratio, so springs that share these can share one
 * set, which must be calculated again when any of them changes.
 */
namespace VH.View;

/// <summary>A damped spring solved in closed form, so that it settles alike at any frame rate.</summary>
public static class SpringUtils
{
    /// <summary>
    /// Ratios this close to 1 count as critical, because the other two solutions divide by a term
    /// that shrinks to zero there.
    /// </summary>
    const float Epsilon = 0.0001f;

    /// <summary>Maps offset and velocity at the start of a time step to those at its end.</summary>
    public readonly record struct tDampedSpringMotionParams(
        float m_posPosCoef,
        float m_posVelCoef,
        float m_velPosCoef,
        float m_velVelCoef
    );

    /// <summary>
    /// A frequency near zero is tested first and leaves position and velocity unchanged. A negative
    /// ratio counts as 0, which swings without fading.
    /// </summary>
    public static void CalcDampedSpringMotionParams(
        out tDampedSpringMotionParams pOutParams,
        float deltaTime,
        float angularFrequency,
        float dampingRatio
    ) =>
        pOutParams = dampingRatio switch
        {
            _ when angularFrequency < Epsilon => new(1, 0, 0, 1),
            > 1 + Epsilon => OverDamped(deltaTime, angularFrequency, dampingRatio),
            < 1 - Epsilon => UnderDamped(deltaTime, angularFrequency, MathF.Max(dampingRatio, 0)),
            _ => CriticallyDamped(deltaTime, angularFrequency),
        };

    public static void UpdateDampedSpringMotion(
        ref float pPos,
        ref float pVel,
        float equilibriumPos,
        in tDampedSpringMotionParams springParams
    )
    {
        // Both old values are read before pPos is overwritten, as the new velocity needs the old
        // offset.
        var (offset, velocity) = (pPos - equilibriumPos, pVel);
        pPos = offset * springParams.m_posPosCoef + velocity * springParams.m_posVelCoef + equilibriumPos;
        pVel = offset * springParams.m_velPosCoef + velocity * springParams.m_velVelCoef;
    }

    static tDampedSpringMotionParams OverDamped(float time, float frequency, float damping)
    {
        // Two decay rates without swinging: frequency 4 and damping 1.25 give spread 3 and rates
        // -8 and -2.
        var spread = frequency * MathF.Sqrt(damping * damping - 1);
        var (fastRate, slowRate) = (-frequency * damping - spread, -frequency * damping + spread);
        var slowDecay = MathF.Exp(slowRate * time);
        var (fast, slow) = (MathF.Exp(fastRate * time) / (2 * spread), slowDecay / (2 * spread));
        return new(
            (fast - slow) * slowRate + slowDecay,
            slow - fast,
            (fast * fastRate - slow * slowRate + slowDecay) * slowRate,
            slow * slowRate - fast * fastRate
        );
    }

    static tDampedSpringMotionParams UnderDamped(float time, float frequency, float damping)
    {
        // Frequency 5 and damping 0.6 give swing 4 and friction 3: an oscillation that fades by
        // exp(-3 * time).
        var (swing, friction) = (frequency * MathF.Sqrt(1 - damping * damping), frequency * damping);
        var decay = MathF.Exp(-friction * time);
        var (sin, cos) = MathF.SinCos(swing * time);
        var drag = decay * friction * sin / swing;
        return new(decay * cos + drag, decay * sin / swing, -decay * sin * swing - friction * drag, decay * cos - drag);
    }

    /// <summary>
    /// Here both decay rates equal the negative frequency. At time 0 the result is (1, 0, 0, 1),
    /// which changes nothing.
    /// </summary>
    static tDampedSpringMotionParams CriticallyDamped(float time, float frequency)
    {
        var decay = MathF.Exp(-frequency * time);
        var drag = frequency * time * decay;
        return new(decay + drag, time * decay, -frequency * drag, decay - drag);
    }
}
