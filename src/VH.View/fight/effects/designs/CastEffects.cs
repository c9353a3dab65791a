namespace VH.View;

/// <summary>What comes before a hit: the wind-up, and whatever flies.</summary>
public static class CastEffects
{
    public const float FlightDuration = 0.36f;

    /// <summary>Large enough for any window, however the camera shakes.</summary>
    const float VeilSize = 4000;

    /// <summary>Behind the enemies' back line and before the scenery, so that every fighter stays lit.</summary>
    const float VeilDepth = 1.3f * Camera.Meter;

    /// <summary>Streaks of air that point at the target.</summary>
    public static FxTemplate Lunge { get; } = FxComposer.Effect("lunge", 0.35f, fx =>
        {
            fx.Particles(FxParticles.Sparks(7) with { Area = new(80, 220), Direction = 0, Size = (150, 260) }, 0.06f);
            fx.Root.With(new VfxLookAtComponent(VfxLookAtComponent.LookAt.Target));
            fx.Clip.Event(0.06f, () => SoundPlayer.LoadAndPlay(Sounds.Swing));
        });

    public static FxTemplate Gather(FxKit kit) => FxComposer.Effect($"gather {kit.Name}", 0.45f, fx =>
        {
            fx.Layer(kit.Ring, 380, 0, 0.3f, fadeShare: 0.3f).Grows(Vector2.One, new(0.15f), Ease.InQuad);
            fx.Particles(FxParticles.Gathering(kit.Mote, 9));
            fx.Layer(kit.Burst, 170, 0.22f, 0.42f).Grows(0.3f, 1);
            fx.Clip.Event(0, () => SoundPlayer.LoadAndPlay(Sounds.Cast));
        });

    /// <summary>The field darkens and the element streams up it, for a unit's greatest skill.</summary>
    public static FxTemplate Omen(FxKit kit) => FxComposer.Effect($"omen {kit.Name}", 1.4f, fx =>
        {
            var veil = fx.Add(Fill(Color.Lerp(Palette.Well, kit.Color, 0.06f)).Size(VeilSize, VeilSize).ClickThrough());
            veil.Object.LocalPosition = new(0, 0, VeilDepth);
            fx.Clip.Show(veil, 0, 1.4f)
                .Track(alpha => veil.Alpha = alpha, (0, 0), (0.25f, 0.55f), (0.95f, 0.55f), (1.4f, 0));
            fx.Particles(
                FxParticles.Rising(kit.Mote, rate: 36) with
                {
                    Area = new(1100, 1100),
                    Duration = 0.6f,
                    Speed = (500, 1000),
                }
            );
        });

    public static FxTemplate Missile(FxKit kit) => Projectile($"missile {kit.Name}", kit.Missile, kit);

    public static FxTemplate Arrow(FxKit kit) => Projectile($"arrow {kit.Name}", Art.Fx.Arrow, kit);

    static FxTemplate Projectile(string name, AssetReference head, FxKit kit) =>
        new(name, () =>
            Box(
                new ParticleSystem(Trail(kit)).Named($"{ProjectileFlight.StayVisiblePrefix}_trail"),
                Picture(head).Pivot(0.25f, 0.5f)
            )
        );

    static ParticleStyle Trail(FxKit kit) =>
        new(SpriteOf(kit.Mote))
        {
            Rate = 55,
            Duration = FlightDuration,
            Radius = (0, 26),
            Speed = (30, 130),
            Lifetime = (0.2f, 0.4f),
            Size = (34, 60),
            Growth = 0.3f,
            Spin = (-200, 200),
            LeavesTrail = true,
        };
}
