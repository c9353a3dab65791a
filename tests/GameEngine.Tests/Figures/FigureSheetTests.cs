using SkiaSharp;

namespace GameEngine.Tests;

public class FigureSheetTests : PlatformTest
{
    const int SheetPixels = 512;

    readonly string content = Application.ContentPath;
    readonly SKBitmap screen;
    readonly SKCanvas canvas;

    public FigureSheetTests()
    {
        Application.ContentPath = Folder;
        Assets.ClearCache();
        Display.Resize(1080, 1920);

        // One green part that fills a sheet drawn at a pixel to a unit, centred on the figure's feet.
        using var sheet = new SKBitmap(SheetPixels, SheetPixels);
        sheet.Erase(SKColors.Green);
        SafeFile.Write(Assets.PathOf("figures/probe.png"), sheet.Encode(SKEncodedImageFormat.Png, 100).AsSpan());
        var (place, source) = (
            new FigureBox(-256, -256, SheetPixels, SheetPixels),
            new FigureBox(0, 0, SheetPixels, SheetPixels)
        );
        FigurePart[] parts =
        [
            new("root", -1, default, null, default, default),
            new("body", 0, default, null, place, source),
        ];
        var rig = new FigureRig(parts, [], [], place, default, new(0, -256), SheetScale: 1);
        File.WriteAllBytes(Assets.PathOf("figures/probe.json"), rig.ToJson());
        screen = new SKBitmap(Display.Width, Display.Height);
        canvas = new SKCanvas(screen);
    }

    public override void Dispose()
    {
        canvas.Dispose();
        screen.Dispose();
        Application.ContentPath = content;
        Assets.ClearCache();
        base.Dispose();
    }

    // The cache counts the full sheet that it keeps in memory, and nothing once it is given back.
    static long FullSheetBytes
    {
        get
        {
            var bytes = MemoryBudget.Holders().ToDictionary(holder => holder.Kind, holder => holder.Bytes);
            Assert.Equal(bytes["figure sheets in memory"], bytes["cached figures"]);
            return bytes["cached figures"];
        }
    }

    [Fact]
    public void A_figure_drawn_only_small_gives_back_its_full_sheet_and_gets_it_again_when_drawn_large()
    {
        var figure = ShowProbe();
        var whole = 4L * SheetPixels * SheetPixels;
        Assert.Equal((SKColors.Green, whole), (DrawnFor(3), FullSheetBytes));

        figure.Object.LocalScale = new(0.25f);
        Assert.Equal((SKColors.Green, 0), (DrawnFor(4), FullSheetBytes));

        figure.Object.LocalScale = Vector3.One;
        Assert.Equal((SKColors.Green, whole), (DrawnFor(0.25f), FullSheetBytes));
    }

    // The sheet's pixels go with it, not once the collector has run: the sheets of a screen full of heroes that has
    // just opened would otherwise stand beside their copies.
    [Fact]
    public void A_full_sheet_that_is_given_back_frees_its_pixels_at_once()
    {
        var figure = ShowProbe();
        var (full, _) = figure.Data.SheetFor(1);
        figure.Object.LocalScale = new(0.25f);

        Assert.Equal((SKColors.Green, 0), (DrawnFor(4), FullSheetBytes));
        Assert.Equal(IntPtr.Zero, full.Handle);
    }

    // Such as the heroes on a page of help: their full sheets are not held beside their copies while the page is read.
    [Fact]
    public void A_figure_never_drawn_whole_gives_back_its_full_sheet_within_a_second_of_its_copy()
    {
        var figure = ShowProbe();
        figure.Object.LocalScale = new(0.25f);
        Assert.Equal((SKColors.Green, 0), (DrawnFor(1.25f), FullSheetBytes));

        figure.Object.LocalScale = Vector3.One;
        Assert.Equal((SKColors.Green, 4L * SheetPixels * SheetPixels), (DrawnFor(0.25f), FullSheetBytes));
    }

    // Such as the heroes of a page that grows in: each sheet goes once its figure stops growing, not all of them later.
    [Fact]
    public void A_figure_that_stops_growing_gives_back_its_full_sheet_within_a_few_frames()
    {
        var figure = ShowProbe();
        figure.Object.LocalScale = new(0.25f);
        Assert.Equal((SKColors.Green, 0), (DrawnFor(0.25f, frame: 0.05f), FullSheetBytes));
    }

    [Fact]
    public void A_figure_that_grows_keeps_its_full_sheet_until_it_is_drawn_whole()
    {
        var figure = ShowProbe();
        var whole = 4L * SheetPixels * SheetPixels;
        // It grows on every frame, as a tween does.
        for (var scale = 0.25f; scale <= 1; scale += 0.05f)
        {
            figure.Object.LocalScale = new(scale);
            HeadlessHost.Step(0.05f);
            Draw();
            Assert.Equal(
                (SKColors.Green, whole),
                (screen.GetPixel(Display.Width / 2, Display.Height / 2), FullSheetBytes)
            );
        }
    }

    // While it grows, a figure is copied at each size that it passes; the copies that it has outgrown go within frames.
    [Fact]
    public void A_figure_that_has_grown_in_keeps_only_the_copy_that_it_is_drawn_from()
    {
        var figure = ShowProbe();
        for (var scale = 0.1f; scale < 0.45f; scale += 0.05f)
        {
            figure.Object.LocalScale = new(scale);
            DrawnFor(0.05f, frame: 0.05f);
        }
        figure.Object.LocalScale = new(0.45f);

        Assert.Equal(SKColors.Green, DrawnFor(0.25f, frame: 0.05f));
        var copies = MemoryBudget.Holders().Single(holder => holder.Kind == "figure sheets");
        Assert.Equal((4L * (SheetPixels / 2) * (SheetPixels / 2), 1), (copies.Bytes, copies.Count));
    }

