/*
 * Composes effect templates from image layers, particles and clip events through
 * FxComposer.Effect. The fixed effects are properties set once when the class is initialised;
 * those that depend on a kit, piece or status are methods that put part of that input into the
 * effect's name. Lingering alone holds its clip halfway, by means of VfxPauseUntilEventComponent,
 * until the status is gone or the target is dead.
 */
namespace VH.View;

/// <summary>What plays about a unit when it is helped, hexed or held.</summary>
public static class AuraEffects
{
    const float HoldTime = 0.3f;

    /// <summary>
    /// Static initialisers run in textual order, so Low and High must stand above the properties: a
    /// lambda run during initialisation would otherwise read zero vectors.
    /// </summary>
    static readonly Vector2 Low = new(0, -110);
    static readonly Vector2 High = new(0, 130);

    public static FxTemplate Heal { get; } = FxComposer.Effect("heal", 0.8f, fx =>
        {
            Sweep(fx, FxKit.Nature, Low, High);
            fx.Particles(FxParticles.Rising(Art.Fx.Cross));
            fx.Particles(FxParticles.Rising(FxKit.Light.Mote, rate: 10));
        });

    public static FxTemplate Ward { get; } =
        FxComposer.Effect("ward", 0.8f, fx =>
            fx.Layer(Art.Fx.Bubble, 360, 0, 0.8f).Grows(new(0.4f), Vector2.One, Ease.OutElastic)
        );

    public static FxTemplate Shatter { get; } = FxComposer.Effect("shatter", 0.5f, fx =>
        {
            fx.Layer(FxKit.Steel.Ring, 300, 0, 0.3f, fadeShare: 0.8f).Grows(0.5f, 1);
            fx.Particles(FxParticles.Spray(FxKit.Light.Mote, 6));
        });

    public static FxTemplate Wane { get; } =
        FxComposer.Effect("wane", 0.7f, fx => fx.Particles(FxParticles.Smoke(3) with { Size = (40, 64) }));

    public static FxTemplate Revival { get; } = FxComposer.Effect("revival", 1.1f, fx =>
        {
            fx.Layer(FxKit.Light.Pillar, 330, 0, 1.1f).Standing().At(Low).Grows(new(0.2f, 0.6f), Vector2.One);
            fx.Particles(FxParticles.Rising(FxKit.Light.Mote) with { Duration = 0.8f });
            // A clip event at time 0 ties the sound to the playing of the clip, not to the
            // composing of the template.
            fx.Clip.Event(0, () => SoundPlayer.LoadAndPlay(Sounds.Revive));
        });

    public static FxTemplate Boon(FxKit kit) => FxComposer.Effect($"boon {kit.Name}", 0.8f, fx =>
        {
            Sweep(fx, kit, Low, High);
            fx.Particles(FxParticles.Rising(kit.Mote));
        });

    /// <summary>
    /// Mirrors Boon: the rings go from 130 down to -110 instead of up, and the motes sink.
    /// </summary>
    public static FxTemplate Hex(FxKit kit) => FxComposer.Effect($"hex {kit.Name}", 0.8f, fx =>
        {
            Sweep(fx, kit, High, Low);
            fx.Particles(FxParticles.Sinking(kit.Mote));
        });

    /// <summary>A lasting harm flares up.</summary>
    public static FxTemplate Flare(FxKit kit, AssetReference piece) =>
        FxComposer.Effect($"flare {piece.Key}", 0.7f, fx =>
        {
            fx.Layer(kit.Ring, 280, 0, 0.35f, fadeShare: 0.8f).Grows(0.4f, 1);
            fx.Particles(FxParticles.Rising(piece) with { Burst = 5, Size = (56, 100) });
        });

    /// <summary>The icon of a status springs up, among arrows that tell whether it is good news.</summary>
    public static FxTemplate Badge(string status, AssetReference icon, bool isPositive) =>
        FxComposer.Effect($"badge {status}", 0.9f, fx =>
        {
            // The parentheses make the rate apply to whichever branch is taken; without them it
            // would change only the sinking arrows.
            fx.Particles(
                (isPositive ? FxParticles.Rising(Art.Fx.Up) : FxParticles.Sinking(Art.Fx.Down)) with
                {
                    Rate = 10,
                }
            );
            fx.Layer(icon, 120, 0, 0.9f, fadeShare: 0.3f)
                .Grows(new(0.2f), Vector2.One, Ease.OutElastic)
                .Moves(Vector2.Zero, new(0, 50));
        });

    /// <summary>Pieces drift about a unit for as long as it has a status.</summary>
    public static FxTemplate Lingering(string status, AssetReference piece) =>
        FxComposer.Effect($"lingering {status}", 2 * HoldTime, fx =>
        {
            // The status must be an id known to the static data. Otherwise the component disables
            // itself with a warning, and the clip runs through without a hold.
            var hold = new VfxPauseUntilEventComponent
            {
                ConditionType = PauseUntilEventCondition.DoesNotHaveStatus,
                ConditionStrParam = status,
            };
            var pieces = fx.Particles(
                FxParticles.Rising(piece, rate: 3) with
                {
                    Burst = 1,
                    Duration = 1,
                    Loop = true,
                    Area = new(150, 30),
                    Direction = (60, 120),
                    Speed = (40, 80),
                    Lifetime = 1.2f,
                    Spin = (-40, 40),
                }
            );
            // The clip lasts 0.6 and is held at 0.3, where flow is 1. Once released it plays on to
            // 0.6, where flow reaches 0 and Throttle stops the looping stream.
            fx.Clip.Event(HoldTime, hold.PauseAnimationEvent)
                .Track(flow => Throttle(pieces, flow), (HoldTime, 1), (2 * HoldTime, 0));
            fx.Root.With(hold);
        });

    // A clip that has been held fires no more events, so its last key ends the stream.
    static void Throttle(ParticleSystem pieces, float flow)
    {
        if (flow <= 0)
            pieces.Stop();
    }

    static void Sweep(FxComposer fx, FxKit kit, Vector2 from, Vector2 to)
    {
        fx.Layer(kit.Ring, 360, 0, 0.6f).Grows(FxLayer.Flat * 0.7f, FxLayer.Flat).Moves(from, to, Ease.OutQuad);
        // The second ring's times are 0.16 later than the first's, still within the callers'
        // length of 0.8. It goes only to half the end point: in Heal from -110 to 65, where the
        // first reaches 130.
        fx.Layer(kit.Ring, 300, 0.16f, 0.76f)
            .Grows(FxLayer.Flat * 0.7f, FxLayer.Flat)
            .Moves(from, to * 0.5f, Ease.OutQuad);
    }
}
