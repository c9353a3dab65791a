/*
 * Takes the pixels of the Showcase's bands, scrolls the list, lets half a second pass and compares
 * them with new ones.
 */
using SkiaSharp;

namespace VH.View.Tests;

public sealed class ShowcaseTests : AProvidedTest
{
    [Fact]
    public void What_is_animated_or_scrolled_changes_its_pixels_and_nothing_else_does()
    {
        var scene = new Showcase();
        // The order has to match the expected values below, where only the still band is false.
        SceneObject[] bands = [scene.Still, scene.List, scene.Slider, scene.Fountain, scene.Knight];
        HeadlessHost.Run(1);
        SavePicture("showcase");
        var before = Array.ConvertAll(bands, PixelsOf);

        // The pointer is moved over the list first, so that the wheel turns there.
        Input.SendPointerMove(Display.ToPixels(scene.List.WorldRect.Center));
        Input.SendWheel(new(0, -3));
        HeadlessHost.Run(0.5f);

        Assert.Equal(
            [false, true, true, true, true],
            bands.Zip(before, (band, pixels) => !PixelsOf(band).SequenceEqual(pixels))
        );
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Error);
    }

    static SKColor[] PixelsOf(SceneObject band)
    {
        using var picture = HeadlessHost.Capture();
        var (low, high) = (Display.ToPixels(band.WorldRect.Min), Display.ToPixels(band.WorldRect.Max));
        // World heights grow upwards and picture rows downwards, so the band's highest point
        // becomes the top of the cut.
        using var part = picture.Subset(SKRectI.Round(new(low.X, high.Y, high.X, low.Y)));
        using var bitmap = SKBitmap.FromImage(part);
        return bitmap.Pixels;
    }
}
