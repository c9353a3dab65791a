/*
 * Builds the lights of the summoning scene as scene elements that callers add, then show or hide.
 * The particle effects here rest on two helpers: Once makes a system that plays whenever it is
 * enabled, and Endless turns that into a loop. Larger effects such as Soul, Aura and Arrival stack
 * these with still pictures in a Box. Where rarity matters, Grade turns it into a small number
 * that scales sizes, rates or the count of rings. No state changes here, so each call builds new
 * elements.
 */
namespace VH.View;

/// <summary>The lights of the summoning scene. Each plays whenever it is shown; the rarer the hero, the more there is of it.</summary>
public static class SummonEffects
{
    /// <summary>
    /// GachaThrow tints the tail of its plain orb with this too, so a change recolours orb, splash
    /// and inflow together.
    /// </summary>
    public static readonly Color WellLight = Color.Hex(0x7FF4F4);

    // From a hero's feet to its chest.
    const float Chest = 340;

    /// <summary>
    /// Arrival makes one emitter per colour, so these four mean 40 pieces at once and 12 a second
    /// after that. A fifth colour would add to that load, not share it.
    /// </summary>
    static readonly Color[] ConfettiColors = [Palette.Gold, Palette.GoldLight, Palette.Danger, Palette.Other];

    /// <summary>A picture at its own size, hung on its own pivot.</summary>
    public static Image Placed(AssetReference art) =>
        Picture(art).Size(SpriteOf(art).Size.X, SpriteOf(art).Size.Y).Pivot(SpriteOf(art).Pivot);

    public static Image Beam(Color color) => Placed(Art.Summon.Beam).Colored(color);

    public static SceneElement Orb(AssetReference art, Color color) => Box(Tail(color, 0.4f), Placed(art).Scaled(0.8f));

    /// <summary>
    /// A mote rises between 120 units (speed 120 for 1 second) and 640 units (320 for 2 seconds)
    /// before it dies, which sets how high the column reaches.
    /// </summary>
    public static SceneElement Motes(Color color) =>
        Endless(
            color,
            new(SpriteOf(Art.Ui.Sparkle))
            {
                Rate = 14,
                Area = new(280, 30),
                Direction = 90,
                Speed = (120, 320),
                Lifetime = (1, 2),
                Size = (20, 48),
                FadeIn = 0.15f,
            }
        );

    /// <summary>
    /// At 5 a second, each living 3 to 5 seconds, the number alive settles at roughly 15 to 25.
    /// </summary>
    public static SceneElement Fireflies() =>
        Endless(
            Color.White,
            new(SpriteOf(Art.Village.Firefly))
            {
                Rate = 5,
                Area = new(1200, 1000),
                Speed = (10, 40),
                Lifetime = (3, 5),
                Size = (30, 56),
                FadeIn = 0.4f,
            }
        );

    /// <summary>
    /// Gravity wins within a drop's life: one thrown straight up at 1100 peaks after 1100 / 2200 =
    /// 0.5 seconds, 275 units up, and is falling again before its 0.6 to 0.9 seconds are over.
    /// </summary>
    public static SceneElement Splash() =>
        Box(
            Shock(WellLight, 700),
            Once(
                WellLight,
                new(SpriteOf(Art.Ui.Circle))
                {
                    Burst = 30,
                    Area = new(120, 10),
                    Direction = (55, 125),
                    Speed = (500, 1100),
                    Gravity = 2200,
                    Lifetime = (0.6f, 0.9f),
                    Size = (14, 34),
                    Growth = 0.4f,
                }
            )
        );

    /// <summary>Light that the well draws in from all round.</summary>
    public static SceneElement Inflow() =>
        Endless(
            WellLight,
            new(SpriteOf(Art.Ui.Sparkle))
            {
                Rate = 50,
                Radius = 680,
                Speed = -850,
                Lifetime = 0.75f,
                Size = (30, 64),
                Growth = 0.4f,
                FadeIn = 0.3f,
                FadeOut = 0.1f,
            }
        );

    /// <summary>A ring that races outwards.</summary>
    public static SceneElement Shock(Color color, float size, float duration = 0.5f) =>
        Once(
            color,
            new(SpriteOf(Art.Summon.Ring))
            {
                Burst = 1,
                Lifetime = duration,
                Size = size / 8,
                Growth = 8,
                FadeOut = 0.7f,
            }
        );

    /// <summary>
    /// The sparkles are 30 at once plus 80 a second for 0.8 seconds, about 94 in all. The last of
    /// them can die 0.8 + 1.4 = 2.2 seconds after the start, so hiding the effect sooner cuts it
    /// short.
    /// </summary>
    public static SceneElement Eruption(Color color) =>
        Box(
            Beam(color).Scaled(1.7f),
            Beam(Color.White),
            Shock(color, 1500),
            Once(
                color,
                new(SpriteOf(Art.Ui.Sparkle))
                {
                    Burst = 30,
                    Rate = 80,
                    Duration = 0.8f,
                    Area = new(260, 20),
                    Direction = (78, 102),
                    Speed = (1600, 3400),
                    Lifetime = (0.8f, 1.4f),
                    Size = (50, 120),
                }
            )
        );

