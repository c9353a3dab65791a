using SkiaSharp;

namespace GameEngine.Tests;

// A large picture is made anew in the background, and the sprite may be drawn, hidden, given another picture or shown in
// another window size before the new picture arrives: whatever came first, the sprite holds one live picture, and each picture
// that it does not take is freed once.
public partial class AssetTests
{
    // Set aside at its file's size while the village only hides it, and shown again after the window has grown so much
    // that the file's size is the size at which it is drawn, or has shrunk to it.
    [Theory]
    [InlineData(540, 960, 1000)]
    [InlineData(1080, 1920, 800)]
    [InlineData(432, 768, 800)]
    public void A_picture_set_aside_at_its_files_size_is_shown_whole_at_any_window_size(int width, int height, int held)
    {
        var (backdrop, sprite) = Backdrop(Scene.Current.Root, 800, 2000);
        using (var screen = new SKBitmap(Display.Width, Display.Height))
        using (var canvas = new SKCanvas(screen))
        {
            Assert.Equal(1000, HeldAfter(sprite, canvas, 1.5f));
            backdrop.Object.SetActive(false);
            Assert.Equal(800, HeldAfter(sprite, canvas, 2.5f));
        }

        Display.Resize(width, height);
        backdrop.Object.SetActive(true);
        using var resized = new SKBitmap(Display.Width, Display.Height);
        using var drawn = new SKCanvas(resized);
        Assert.Equal(held, HeldAfter(sprite, drawn, 0.5f));

        Assert.False(sprite.IsSetAside);
        Assert.Equal(SKColors.Green, resized.GetPixel(Display.Width / 2, Display.Height / 2 - Display.Height / 8));
        using var whole = SKBitmap.FromImage(sprite.Image);
        Assert.Equal(SKColors.Red, whole.GetPixel(held / 2, held / 2));
    }

    // As the village's land under a summoning's show: held at half while the scene is to stay hidden, whether it had been
    // set aside at its file's size before or not yet, and read whole again before it is seen, at its file's size when
    // it is drawn larger and at the size drawn when that is smaller, so that its first frame shows all that it will.
    [Theory]
    [InlineData(800, 2000, true, 400, 800)]
    [InlineData(800, 2000, false, 500, 800)]
    [InlineData(1024, 1024, false, 256, 512)]
    public void A_picture_of_a_scene_that_stays_hidden_is_held_at_half_and_whole_again_before_it_shows(
        int filePixels,
        int units,
        bool isSetAsideFirst,
        int heldSmall,
        int heldWhole
    )
    {
        var (backdrop, sprite) = Backdrop(Scene.Current.Root, filePixels, units);
        using var screen = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(screen);
        var drawn = units / 2;
        Assert.Equal(drawn, HeldAfter(sprite, canvas, 1.5f));
        backdrop.Object.SetActive(false);
        if (isSetAsideFirst)
            Assert.Equal(filePixels, HeldAfter(sprite, canvas, 2.5f));

        MemoryBudget.HoldHiddenSceneSmall(true);
        Assert.Equal(heldSmall, HeldAfter(sprite, canvas, 2.5f));
        MemoryBudget.HoldHiddenSceneSmall(false);
        Assert.Equal(heldWhole, HeldAfter(sprite, canvas, 0.25f));

        backdrop.Object.SetActive(true);
        Engine.Draw(canvas);
        using (var whole = SKBitmap.FromImage(sprite.Image))
            Assert.Equal((heldWhole, SKColors.Red), (whole.Width, whole.GetPixel(heldWhole / 2, heldWhole / 2)));
        Assert.Equal(drawn, HeldAfter(sprite, canvas, 0.25f));
    }

    // The summoning's scenery, kept whole while the village under it is held small, goes with the summoning.
    [Fact]
    public void What_a_screen_showed_in_a_scene_held_small_is_let_go_once_the_scene_may_show_again()
    {
        var shown = HeldSmallBeside();
        MemoryBudget.HoldHiddenSceneSmall(false);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(shown.TryGetTarget(out _));
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<SceneObject> HeldSmallBeside()
    {
        var scenery = new SceneObject();
        MemoryBudget.HoldHiddenSceneSmall(true, scenery);
        return new(scenery);
    }

    public enum Meanwhile
    {
        TheWindowTakesAnotherSize,
        TheSpriteTakesAnotherPicture,
        TheSpriteIsDrawnAgain,
    }

    [Theory]
    [InlineData(false, Meanwhile.TheWindowTakesAnotherSize, 1300)]
    [InlineData(false, Meanwhile.TheSpriteTakesAnotherPicture, 1200)]
    [InlineData(true, Meanwhile.TheSpriteTakesAnotherPicture, 1000)]
    [InlineData(true, Meanwhile.TheSpriteIsDrawnAgain, 1000)]
    [InlineData(true, Meanwhile.TheWindowTakesAnotherSize, 1300)]
    public void A_picture_that_arrives_after_its_sprite_changed_is_freed_without_touching_the_sprite(
        bool isSetAside,
        Meanwhile meanwhile,
        int heldAtLast
    )
    {
        var (backdrop, sprite) = Backdrop(Scene.Current.Root, 800, 2000);
        using var screen = new SKBitmap(1080, 1920);
        using var canvas = new SKCanvas(screen);
        Assert.Equal(1000, HeldAfter(sprite, canvas, 1.5f));
        var before = sprite.Image;
        using var copy = SKBitmap.FromImage(before);
        // Given to the sprite, it is the sprite's to free.
        var other = SKImage.FromBitmap(copy);

        BackgroundWork.Hold();
        if (isSetAside)
        {
            backdrop.Object.SetActive(false);
            Frames(canvas, 2.5f);
        }
        else
            Display.Resize(648, 1152);
        Assert.Single(BackgroundWork.InFlight);

        switch (meanwhile)
        {
            case Meanwhile.TheWindowTakesAnotherSize:
                Display.Resize(702, 1248);
                break;
            case Meanwhile.TheSpriteTakesAnotherPicture:
                sprite.Image = other;
                break;
            case Meanwhile.TheSpriteIsDrawnAgain:
                backdrop.Object.SetActive(true);
                Frames(canvas, 0.25f);
                break;
        }
        BackgroundWork.LetGo();
        BackgroundWork.WaitForAll(Timeout.InfiniteTimeSpan);
        var made = BackgroundWork.InFlight.OfType<Task<SKImage>>().Select(work => work.Result).ToList();
        backdrop.Object.SetActive(true);
        Assert.Equal(heldAtLast, HeldAfter(sprite, canvas, 0.5f));

        var image = Assert.Single(made);
        Assert.NotSame(image, sprite.Image);
        Assert.Equal(IntPtr.Zero, image.Handle);
        // Set aside, the copy at the window's size gives way to one at half at once, while the file is read.
        Assert.Equal(meanwhile == Meanwhile.TheWindowTakesAnotherSize || isSetAside, before.Handle == IntPtr.Zero);
        using var whole = SKBitmap.FromImage(sprite.Image);
        Assert.Equal(SKColors.Red, whole.GetPixel(heldAtLast / 2, heldAtLast / 2));
    }

    // Frames that do not wait for the work in flight, which the test lets go when it chooses.
    static void Frames(SKCanvas canvas, float seconds)
    {
        for (var left = seconds; left > 0; left -= 0.25f)
        {
            Engine.Step(0.25f);
            Engine.Draw(canvas);
        }
    }
}
