using SkiaSharp;
using static GameEngine.Template;

namespace GameEngine.Tests;

public sealed class MemoryBudgetTests : SceneTest
{
    const int Side = 300;

    readonly long previousBytes = MemoryBudget.Bytes;

    public override void Dispose()
    {
        MemoryBudget.Bytes = previousBytes;
        base.Dispose();
    }

    [Fact]
    public void What_is_on_screen_stays_drawn_however_small_the_budget()
    {
        MemoryBudget.Bytes = 0;
        Show(Box(Square(SKColors.Red).At(-200, 0), Square(SKColors.Blue).At(200, 0)));

        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(SKColors.Red, PixelAt(-200, 0));
            Assert.Equal(SKColors.Blue, PixelAt(200, 0));
        }
        Assert.True(MemoryBudget.UsedBytes > 0);
    }

    [Fact]
    public void Copies_that_are_no_longer_shown_make_room_for_new_ones()
    {
        var first = Show(Square(SKColors.Red));
        PixelAt(0, 0);
        Assert.Equal(SKColors.Red, PixelAt(0, 0));
        var oneCopy = MemoryBudget.UsedBytes;
        Assert.True(oneCopy > 0);
        MemoryBudget.Bytes = oneCopy;

        first.Object.Destroy();
        Step();
        Show(Square(SKColors.Blue));

        PixelAt(0, 0);
        Assert.Equal(SKColors.Blue, PixelAt(0, 0));
        Assert.Equal(oneCopy, MemoryBudget.UsedBytes);
    }

    [Fact]
    public void A_closed_screen_gives_back_what_it_alone_held()
    {
        Show(Square(SKColors.Red).At(-200, 0));
        var closed = Show(Square(SKColors.Blue).At(200, 0));
        PixelAt(0, 0);
        PixelAt(0, 0);
        var both = MemoryBudget.UsedBytes;

        closed.Object.Destroy();
        MemoryBudget.ReleaseUnseen();
        Step();
        PixelAt(0, 0);

        Assert.InRange(MemoryBudget.UsedBytes, 1, both - 1);
        Assert.Equal(SKColors.Red, PixelAt(-200, 0));
    }

    [Fact]
    public void A_picture_held_at_the_size_it_is_drawn_needs_no_copy()
    {
        // Half a pixel to a unit of the canvas.
        using var surface = SKSurface.Create(new SKImageInfo(Side / 2, Side / 2));
        surface.Canvas.Clear(SKColors.Red);
        Show(Picture(new Sprite(surface.Snapshot(), new(Side, Side))).Size(Side));

        Assert.Equal(SKColors.Red, PixelAt(0, 0));
        Assert.Equal(0, MemoryBudget.UsedBytes);
    }

    // A copy would hold three times the pixels or more and show nothing more; a little less enlarged, it is still copied.
    [Theory]
    [InlineData(4, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void A_picture_drawn_much_enlarged_needs_no_copy(int enlargement, bool isCopied)
    {
        // Half a pixel to a unit of the canvas: the picture's side is the drawn side over the square root.
        var side = (int)(Side / 2 / Math.Sqrt(enlargement));
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Clear(SKColors.Red);
        Show(Picture(new Sprite(surface.Snapshot(), new(Side, Side))).Size(Side));

        // A copy is made once the picture has been drawn at rest.
        Assert.Equal(SKColors.Red, PixelAt(0, 0));
        Assert.Equal(SKColors.Red, PixelAt(0, 0));
        Assert.Equal(isCopied, MemoryBudget.UsedBytes > 0);
    }

    // A panel that pops in is copied at each size it passes; once it rests, only the copy of its resting size is kept.
    // Over slow frames, it is first drawn already past its resting size.
    [Theory]
    [InlineData(new[] { 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.85f, 1f, 1f, 1f, 1f })]
    [InlineData(new[] { 1.3f, 1f, 1f, 1f, 1f })]
    public void A_sprite_that_grows_in_keeps_the_copies_of_the_sizes_it_passed_only_while_it_passes_them(float[] scales)
    {
        Show(Square(SKColors.Red));
        PixelAt(0, 0);
        PixelAt(0, 0);
        var atRest = MemoryBudget.UsedBytes;
        Engine.Reset();

        var growing = Show(Square(SKColors.Red));
        foreach (var scale in scales)
        {
            growing.Object.LocalScale = new(scale, scale, 1);
            Step();
            Assert.Equal(SKColors.Red, PixelAt(0, 0));
        }

        Assert.InRange(MemoryBudget.UsedBytes, atRest, atRest * 5 / 4);
    }

    [Fact]
    public void An_image_that_outlives_its_scene_lets_its_picture_go()
    {
        var (held, picture) = ShowAndLeave();
        Step();
        MemoryBudget.ReleaseUnseen();
        PixelAt(0, 0);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(held.IsAlive());
        Assert.False(picture.IsAlive);
    }

    // Apart, so that no local of the test keeps the sprite reachable.
    static (Image Held, WeakReference Picture) ShowAndLeave()
    {
        var held = Show(Square(SKColors.Red));
        PixelAt(0, 0);
        var picture = new WeakReference(held.Sprite);
        held.Object.Destroy();
        return (held, picture);
    }

    // Drawn at twice its pixels and a little more, so that it is copied for the display.
    static Image Square(SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side / 3, Side / 3));
        surface.Canvas.Clear(color);
        return Picture(new Sprite(surface.Snapshot())).Size(Side);
    }
}