    public static SceneElement Soul(Rarity rarity, float scale)
    {
        var color = Palette.Of(rarity);
        // Scaled before any part is built, so tail, glow and both sparkles keep their proportions.
        // With scale 1.3 and grade 2 it becomes 1.3 * 1.3 = 1.69, and the glow about 777 wide.
        scale *= 1 + 0.15f * Grade(rarity);
        return Box(
            Tail(color, scale),
            Glow(color, 460 * scale),
            Icon(Art.Ui.Sparkle, 230 * scale).Colored(color),
            Icon(Art.Ui.Sparkle, 140 * scale)
        );
    }

    /// <summary>The best soul of a draw. A legendary one sets the whole sky alight.</summary>
    public static SceneElement LeadingSoul(Rarity rarity) =>
        Box(
            rarity == Rarity.RARITY_LEGENDARY
                ? Box(
                    Glow(Palette.Gold, 2200),
                    Halo(Palette.Gold, 1700),
                    Twinkles(Palette.Gold, new(1100, 1700), rate: 40, size: 80)
                )
                : null,
            rarity == Rarity.RARITY_EPIC ? Halo(Palette.Of(rarity), 1000) : null,
            Soul(rarity, 1.3f)
        );

    /// <summary>What stays behind a hero for as long as it is shown.</summary>
    public static SceneElement Aura(Rarity rarity)
    {
        var (color, grade) = (Palette.Of(rarity), Grade(rarity));
        // The beam's factor climbs by 0.2 a grade: 0.35 at grade 0, 0.95 at grade 3. A fourth
        // grade would take it past 1. Below rare the halo is null, which leaves its place in the
        // Box empty.
        return Box(
            Glow(color, 1100 + 300 * grade).At(0, Chest),
            rarity >= Rarity.RARITY_RARE ? Halo(color, 700 + 450 * grade).At(0, Chest) : null,
            Beam(color).Faded(0.35f + 0.2f * grade),
            Motes(color),
            Twinkles(Palette.GoldLight, new(900, 1000), rate: 3 + 6 * grade, size: 60).At(0, Chest)
        );
    }

    /// <summary>What bursts in front of a hero as it appears.</summary>
    public static SceneElement Arrival(Rarity rarity)
    {
        var (color, grade) = (Palette.Of(rarity), Grade(rarity));
        // The rings share one size but each lasts 0.25 seconds longer than the one before, so they
        // spread apart though they start together. Grade 2 gives three, lasting 0.5, 0.75 and 1
        // second.
        var rings = Enumerable.Range(0, 1 + grade).Select(ring => Shock(color, 1500, 0.5f + 0.25f * ring));
        // Confetti is endless, so it keeps falling for as long as the arrival is shown, while the
        // rings play once.
        var confetti = rarity == Rarity.RARITY_LEGENDARY ? ConfettiColors.Select(Confetti) : [];
        return Box([.. rings, Sparkles(color, 20 + 16 * grade, speed: 1700, size: 100), .. confetti]).At(0, Chest);
    }

    /// <summary>
    /// Uncommon is grade 0. The result is a difference of enum values, so the rarities must stay in
    /// ascending order without gaps for the effects to grow evenly.
    /// </summary>
    static int Grade(Rarity rarity) => rarity - Rarity.RARITY_UNCOMMON;

    static Image Halo(Color color, float size) => Picture(Art.Ui.Rays).Size(size).Colored(color);

    /// <summary>
    /// The offset adds to the one Arrival sets, so the pieces start around 900 + 340 = 1240 above
    /// the hero's feet and drift down from there.
    /// </summary>
    static SceneElement Confetti(Color color) =>
        Endless(
                color,
                new(SpriteOf(Art.Ui.Confetti))
                {
                    Burst = 10,
                    Rate = 3,
                    Area = new(1200, 500),
                    Direction = (250, 290),
                    Speed = (260, 520),
                    Lifetime = 4,
                    Size = (24, 42),
                    Angle = (0, 360),
                    Spin = (-260, 260),
                    FadeIn = 0.05f,
                    FadeOut = 0.15f,
                }
            )
            .At(0, 900);

    /// <summary>
    /// Scale changes the area and the size of the sparkles but not their rate, speed or lifetime:
    /// at 0.4 they are 20 to 44 large, yet the tail is as long as at full scale.
    /// </summary>
    static SceneElement Tail(Color color, float scale) =>
        Endless(
            color,
            new(SpriteOf(Art.Ui.Sparkle))
            {
                Rate = 45,
                Area = new(50 * scale),
                Direction = (240, 300),
                Speed = (60, 260),
                Lifetime = (0.4f, 0.8f),
                Size = (50 * scale, 110 * scale),
                Growth = 0.2f,
                LeavesTrail = true,
            }
        );

    static ParticleSystem Once(Color color, ParticleStyle style) => new(style) { Color = color, PlayOnEnable = true };

    /// <summary>
    /// The style's own Duration is replaced here, so setting one in a style passed to this method
    /// has no effect.
    /// </summary>
    static ParticleSystem Endless(Color color, ParticleStyle style) =>
        Once(color, style with { Loop = true, Duration = 4 });
}
