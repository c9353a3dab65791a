/*
 * Bakes small drawings, glyph lists and texts in a scratch workshop and checks the output files,
 * the picture index and the reported errors. A test writes its sources first, then calls Bake, and
 * only then reads baked files through CornerOf or the index. xUnit makes a new instance for each
 * case, so each starts with its own workshop, which Dispose gives back.
 */
using SkiaSharp;

namespace VH.Content.Tests;

public sealed class ContentBuildTests : IDisposable
{
    const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' ";
    readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    /// <summary>
    /// The square fills the left half of a view that is 40 wide, 20 high and starts at (-10, -10).
    /// CornerOf therefore reads its colour at pixel (1, 1), whether the picture is baked at scale 1
    /// or 2.
    /// </summary>
    static string Square(string colour, string attributes = "") =>
        $"{Svg} viewBox='-10 -10 40 20' {attributes}><rect x='-10' y='-10' width='20' height='20' fill='{colour}'/></svg>";

    SKColor CornerOf(string picture)
    {
        using var bitmap = SKBitmap.Decode(shop.Baked($"art/{picture}.png"));
        return bitmap.GetPixel(1, 1);
    }

    [Fact]
    public void A_drawing_becomes_a_bitmap_an_index_entry_and_a_constant()
    {
        shop.Write("art/ui/button_go.svg", Square("red", "data-border='1 2 3 4' data-pivot='0 10' data-scale='2'"));

        Assert.Empty(shop.Bake().Errors);

        // The index keeps the unscaled size, while the bitmap below has twice the pixels. The
        // pivot is a share of the view, counted from its corner: (0 + 10) / 40 = 0.25 and (10 +
        // 10) / 20 = 1.
        Assert.Equivalent(
            new PictureInfo(40, 20, [1, 2, 3, 4], [0.25f, 1]),
            PictureInfo.ReadIndex(shop.Paths)["ui/button_go"]
        );
        Assert.Equal(new SKSizeI(80, 40), SKBitmap.DecodeBounds(shop.Baked("art/ui/button_go.png")).Size);
        Assert.Equal(SKColors.Red, CornerOf("ui/button_go"));
        Assert.Matches("ButtonGo = .*\"ui/button_go\"", File.ReadAllText(shop.Baked(".code/Art.g.cs")));
    }

    [Fact]
    public void Only_what_changed_or_went_missing_is_baked_again_and_what_was_removed_goes()
    {
        foreach (var name in new[] { "same", "changed", "lost", "removed" })
            shop.Write($"art/{name}.svg", Square("red"));
        shop.Write("art/glyphs.yaml", "kept: { glyph: flame }");
        shop.Bake();

        shop.Write("art/same.svg", Square("red"));
        shop.Write("art/changed.svg", Square("blue"));
        shop.Write("art/glyphs.yaml", "added: { glyph: cog, dress: medal }\nkept: { glyph: flame }");
        File.Delete(shop.Baked("art/lost.png"));
        shop.Delete("art/removed.svg");

        // The three are "changed", "lost" and the new glyph "added". "same" was written again with
        // equal text, and "kept" only moved within a file that changed, so neither counts.
        Assert.Equal(3, shop.Bake().Baked);
        Assert.Equal(SKColors.Blue, CornerOf("changed"));
        Assert.False(File.Exists(shop.Baked("art/removed.png")));
        Assert.Equal(["added", "changed", "kept", "lost", "same"], PictureInfo.ReadIndex(shop.Paths).Keys);
    }

    [Fact]
    public void A_source_that_is_put_back_after_a_failed_build_is_baked_again()
    {
        shop.Write("art/flag.svg", Square("red"));
        shop.Bake();
        shop.Write("art/flag.svg", Square("blue"));
        shop.Write("art/broken.svg", "<svg");
        Assert.NotEmpty(shop.Bake().Errors);

        // The source is now equal to that of the last good build. A build that compared it with
        // that one alone would skip it and could leave the blue picture of the failed build in
        // place.
        shop.Write("art/flag.svg", Square("red"));
        shop.Delete("art/broken.svg");

        Assert.Empty(shop.Bake().Errors);
        Assert.Equal(SKColors.Red, CornerOf("flag"));
    }

    [Theory]
    [InlineData("art/x.svg", Svg + "/>", "viewBox")]
    [InlineData("art/x.svg", Svg + "viewBox='0 0 8 8' data-border='4'/>", "middle")]
    [InlineData("art/Bad Name.svg", "", "lower_snake_case")]
    [InlineData("art/x.yaml", "a: { glyph: cog }\nb: { glyph: no-such }", "(2): error CONTENT: There is no glyph")]
    [InlineData("art/x.yaml", "a: { glyph: cog, color: fire }", "'color' is none of")]
    [InlineData("art/x.yaml", "flag: { glyph: cog }", "also defined in")]
    [InlineData("lang/en/z.yaml", "Title: Again", "also defined in")]
    [InlineData("lang/en/z.yaml", "a: 1\na: 2", "Duplicate key")]
    [InlineData("lang/xx/z.yaml", "title: Hallo", "one of the folders")]
    public void A_faulty_source_is_named_with_its_fault(string source, string text, string fault)
    {
        // These two sources are sound by themselves and are there for the cases to clash with:
        // "flag" as a glyph meets the drawing, and "Title" meets "title" although the case
        // differs. Each case must yield exactly one error.
        shop.Write("art/flag.svg", Square("red"));
        shop.Write("lang/en/a.yaml", "title: Hello");
        shop.Write(source, text);

        var error = Assert.Single(shop.Bake().Errors);

        Assert.EndsWith(Path.GetFileName(source), error.File);
        Assert.Contains(fault, error.Message);
    }
}
