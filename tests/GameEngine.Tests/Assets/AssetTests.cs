using SkiaSharp;

namespace GameEngine.Tests;

public partial class AssetTests : PlatformTest
{
    readonly string content = Application.ContentPath;

    public AssetTests()
    {
        Application.ContentPath = Folder;
        Assets.ClearCache();

        using var bitmap = new SKBitmap(4, 2);
        bitmap.Erase(SKColors.Red);
        SafeFile.Write(Assets.PathOf("art/ui/tile.png"), bitmap.Encode(SKEncodedImageFormat.Png, 100).AsSpan());
        SafeFile.Write(Assets.PathOf("art/ui/torn.png"), "no picture"u8);
        const string entry = """{"width":80,"height":40,"border":[1,2,3,4],"pivot":[0.5,0.25]}""";
        File.WriteAllText(Assets.PathOf("art/index.json"), $$"""{"ui/tile":{{entry}},"ui/torn":{{entry}}}""");
    }

    public override void Dispose()
    {
        Application.ContentPath = content;
        Assets.ClearCache();
        base.Dispose();
    }

    [Fact]
    public void A_sprite_takes_its_size_border_and_pivot_from_the_index()
    {
        var sprite = Assets.Load<Sprite>("ui/tile");

        Assert.Equal(
            (4, new Vector2(80, 40), new Vector2(0.5f, 0.75f)),
            (sprite.Image.Width, sprite.Size, sprite.Pivot)
        );
        Assert.Equal(new Insets(Left: 1, Top: 2, Right: 3, Bottom: 4), sprite.Border);
    }

    [Fact]
    public void A_first_load_arrives_on_a_later_frame_and_a_cached_one_inside_the_call()
    {
        var first = Assets.LoadAsync<Sprite>("ui/tile");
        BackgroundWork.WaitForAll(Timeout.InfiniteTimeSpan);
        Assert.False(first.IsDone);

        HeadlessHost.Step();
        Sprite? second = null;
        Assets.LoadAsync<Sprite>("ui/tile").Completed += handle => second = handle.Result;

        Assert.NotNull(second);
        Assert.Same(first.Result, second);
    }

    [Fact]
    public void A_loaded_sprite_that_the_cache_lets_go_stays_whole_and_shared_while_something_shows_it()
    {
        var shown = Assets.Load<Sprite>("ui/tile");
        Assert.True(MemoryBudget.UsedBytes >= 4 * 2 * 4);

        // The frame of the load counts as seeing it; the next one no longer does.
        HeadlessHost.Capture().Dispose();
        MemoryBudget.ReleaseUnseen();
        HeadlessHost.Capture().Dispose();

        Assert.Equal(0, MemoryBudget.UsedBytes);
        Assert.Same(shown, Assets.Load<Sprite>("ui/tile"));
        using var pixels = shown.Image.PeekPixels();
        Assert.Equal(SKColors.Red, pixels.GetPixelColor(3, 1));
    }

    [Fact]
    public void A_picture_that_the_cache_and_two_loads_keep_counts_once_until_the_last_lets_go()
    {
        var (released, tile) = (new List<AssetHandle>(), 4 * 2 * 4);
        AssetHandle<Sprite> Kept()
        {
            var handle = Assets.LoadAsync<Sprite>("ui/tile");
            HeadlessHost.Step();
            handle.KeepWithinBudget(() => released.Add(handle));
            return handle;
        }
        var (first, second) = (Kept(), Kept());
        Assets.Load<Sprite>("ui/tile");
        Assert.Equal(tile, MemoryBudget.UsedBytes);

        first.Release();
        Assert.Equal(tile, MemoryBudget.UsedBytes);

        HeadlessHost.Capture().Dispose();
        MemoryBudget.ReleaseUnseen();
        HeadlessHost.Capture().Dispose();
        Assert.Equal(0, MemoryBudget.UsedBytes);
        Assert.Same(second, Assert.Single(released));
    }

