/*
 * Builds the particle styles that effects hand to FxComposer.Particles. Each call returns a new
 * style, which a caller may adapt with a with expression, as the eruption does to throw its motes
 * higher. Most release their pieces in one burst, whereas Rising and Sinking also emit at a rate
 * for a while.
 */
namespace VH.View;

/// <summary>The ways in which an effect's small pieces fly.</summary>
static class FxParticles
{
    public static ParticleStyle Spray(AssetReference art, int count) =>
        new(SpriteOf(art))
        {
            Burst = count,
            Radius = 30,
            Speed = (450, 1100),
            Drag = 5,
            Gravity = 700,
            Lifetime = (0.4f, 0.7f),
            Size = (36, 68),
            Growth = 0.4f,
            Angle = (-40, 40),
            Spin = (-240, 240),
        };

    public static ParticleStyle Sparks(int count) =>
        new(SpriteOf(Art.Fx.Spark))
        {
            Burst = count,
            Radius = 60,
            Speed = (900, 1700),
            Drag = 7,
            Lifetime = (0.2f, 0.36f),
            Size = (70, 130),
            Growth = 0.2f,
            FacesMotion = true,
        };

    /// <summary>
    /// At the default rate, 0.4 s of emission adds about 9 pieces to the burst of 2.
    /// </summary>
    public static ParticleStyle Rising(AssetReference art, float rate = 22) =>
        new(SpriteOf(art))
        {
            Burst = 2,
            Rate = rate,
            Duration = 0.4f,
            Area = new(230, 170),
            Direction = 90,
            Speed = (190, 380),
            Lifetime = (0.5f, 0.75f),
            Size = (40, 76),
            Growth = 0.6f,
            FadeIn = 0.15f,
        };

    public static ParticleStyle Sinking(AssetReference art) => Rising(art) with { Direction = 270 };

    /// <summary>
    /// Negative speeds draw the pieces inward: at 580 for 0.32 s one covers about 186, which brings
    /// it close to the centre from a start at 190 to 250.
    /// </summary>
    public static ParticleStyle Gathering(AssetReference art, int count) =>
        new(SpriteOf(art))
        {
            Burst = count,
            Radius = (190, 250),
            Speed = (-620, -540),
            Lifetime = (0.28f, 0.36f),
            Size = (44, 70),
            Growth = 0.4f,
            FadeIn = 0.3f,
            FadeOut = 0.2f,
        };

    /// <summary>
    /// Negative gravity lifts the puffs, where Spray's positive value pulls its pieces down.
    /// </summary>
    public static ParticleStyle Smoke(int count) =>
        new(SpriteOf(Art.Fx.Puff))
        {
            Burst = count,
            Radius = (20, 70),
            Speed = (200, 420),
            Drag = 4,
            Gravity = -160,
            Lifetime = (0.45f, 0.75f),
            Size = (80, 130),
            Growth = 1.35f,
            FadeOut = 0.7f,
        };
}