    // Such as a hero of a summoning who has been met: its asset stays loaded while the cards of all the heroes drawn
    // are shown, and its sheet need not stay with it.
    [Fact]
    public void A_figure_drawn_whole_that_is_no_longer_drawn_gives_back_its_full_sheet_and_reads_it_again_when_shown()
    {
        var figure = ShowProbe();
        var whole = 4L * SheetPixels * SheetPixels;
        Assert.Equal((SKColors.Green, whole), (DrawnFor(0.25f), FullSheetBytes));

        figure.Object.SetActive(false);
        Assert.Equal((SKColors.Black, whole), (DrawnFor(1), FullSheetBytes));
        Assert.Equal((SKColors.Black, 0), (DrawnFor(2.5f), FullSheetBytes));

        figure.Object.SetActive(true);
        HeadlessHost.Step();
        Draw();
        Assert.Equal((SKColors.Green, whole), (screen.GetPixel(Display.Width / 2, Display.Height / 2), FullSheetBytes));
    }

    // Such as the heroes of a summoning, shown one after the other: the one that has gone does not stand beside the
    // next two for a while, but a figure of the same hero that is still shown keeps the sheet.
    [Fact]
    public void A_figure_drawn_whole_that_is_destroyed_gives_back_its_full_sheet_once_no_other_figure_draws_from_it()
    {
        var first = ShowProbe();
        var second = Scene.Current.Root.Add(new Canvas()).Object.Add(new Figure(first.Data));
        var whole = 4L * SheetPixels * SheetPixels;
        Assert.Equal((SKColors.Green, whole), (DrawnFor(0.25f), FullSheetBytes));

        first.Destroy();
        Assert.Equal((SKColors.Green, whole), (DrawnFor(0.25f), FullSheetBytes));

        second.Destroy();
        HeadlessHost.Step(0.02f);
        Draw();
        Assert.Equal(0, FullSheetBytes);
    }

    // As a page that pops in past its resting size and settles back: the smaller copy is made from the larger one.
    [Fact]
    public void A_figure_drawn_smaller_after_its_full_sheet_has_gone_is_copied_without_reading_the_sheet_again()
    {
        var figure = ShowProbe();
        figure.Object.LocalScale = new(0.5f);
        Assert.Equal((SKColors.Green, 0), (DrawnFor(1.25f), FullSheetBytes));

        figure.Object.LocalScale = new(0.3f);
        Assert.Equal((SKColors.Green, 0), (DrawnFor(0.25f), FullSheetBytes));
        var copies = MemoryBudget.Holders().Single(holder => holder.Kind == "figure sheets");
        Assert.Equal(2, copies.Count);
    }

    // The copy is what is kept: the halves of the full sheet that it is made through go with the making.
    [Fact]
    public void A_copy_smaller_than_half_keeps_no_halves_of_the_full_sheet()
    {
        ShowProbe().Object.LocalScale = new(0.2f);

        Assert.Equal(SKColors.Green, DrawnFor(0.25f, frame: 0.05f));
        Assert.DoesNotContain(MemoryBudget.Holders(), holder => holder is { Kind: "half-size bitmaps", Bytes: > 0 });
    }

    // Such as the heroes on a banner or a page of help, read as the screen is built: the full sheet goes as soon as its
    // copy is made, before the next figure's is read, and comes back only once the figure is drawn whole.
    [Fact]
    public void A_figure_read_while_a_frame_waits_and_drawn_small_never_holds_its_full_sheet()
    {
        var figure = Scene
            .Current.Root.Add(new Canvas())
            .Object.Add(new Figure(Assets.Load<FigureData>("figures/probe")));
        figure.Object.LocalScale = new(0.25f);
        Assert.Equal(0, FullSheetBytes);

        HeadlessHost.Step();
        Draw();
        Assert.Equal((SKColors.Green, 0), (screen.GetPixel(Display.Width / 2, Display.Height / 2), FullSheetBytes));

        figure.Object.LocalScale = Vector3.One;
        Assert.Equal((SKColors.Green, 4L * SheetPixels * SheetPixels), (DrawnFor(0.25f), FullSheetBytes));
    }

    /// <summary>A figure read ahead, as a screen's required assets are, before it is loaded: its sheet is decoded whole.</summary>
    static Figure ShowProbe()
    {
        Assets.Prefetch<FigureData>("figures/probe");
        return Scene.Current.Root.Add(new Canvas()).Object.Add(new Figure(Assets.Load<FigureData>("figures/probe")));
    }

    SKColor DrawnFor(float seconds, float frame = 0.25f)
    {
        for (var left = seconds; left > frame / 2; left -= frame)
        {
            HeadlessHost.Step(frame);
            Draw();
        }
        BackgroundWork.WaitForAll(Timeout.InfiniteTimeSpan);
        HeadlessHost.Step();
        Draw();
        return screen.GetPixel(Display.Width / 2, Display.Height / 2);
    }

    void Draw()
    {
        screen.Erase(SKColors.Black);
        Engine.Draw(canvas);
    }
}
