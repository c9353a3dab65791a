/*
 * Builds a sample scene of five bands under one another and keeps a handle to each, so that a test
 * can look at a band's own part of the screen. Creating an instance adds the canvas to the current
 * scene at once, so the engine has to be ready by then. The first band must stay still, the list
 * moves only when scrolled, and the other three move by themselves.
 */
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

/// <summary>One scene with a little of everything that the engine draws, each in a band of its own.</summary>
public sealed class Showcase
{
    /// <summary>
    /// The properties are assigned while the tree is being built. The bands take 520 + 330 + 130 +
    /// 200 + 560 = 1,740 of height plus four gaps, and one pushed off the screen could not be
    /// compared by its pixels.
    /// </summary>
    public Showcase() =>
        Scene.Current.Add(
            Box(
                    Fill(Palette.Panel).Stretch(),
                    Column(
                        gap: Space.M,
                        Still = Box(RichText(), Effects()).Size(1000, 520),
                        List = Rows(),
                        Slider = Slide(),
                        Fountain = Sparks(),
                        Knight = Figure()
                    )
                )
                .OnCanvas()
        );

    public SceneObject Still { get; }
    public SceneObject List { get; }
    public SceneObject Slider { get; }
    public SceneObject Fountain { get; }
    public SceneObject Knight { get; }

    /// <summary>
    /// The &lt;lt&gt; tag draws a plain "&lt;", so the last words read as "&lt;tag&gt;" instead of
    /// being taken for markup.
    /// </summary>
    static SceneElement RichText() =>
        Panel(
                Paragraph()
                    .Configure(label =>
                        label.Text =
                            "<b>Bold</b>, <i>slanted</i>, <u>underlined</u>, <color=#F5B83D>golden</color>, <size=50>large</size> and "
                            + "x<sup>2</sup>, wrapped over lines with a <link=\"a\"><u>link</u></link> and a <lt>tag>."
                    )
            )
            .Width(1000)
            .Anchor(Anchors.Top);

    static SceneElement Effects()
    {
        // One icon for each Material, so a new value joins by itself and widens the row. The dial
        // and the tiles take 320 of the 1,000, which leaves 680 for these icons and the gaps.
        var looks = Enum.GetValues<Material>()
            .Select(material => Icon(Art.Resources.Vc, 120).Configure(icon => icon.Material = material));
        var dial = Icon(Art.Ui.Circle, 120)
            .Configure(icon => (icon.FillDirection, icon.FillAmount) = (FillDirection.Clockwise, 0.7f));
        var tiles = Picture(Art.Ui.Star)
            .Size(200, 120)
            .Configure(image => (image.Mode, image.PreserveAspect) = (ImageMode.Tiled, false));
        return Row(gap: Space.XS, [.. looks, dial, tiles]).Anchor(Anchors.Bottom, 0, Space.XL);
    }

    /// <summary>
    /// The twenty strips must be higher together than the 330 of the box, or the wheel would have
    /// nothing to scroll.
    /// </summary>
    static SceneObject Rows() =>
        Box(
                Scroll(
                    Column(
                            gap: Space.XS,
                            Repeat(20, row => Strip(Number().Configure(label => label.Text = $"Row {row}")))
                        )
                        .FillAcross()
                )
            )
            .Size(1000, 330);

    static SceneObject Slide()
    {
        var gem = Icon(Art.Resources.Rc, 110).At(-400, 0);
        // The gem goes back along its own path, 1.3 seconds each way. ShowcaseTests looks after 1
        // second and again half a second later, 0.3 before the turn and 0.2 after it. At equal
        // times from the turn the gem would stand in the same place and the band would seem
        // unchanged.
        gem.Object.TweenAnchoredX(400, 1.3f).Ease(Ease.InOutQuad).Loops(Tween.Endless, LoopType.Yoyo);
        return Box(gem).Size(1000, 130);
    }

    static SceneObject Sparks() => Box(Twinkles(Palette.Gold, new(900, 60), rate: 40)).Size(1000, 200);

    static SceneObject Figure()
    {
        var knight = new Figure(Assets.Load<FigureData>("figures/duzuver")).At(0, -260).Scaled(0.85f);
        // The loop keeps the knight moving for as long as a test runs the scene.
        knight.Track.Set("idle", loop: true);
        return Box(knight).Size(1000, 560);
    }
}
