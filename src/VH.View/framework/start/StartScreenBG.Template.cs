namespace VH.View;

public sealed partial class StartScreenBG
{
    const string GameName = "Vellhold";

    static readonly Color Firefly = Color.Hex(0xF4FF9A);

    Image darkness = null!;

    SceneObject Build() =>
        Box(
                Backdrop(Art.Start.Vale)
                    .Containing(
                        Hero("figures/white_mage", x: -395, groundLine: 0.305f, scale: 0.46f),
                        Hero("figures/assassin", x: 395, groundLine: 0.305f, scale: 0.46f, facesLeft: true),
                        Hero("figures/robyn", x: -275, groundLine: 0.232f, scale: 0.54f),
                        Hero("figures/monika", x: 275, groundLine: 0.232f, scale: 0.54f, facesLeft: true),
                        Hero("figures/duzuver", x: 0, groundLine: 0.222f, scale: 0.66f)
                    ),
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

    // The ground line is a share of the picture's height, so that the feet stay on it in a window of any shape.
    static SceneObject Hero(AssetReference art, float x, float groundLine, float scale, bool facesLeft = false)
    {
        var figure = new Figure(Assets.Load<FigureData>(art)) { UsesUnscaledTime = true };
        figure.Track.Set("idle", loop: true)?.Time = groundLine * MathF.Abs(x + 500);
        figure.Object.LocalScale = new(facesLeft ? -scale : scale, scale, 1);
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
}