    [Fact]
    public void A_released_asset_stays_whole_and_is_shared_while_something_uses_it()
    {
        var handle = Assets.LoadAsync<Sprite>("ui/tile");
        HeadlessHost.Step();
        var shown = handle.Result!;

        handle.Release();
        GC.Collect();

        Assert.Equal(SKColors.Red, shown.Image.PeekPixels().GetPixelColor(0, 0));
        Assert.Same(shown, Assets.LoadAsync<Sprite>("ui/tile").Result);
    }

    [Fact]
    public void A_decoder_shares_a_sprite_that_is_in_use_until_the_cache_is_cleared()
    {
        Assets.Prefetch<Sprite>("ui/tile");
        var held = SpriteFiles.Decode("ui/tile");
        Assert.Same(held, Assets.Load<Sprite>("ui/tile"));

        Assets.ClearCache();
        Assert.NotSame(held, SpriteFiles.Decode("ui/tile"));
    }

    [Theory]
    [InlineData("[0,0,0,0]", 1024, 512, 1024, false)]
    [InlineData("[8,8,8,8]", 1024, 1024, 1024, false)]
    [InlineData("[0,0,0,0]", 2048, 1024, 1024, true)]
    [InlineData("[0,0,0,0]", 1800, 900, 1024, true)]
    public void A_large_backdrop_is_held_at_the_size_it_is_drawn_and_decoded_again_for_another(
        string border,
        int units,
        int heldAtFirst,
        int heldWhenDoubled,
        bool isDrawnEnlargedWhenDoubled
    )
    {
        // A picture of 4 MB, at half a pixel to a unit before the resize. Enlarged three times or more, it stays at its
        // own size and is drawn enlarged as it is, with no copy of the enlarged size beside it.
        using var bitmap = new SKBitmap(1024, 1024);
        bitmap.Erase(SKColors.Green);
        SafeFile.Write(Assets.PathOf("art/big.png"), bitmap.Encode(SKEncodedImageFormat.Png, 100).AsSpan());
        var entry = $$"""{"width":{{units}},"height":{{units}},"border":{{border}},"pivot":[0.5,0.5]}""";
        File.WriteAllText(Assets.PathOf("art/index.json"), $$"""{"big":{{entry}}}""");
        var sprite = Assets.Load<Sprite>("big");
        var first = sprite.Image.Width;

        Display.Resize(1080, 1920);
        BackgroundWork.WaitForAll(Timeout.InfiniteTimeSpan);
        HeadlessHost.Step();

        Assert.Equal((heldAtFirst, heldWhenDoubled), (first, sprite.Image.Width));
        Assert.Equal(isDrawnEnlargedWhenDoubled, sprite.IsDrawnEnlarged);
        Assert.Equal(new Vector2(units, units), sprite.Size);
        Assert.Equal(SKColors.Green, sprite.Image.PeekPixels().GetPixelColor(100, 100));
    }

