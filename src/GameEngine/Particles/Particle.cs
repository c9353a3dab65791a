namespace GameEngine;

/// <summary>One particle, in the space of its emitter.</summary>
struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;

    /// <summary>Where its colour lies between the system's two colours.</summary>
    public float Mix;

    /// <summary>How much of its life is over, from 0 to 1.</summary>
    public readonly float Progress => Maths.InverseLerp(0, Lifetime, Age);

    public static Particle Born(ParticleStyle style)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(style.Direction.Draw()));
        var direction = new Vector2(cos, sin);
        var inArea = new Vector2(SharedRandom.Value - 0.5f, SharedRandom.Value - 0.5f) * style.Area;
        return new()
        {
            Position = inArea + direction * style.Radius.Draw(),
            Velocity = direction * style.Speed.Draw(),
            Lifetime = style.Lifetime.Draw(),
            Size = style.Size.Draw(),
            Angle = style.Angle.Draw(),
            Spin = style.Spin.Draw(),
        };
    }
}
