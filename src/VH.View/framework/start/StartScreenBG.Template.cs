/*
 * Builds the scenery of the start screen: a backdrop with the party standing on it, drifting
 * fireflies, a sheet of darkness and the game's name. The constructor adds what Build returns, and
 * Build hands over darkness and logo, which OnCreated sets to their starting state and Animate
 * then fades and moves. Prefetch asks for the backdrop and figures ahead of time.
 */
namespace VH.View;

public sealed partial class StartScreenBG
{
    const string GameName = "Vellhold";

    static readonly Color Firefly = Color.Hex(0xF4FF9A);

    /// <summary>
    /// Runs from the back of the group to the front: the ground line falls from 0.305 to 0.222
    /// while the scale grows from 0.46 to 0.66. Hero turns each entry into a child of the backdrop
    /// in this order.
    /// </summary>
    static readonly Pose[] Party =
    [
        new("figures/white_mage", X: -395, GroundLine: 0.305f, Scale: 0.46f),
        new("figures/assassin", X: 395, GroundLine: 0.305f, Scale: 0.46f, FacesLeft: true),
        new("figures/robyn", X: -275, GroundLine: 0.232f, Scale: 0.54f),
        new("figures/monika", X: 275, GroundLine: 0.232f, Scale: 0.54f, FacesLeft: true),
        new("figures/duzuver", X: 0, GroundLine: 0.222f, Scale: 0.66f),
    ];

    /// <summary>
    /// Null only until Build assigns it, which happens in the constructor, before OnCreated reads
    /// it.
    /// </summary>
    Image darkness = null!;

    public static void Prefetch()
    {
        Assets.Prefetch<Sprite>(Art.Start.Vale);
        Assets.Prefetch<FigureData>(Party.Select(pose => pose.Art));
    }

    /// <summary>
    /// The order of the children matters: darkness comes after the backdrop and fireflies but
    /// before the name, so it dims the scenery without covering the name. The logo group holds
    /// ribbon, title and twinkles, so they move and fade as one.
    /// </summary>
    SceneObject Build() =>
        Box(
                Backdrop(Art.Start.Vale).Containing([.. Party.Select(Hero)]),
                Fireflies(),
                darkness = Fill(Palette.Ink).Stretch(),
                Box(
                        Ribbon(Heading("game_subtitle"), width: 880, Art.Ui.RibbonViolet).At(0, -150),
                        new Label
                        {
                            Text = GameName,
                            Font = TitleFont,
                            FontSize = 230,
                            Color = Palette.GoldLight,
                            GradientBottom = Palette.Gold,
                            Outline = Inked with { Width = 0.07f },
                        },
                        Twinkle(x: -400, y: 70, size: 90),
                        Twinkle(x: 420, y: -30, size: 64)
                    )
                    .With(logo)
            )
            .Stretch();

    static SceneObject Hero(Pose pose)
    {
        var (art, x, groundLine, scale, facesLeft) = pose;
        var figure = new Figure(Assets.Load<FigureData>(art)) { UsesUnscaledTime = true };
        // Starts each figure at its own point of the idle loop, so that the party does not move in
        // step: the pose at x -395 starts at 0.305 * 105 = 32.0, the one at 395 at 0.305 * 895 =
        // 273.0. Nothing is set if the track returns no entry.
        figure.Track.Set("idle", loop: true)?.Time = groundLine * MathF.Abs(x + 500);
        figure.Object.LocalScale = new(facesLeft ? -scale : scale, scale, 1);
        // The shadow lies outside the figure's scaled object, so its width is scaled here, to
        // about 277 for a scale of 0.66.
        return Box(Picture(Art.Ui.GroundShadow).Width(420 * scale), figure).Anchor(new(0.5f, groundLine), x, 0);
    }

    static Image Twinkle(float x, float y, float size) =>
        Picture(Art.Ui.Sparkle)
            .Size(size)
            .At(x, y)
            .With(new ScaleIdleTween { ScaleFactor = new(0.3f), ScaleOnStart = true });

    static ParticleSystem Fireflies() =>
        new ParticleSystem(
            new(SpriteOf(Art.Ui.Glow))
            {
                Burst = 6,
                Rate = 4,
                Duration = 5,
                Loop = true,
                Area = new(1400, 900),
                Speed = (10, 40),
                Lifetime = (3, 5),
                Size = (18, 40),
                FadeIn = 0.3f,
                Additive = true,
            }
        )
        {
            Color = Firefly,
            PlayOnEnable = true,
            UsesUnscaledTime = true,
        }.At(0, -320);

    /// <param name="GroundLine">A share of the picture's height, so that the feet stay on it in a window of any shape.</param>
    readonly record struct Pose(AssetReference Art, float X, float GroundLine, float Scale, bool FacesLeft = false);
}