    // A large picture that is drawn at another size is decoded a band of rows at a time, each scaled as it is read; the
    // rows where two bands meet must blend as they do when the whole file is decoded first and then scaled.
    [Theory]
    [InlineData(700, 900, 1100, 1310)]
    [InlineData(1200, 1000, 700, 510)]
    [InlineData(640, 1700, 640, 2000)]
    public void A_large_picture_decoded_at_another_size_looks_as_if_it_were_decoded_whole_and_scaled(
        int fileWidth,
        int fileHeight,
        int drawnWidth,
        int drawnHeight
    )
    {
        using var file = new SKBitmap(fileWidth, fileHeight);
        var random = new Random(7);
        for (var y = 0; y < fileHeight; y++)
        for (var x = 0; x < fileWidth; x++)
            file.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)(y * 255 / fileHeight), (byte)x, 255));
        SafeFile.Write(Assets.PathOf("art/big.png"), file.Encode(SKEncodedImageFormat.Png, 100).AsSpan());
        var (width, height) = (drawnWidth / Display.PixelsPerUnit, drawnHeight / Display.PixelsPerUnit);
        File.WriteAllText(
            Assets.PathOf("art/index.json"),
            $$$"""{"big":{"width":{{{width}}},"height":{{{height}}},"border":[0,0,0,0],"pivot":[0.5,0.5]}}"""
        );

        using var held = SKBitmap.FromImage(Assets.Load<Sprite>("big").Image);

        using var whole = SKImage.FromBitmap(SKBitmap.Decode(Assets.PathOf("art/big.png")));
        using var expected = new SKBitmap(new SKImageInfo(drawnWidth, drawnHeight, held.ColorType, held.AlphaType));
        using (var canvas = new SKCanvas(expected))
        using (var paint = new SKPaint { BlendMode = SKBlendMode.Src })
            canvas.DrawImage(
                whole,
                SKRect.Create(drawnWidth, drawnHeight),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None),
                paint
            );
        Assert.Equal((drawnWidth, drawnHeight), (held.Width, held.Height));
        var worst = 0;
        for (var y = 0; y < drawnHeight; y++)
        for (var x = 0; x < drawnWidth; x += 3)
        {
            var (a, b) = (held.GetPixel(x, y), expected.GetPixel(x, y));
            worst = Math.Max(
                worst,
                Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)))
            );
        }
        Assert.InRange(worst, 0, 1);
    }

    /// <summary>A large green backdrop with a red square at its middle, drawn at half a pixel to a unit.</summary>
    (Image Backdrop, Sprite Sprite) Backdrop(SceneObject parent, int filePixels, int units)
    {
        using var file = new SKBitmap(filePixels, filePixels);
        file.Erase(SKColors.Green);
        using (var canvas = new SKCanvas(file))
        using (var red = new SKPaint { Color = SKColors.Red })
            canvas.DrawRect(filePixels / 2 - 8, filePixels / 2 - 8, 16, 16, red);
        SafeFile.Write(Assets.PathOf("art/big.png"), file.Encode(SKEncodedImageFormat.Png, 100).AsSpan());
        File.WriteAllText(
            Assets.PathOf("art/index.json"),
            $$$"""{"big":{"width":{{{units}}},"height":{{{units}}},"border":[0,0,0,0],"pivot":[0.5,0.5]}}"""
        );
        var backdrop = Show(parent, Assets.Load<Sprite>("big"));
        return (backdrop, backdrop.Sprite!);
    }

    static Image Show(SceneObject parent, Sprite sprite)
    {
        var image = parent.Add(new Canvas()).Object.Add(new Image { Sprite = sprite });
        image.Object.Size = sprite.Size;
        return image;
    }

    static int HeldAfter(Sprite sprite, SKCanvas canvas, float seconds)
    {
        for (var left = seconds; left > 0; left -= 0.25f)
        {
            HeadlessHost.Step(0.25f);
            Engine.Draw(canvas);
        }
        BackgroundWork.WaitForAll(Timeout.InfiniteTimeSpan);
        HeadlessHost.Step();
        return sprite.Image.Width;
    }

    // While the scene only hides a large picture, as under a screen, the picture gives up only what holding it enlarged
    // adds, so that it shows the whole of its file from the first frame in which it is seen again. A screen's picture,
    // and one that the cache keeps for a closed screen, is held at half its size.
    [Theory]
    [InlineData(false, false, 1024, 1024, 512, 512)]
    [InlineData(false, false, 800, 2000, 1000, 800)]
    [InlineData(false, true, 800, 2000, 1000, 500)]
    [InlineData(true, false, 1024, 1024, 512, 256)]
    [InlineData(true, false, 800, 2000, 1000, 500)]
    public void A_large_picture_left_undrawn_is_held_smaller_and_whole_again_once_drawn(
        bool isClosed,
        bool isOnAScreen,
        int filePixels,
        int units,
        int held,
        int heldUnseen
    )
    {
        var parent = (isOnAScreen ? Scene.Persistent : Scene.Current).Root;
        var (backdrop, sprite) = Backdrop(parent, filePixels, units);
        using var screen = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(screen);
        long Cached() => MemoryBudget.Holders().Where(holder => holder.Kind == "cached pictures").Sum(h => h.Bytes);
        void Leave()
        {
            if (isClosed)
                backdrop.Object.Parent!.Destroy();
            else
                backdrop.Object.SetActive(false);
        }
        void Return()
        {
            if (isClosed)
                backdrop = Show(parent, sprite);
            else
                backdrop.Object.SetActive(true);
        }

        Assert.Equal((held, 4L * held * held), (HeldAfter(sprite, canvas, 3), Cached()));
        var whenShown = sprite.Image;
        Leave();
        Assert.Equal((held, heldUnseen), (HeldAfter(sprite, canvas, 0.5f), HeldAfter(sprite, canvas, 2.5f)));
        Assert.Equal(4L * heldUnseen * heldUnseen, Cached());
        // The pixels that it gave up are freed then and there, not when the collector comes by.
        Assert.Equal(held != heldUnseen, whenShown.Handle == IntPtr.Zero);

        Return();
        var whenUnseen = sprite.Image;
        screen.Erase(SKColors.Black);
        Engine.Draw(canvas);
        Assert.Equal(heldUnseen, sprite.Image.Width);
        Assert.Equal(SKColors.Green, screen.GetPixel(Display.Width / 2, Display.Height / 2 - 100));
        Assert.Equal(held, HeldAfter(sprite, canvas, 0.25f));
        Assert.Equal(held != heldUnseen, whenUnseen.Handle == IntPtr.Zero);
        using (var whole = SKBitmap.FromImage(sprite.Image))
            Assert.Equal(SKColors.Red, whole.GetPixel(held / 2, held / 2));

        // Closed, it is set aside after the first frame that does not draw it; covered by a screen, once the screen
        // has opened, as it is then read again from its file.
        Leave();
        MemoryBudget.ReleaseUnseen();
        var isReadAgain = !isClosed && !isOnAScreen;
        Assert.Equal(isReadAgain ? held : heldUnseen, HeldAfter(sprite, canvas, 0.25f));
        Assert.Equal(heldUnseen, HeldAfter(sprite, canvas, 2.25f));
    }

    // As when a scene loads in place of another: the pictures of the left one are freed before the new one's grow.
    [Fact]
    public void A_large_picture_read_while_a_left_scene_is_freed_is_enlarged_only_once_drawn_after_that()
    {
        using var screen = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(screen);
        Scene.LoadAsync("next", () => new Canvas());
        HeadlessHost.Step();
        var (_, sprite) = Backdrop(Scene.Current.Root, 800, 2000);
        Assert.Equal(800, sprite.Image.Width);

        Assert.Equal(1000, HeldAfter(sprite, canvas, 1.5f));
        using var whole = SKBitmap.FromImage(sprite.Image);
        Assert.Equal(SKColors.Red, whole.GetPixel(500, 500));
    }

    // A fight reads its pictures in the frame in which the scene before it goes: the large pictures that only that
    // scene or a hidden screen showed are held smaller before, not beside them; a screen still shown keeps its own.
    [Theory]
    [InlineData(false, false, 500)]
    [InlineData(true, true, 500)]
    [InlineData(true, false, 1000)]
    public void A_large_picture_of_a_left_scene_is_held_at_half_before_the_next_scene_reads_its_own(
        bool isOnAScreen,
        bool isHidden,
        int heldAsTheNextIsBuilt
    )
    {
        var (backdrop, sprite) = Backdrop((isOnAScreen ? Scene.Persistent : Scene.Current).Root, 800, 2000);
        using var screen = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(screen);
        Assert.Equal(1000, HeldAfter(sprite, canvas, 1.5f));
        var whole = sprite.Image;
        var held = 0;
        Scene.LoadAsync("next", () =>
        {
            held = sprite.Image.Width;
            return new Canvas();
        });
        if (isHidden)
            backdrop.Object.SetActive(false);
        HeadlessHost.Step();

        Assert.Equal(heldAsTheNextIsBuilt, held);
        Assert.Equal(held != 1000, whole.Handle == IntPtr.Zero);
    }

    [Fact]
    public void A_hidden_picture_whose_file_has_gone_is_set_aside_at_half_and_says_so()
    {
        List<string> warnings = [];
        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }
        Log.Written += Note;
        try
        {
            var (backdrop, sprite) = Backdrop(Scene.Current.Root, 800, 2000);
            using var screen = new SKBitmap(Display.Width, Display.Height);
            using var canvas = new SKCanvas(screen);
            Assert.Equal(1000, HeldAfter(sprite, canvas, 1.5f));

            File.Delete(Assets.PathOf("art/big.png"));
            backdrop.Object.SetActive(false);
            MemoryBudget.ReleaseUnseen();
            HeldAfter(sprite, canvas, 1.5f);

            Assert.Equal(500, HeldAfter(sprite, canvas, 0.25f));
            Assert.Contains("'big' is set aside at half its size", Assert.Single(warnings));
        }
        finally
        {
            Log.Written -= Note;
        }
    }

    // A left scene's pictures go there and then, though the cache kept them, so that the next scene is built with
    // none of them in memory: in the background, the map stood whole beside all that a fight read as it began. What
    // the persistent scene still shows stays whole.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_that_only_a_left_scene_showed_is_freed_before_the_next_scene_is_built(bool isShownElsewhere)
    {
        var shown = ShownInTheScene(isShownElsewhere);
        var isAliveAsTheNextIsBuilt = true;
        Scene.LoadAsync("next", () =>
        {
            isAliveAsTheNextIsBuilt = shown.TryGetTarget(out _);
            return new Canvas();
        });
        HeadlessHost.Step();

        Assert.Equal(isShownElsewhere, isAliveAsTheNextIsBuilt);
        if (shown.TryGetTarget(out var sprite))
        {
            using var pixels = sprite.Image.PeekPixels();
            Assert.Equal(SKColors.Red, pixels.GetPixelColor(3, 1));
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<Sprite> ShownInTheScene(bool isShownElsewhere)
    {
        var sprite = Assets.Load<Sprite>("ui/tile");
        Show(Scene.Current.Root, sprite);
        if (isShownElsewhere)
            Show(Scene.Persistent.Root, sprite);
        using (HeadlessHost.Capture()) { }
        return new(sprite);
    }

    [Fact]
    public void A_picture_of_a_scene_that_was_left_is_held_at_half_size()
    {
        var (_, sprite) = Backdrop(Scene.Current.Root, 800, 2000);
        using var screen = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(screen);
        Assert.Equal(1000, HeldAfter(sprite, canvas, 1.5f));

        Scene.LoadAsync("Next", () => new Canvas());
        Assert.Equal(500, HeldAfter(sprite, canvas, 0.5f));
    }

    [Theory]
    [InlineData("ui/absent")]
    [InlineData("ui/torn")]
    public void A_load_that_fails_names_its_asset(string key)
    {
        var handle = Assets.LoadAsync<Sprite>(key);
        HeadlessHost.Step();

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains(key, Assert.Single(Errors));
        Assert.Throws<AssetException>(() => Assets.Load<Sprite>(key));
    }

    [Fact]
    public void A_key_cannot_lead_out_of_the_content_folder() =>
        Assert.Contains("outside", Assert.Throws<AssetException>(() => Assets.Load<AudioClip>("../../secret")).Message);
}
