/*
 * Builds the templates that play where an attack lands, each composed of timed layers and
 * particles on one FxComposer clip. Most share Impact, which adds sparks, a burst and motes around
 * the picture that sets the effect apart. Layers added later lie in front, so the order of the
 * calls matters. The templates take their pictures from the kit, and SkillFxDesign and
 * StatusFxDesign choose among them.
 */
namespace VH.View;

/// <summary>What blows and spells look like as they land.</summary>
public static class HitEffects
{
    public static FxTemplate Slash(FxKit kit) => FxComposer.Effect($"slash {kit.Name}", 0.5f, fx =>
        {
            fx.Layer(kit.Slash, 520, 0, 0.42f).Grows(new(0.15f, 0.5f), Vector2.One).Moves(new(110, 0), Vector2.Zero);
            Impact(fx, kit, 250, from: 0.05f);
            fx.Root.With(Alternating(52, 128, 24, 156));
        });

    public static FxTemplate Claws(FxKit kit) => FxComposer.Effect($"claws {kit.Name}", 0.5f, fx =>
        {
            // The three marks start one after another, at 0, 0.03 and 0.06 s, and lie 62 apart at
            // -62, 0 and 62. The middle one is the widest, at 400 against 320.
            for (var claw = -1; claw <= 1; claw++)
                fx.Layer(kit.Slash, claw == 0 ? 400 : 320, 0.03f * (claw + 1), 0.45f)
                    .Grows(new Vector2(0.15f, 0.5f), new(1, 0.8f))
                    .Moves(new(100, 62 * claw), new(0, 62 * claw));
            fx.Particles(FxParticles.Spray(kit.Mote, 6), 0.06f);
            fx.Particles(FxParticles.Sparks(5), 0.06f);
            fx.Root.With(Alternating(62, 118));
        });

    public static FxTemplate Blow(FxKit kit) => FxComposer.Effect($"blow {kit.Name}", 0.5f, fx =>
        {
            fx.Layer(kit.Ring, 440, 0, 0.35f, fadeShare: 0.7f).Grows(0.2f, 1);
            Impact(fx, kit, 360);
            fx.Particles(FxParticles.Spray(Art.Ui.Star, 3));
        });

    public static FxTemplate Blast(FxKit kit) => FxComposer.Effect($"blast {kit.Name}", 0.5f, fx =>
        {
            // Added first so that the smoke stays behind the ring and the burst, although it
            // starts only at 0.08 s.
            fx.Particles(FxParticles.Smoke(4), 0.08f);
            fx.Layer(kit.Ring, 400, 0, 0.4f, fadeShare: 0.7f).Grows(0.2f, 1);
            Impact(fx, kit, 310, motes: 12);
        });

    /// <summary>The element breaks out of the ground; it is placed at a unit's feet.</summary>
    public static FxTemplate Eruption(FxKit kit) => FxComposer.Effect($"eruption {kit.Name}", 0.7f, fx =>
        {
            // Scaling Flat as a whole keeps the ring's slant while it spreads, from (0.3, 0.09) to
            // (1, 0.3).
            fx.Layer(kit.Ring, 480, 0, 0.5f).Grows(FxLayer.Flat * 0.3f, FxLayer.Flat);
            fx.Layer(kit.Pillar, 330, 0, 0.65f, fadeShare: 0.35f)
                .Standing()
                .Grows(new(0.7f, 0.1f), Vector2.One, Ease.OutExpo);
            fx.Particles(
                FxParticles.Spray(kit.Mote, 9) with
                {
                    Direction = (55, 125),
                    Speed = (1100, 2000),
                    Gravity = 1500,
                }
            );
        });

    public static FxTemplate Lightning(FxKit kit) => FxComposer.Effect($"lightning {kit.Name}", 0.5f, fx =>
        {
            fx.Layer(Art.Fx.Lightning, 260, 0, 0.12f, fadeShare: 0.1f).Standing();
            // The second flash follows a gap of 0.02 s. Its negative width mirrors the picture, so
            // that it does not repeat the first, and it narrows from 1.1 to 0.7.
            fx.Layer(Art.Fx.Lightning, 260, 0.14f, 0.4f).Standing().Grows(new Vector2(-1.1f, 1), new(-0.7f, 1));
            Impact(fx, kit, 300);
        });

    /// <summary>
    /// The burst lasts 0.32 s from the given start, so a late start must still fit the effect's
    /// duration: a slash starts it at 0.05 and ends it at 0.37 of 0.5 s.
    /// </summary>
    static void Impact(FxComposer fx, FxKit kit, float size, float from = 0, int motes = 7)
    {
        fx.Particles(FxParticles.Sparks(7), from);
        fx.Layer(kit.Burst, size, from, from + 0.32f).Grows(0.3f, 1).Turns(-14, 8);
        fx.Particles(FxParticles.Spray(kit.Mote, motes), from);
    }

    /// <summary>A series of cuts criss-crosses.</summary>
    static VfxRepetitionRotationComponent Alternating(params float[] degrees) =>
        new([.. degrees.Select(angle => angle * Vector3.UnitZ)]) { RandomVariance = 8 * Vector3.UnitZ };
}
