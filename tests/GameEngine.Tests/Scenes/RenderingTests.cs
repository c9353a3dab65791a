/*
 * Compares single pixels of rendered scenes with expected colours. The table maps a name to a
 * function that builds the scene, a point in units from the centre and the colour due there; the
 * theory runs once per name and looks the rest up. A separate test changes a sprite after it has
 * been drawn, to catch a stale cache.
 */
using SkiaSharp;
using static GameEngine.Template;

namespace GameEngine.Tests;

public sealed class RenderingTests : SceneTest
{
    /// <summary>
    /// Colours are red, green and blue without alpha, and 0 is the black background. Faded white
    /// gives 0.5 * 0.4 = 0.2 of 255, which is 0x33, and pure red turns to a grey of 0x4C. The
    /// framed picture reaches 200 units from its centre with a rim of 20, so 190 is red and 160
    /// white.
    /// </summary>
    static readonly Dictionary<string, (Func<SceneElement> Build, Vector2 Point, uint Expected)> pictures = new()
    {
        ["later siblings cover earlier ones"] = (() => Box(Square(Color.Red), Square(Color.Blue)), default, 0x0000FF),
        ["an inner canvas is lifted"] = (
            () => Box(Square(Color.Red).OnCanvas(1), Square(Color.Blue)),
            default,
            0xFF0000
        ),
        ["alpha multiplies down"] = (() => Box(Square(Color.White).Faded(0.4f)).Faded(0.5f), default, 0x333333),
        ["a mask cuts"] = (() => Box(Square(Color.Red)).Size(100).Masked(), new(70, 0), 0),
        ["a slice keeps its rim"] = (() => Framed(), new(190, 0), 0xFF0000),
        ["a slice stretches its middle"] = (() => Framed(), new(160, 0), 0xFFFFFF),
        ["a tint multiplies"] = (() => Framed().Colored(Color.Green), default, 0x00FF00),
        ["turning is counter-clockwise"] = (() => Box(Framed().At(300, 0)).Rotated(90), new(0, 300), 0xFFFFFF),
        ["a quarter fill shows the upper right"] = (QuarterFilled, new(50, 50), 0xFF0000),
        ["a quarter fill hides the upper left"] = (QuarterFilled, new(-50, 50), 0),
        ["grey reaches children"] = (
            () => Box(Framed()).With(new MaterialGroup { Material = Material.Grey }),
            new(190, 0),
            0x4C4C4C
        ),
        ["additive adds"] = (
            () => Box(Square(Color.Red), Square(Color.Blue).Configure(it => it.Material = Material.Additive)),
            default,
            0xFF00FF
        ),
    };

    public static TheoryData<string> Pictures => [.. pictures.Keys];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_has_the_expected_pixel(string name)
    {
        var (build, point, expected) = pictures[name];
        Show(build());

        // The table's colours have an alpha of zero, while the rendered pixel is opaque.
        Assert.Equal(new SKColor(expected).WithAlpha(255), PixelAt(point.X, point.Y));
    }

    [Fact]
    public void A_cached_sprite_follows_changes_of_size_and_colour()
    {
        var image = Show(Framed());
        Assert.Equal(SKColors.Black, PixelAt(250, 0));

        // The point at 250 lies outside the picture while it is 400 wide and inside its white
        // middle at 600, so black turns to blue only if both changes arrive.
        image.Width(600).Colored(Color.Blue);

        // The first frame after a change resamples, the second copies from the cache.
        Assert.Equal(SKColors.Blue, PixelAt(250, 0));
        Assert.Equal(SKColors.Blue, PixelAt(250, 0));
    }

    static Image Square(Color color) => Fill(color).Size(200);

    static Image QuarterFilled() =>
        Square(Color.Red).Configure(it => (it.FillDirection, it.FillAmount) = (FillDirection.Clockwise, 0.25f));

    /// <summary>White within a red rim of 20 units, stretched from 60 to 400.</summary>
    static Image Framed()
    {
        using var surface = SKSurface.Create(new SKImageInfo(60, 60));
        using var white = new SKPaint { Color = SKColors.White };
        surface.Canvas.Clear(SKColors.Red);
        surface.Canvas.DrawRect(20, 20, 20, 20, white);
        // The border cuts the bitmap into nine parts of 20 by 20: corners keep their size, and the
        // middle grows to 360.
        return Picture(new Sprite(surface.Snapshot()) { Border = 20 }).Size(400);
    }
}
