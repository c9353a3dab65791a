/*
 * Builds the moving decorations of the village as scene elements that the caller places. The
 * particle effects differ in their style and share Emitter, which makes them loop. The other
 * pictures move through a component: Flickering and Pecking, defined below, work out their pose
 * afresh from the scaled time on each update, so they keep no running state and cannot drift.
 */
namespace VH.View;

/// <summary>The small things that move in the village. None of them turns or scales a large picture, which would be slow.</summary>
public static class VillageLife
{
    /// <summary>A picture that stands on its own pivot.</summary>
    public static Image Standing(AssetReference art) => Picture(art).Pivot(SpriteOf(art).Pivot);

    /// <param name="lifetime">The seconds that a puff rises, and so how high it is seen.</param>
    public static SceneElement Smoke(float x, float y, float lifetime = 3) =>
        Emitter(
            x,
            y,
            Color.White,
            new(SpriteOf(Art.Village.Smoke))
            {
                Rate = 2.2f,
                Direction = (80, 100),
                Speed = (40, 52),
                Lifetime = lifetime,
                Size = (26, 34),
                Growth = 2.4f,
                FadeIn = 0.08f,
                FadeOut = 0.7f,
            }
        );

    /// <summary>
    /// With these speeds and lifetimes a spark travels between 24 units (40 for 0.6 s) and 90 units
    /// (90 for 1 s).
    /// </summary>
    public static SceneElement Embers(float x, float y) =>
        Emitter(
            x,
            y,
            Palette.Gold,
            new(SpriteOf(Art.Ui.Sparkle))
            {
                Rate = 3,
                Area = new(30, 8),
                Direction = (60, 120),
                Speed = (40, 90),
                Lifetime = (0.6f, 1),
                Size = (10, 18),
                Growth = 0.3f,
            }
        );

    /// <summary>
    /// The travel is longer than that of Embers, from 72 units (60 for 1.2 s) to 220 units (110 for
    /// 2 s), so leave that much room above y.
    /// </summary>
    public static SceneElement Motes(float x, float y, Color color) =>
        Emitter(
            x,
            y,
            color,
            new(SpriteOf(Art.Ui.Sparkle))
            {
                Rate = 5,
                Area = new(110, 20),
                Direction = 90,
                Speed = (60, 110),
                Lifetime = (1.2f, 2),
                Size = (14, 28),
                FadeIn = 0.2f,
            }
        );

    /// <summary>
    /// Sets neither speed nor direction, so both stay at the defaults of ParticleStyle.
    /// </summary>
    public static SceneElement Glitter(float x, float y, float spread = 60, float rate = 1.2f) =>
        Emitter(
            x,
            y,
            Palette.GoldLight,
            new(SpriteOf(Art.Ui.Sparkle))
            {
                Rate = rate,
                Area = new(spread),
                Lifetime = 0.9f,
                Size = (26, 46),
                Growth = 0.4f,
                FadeIn = 0.3f,
            }
        );

    /// <summary>
    /// Takes no position because it covers the page: the area is as wide as Space.Page and 900
    /// high.
    /// </summary>
    public static SceneElement Fireflies() =>
        Emitter(
            0,
            520,
            Color.White,
            new(SpriteOf(Art.Village.Firefly))
            {
                Rate = 3,
                Area = new(Space.Page, 900),
                Speed = (10, 30),
                Lifetime = (3, 5),
                Size = (28, 46),
                FadeIn = 0.4f,
            }
        );

    /// <summary>The unsteady light of a fire or a lantern.</summary>
    public static SceneElement Flicker(float x, float y, float size) =>
        Picture(Art.Ui.GlowWarm).Size(size).At(x, y).Faded(0.35f).Configure(light => light.With(new Flickering(light)));

    public static SceneElement Floating(AssetReference art, float x, float y) =>
        Standing(art).At(x, y).With(new SinusMove(new(0, 12), speed: 2));

    public static SceneElement Cloud(float x, float y, float drift) =>
        Standing(Art.Village.Cloud).At(x, y).With(new SinusMove(new(drift, 0), speed: 0.09f));

    /// <summary>
    /// The picture turns inside a box that carries the position, so the caller can move the
    /// returned object without touching the pecking.
    /// </summary>
    public static SceneObject Hen(float x, float y, float pause) =>
        Box(Standing(Art.Village.Hen).With(new Pecking(pause))).At(x, y);

    /// <summary>Something that is found in another of its places on each visit.</summary>
    public static SceneObject Somewhere(SceneElement thing, params Vector2[] places) =>
        Box(thing)
            .With(
                new RandomPositioner
                {
                    DecoObject = thing.Object,
                    PossiblePositions = places,
                    RandomFlip = true,
                }
            );

    /// <summary>
    /// Overrides Loop and Duration in the given style, so a value that a caller sets for either is
    /// lost.
    /// </summary>
    static ParticleSystem Emitter(float x, float y, Color color, ParticleStyle style) =>
        new ParticleSystem(style with { Loop = true, Duration = 1 }) { Color = color, PlayOnEnable = true }.At(x, y);

    sealed class Flickering(Graphic light) : Component
    {
        /// <summary>
        /// Drawn once per light, so that several lights do not pulse in step.
        /// </summary>
        readonly float phase = SharedRandom.Range(0, MathF.Tau);

        /// <summary>
        /// The two sines have weights 0.2 and 0.1 around 0.7, which keeps the alpha between 0.4 and
        /// 1. This replaces the 0.35 that Flicker sets at first.
        /// </summary>
        protected override void OnUpdate() =>
            light.Alpha =
                0.7f
                + 0.2f * (float)Math.Sin(Time.Scaled * 2.3 + phase)
                + 0.1f * (float)Math.Sin(Time.Scaled * 7.1 + phase);
    }

    sealed class Pecking(float pause) : Component
    {
        const float Duration = 0.6f;
        const float Degrees = 38;

        protected override void OnUpdate()
        {
            // Runs from 0 to 1 during the peck and then stays at 1 for the pause. With a pause of
            // 2 the cycle lasts 2.6 s, and at 0.15 s the value is 0.25.
            var peck = Math.Min(1, (float)(Time.Scaled % (pause + Duration)) / Duration);
            // The absolute sine over a full turn gives two pecks per cycle: 38 degrees at a
            // quarter and at three quarters, upright at the half. It is near zero again at the
            // end, so the rest begins without a jump.
            Object.LocalRotation = new(0, 0, peck < 1 ? Degrees * MathF.Abs(MathF.Sin(peck * MathF.Tau)) : 0);
        }
    }
}
