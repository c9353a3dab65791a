/*
 * Builds one overview picture from all PNGs below an art folder. Save finds the files, lets
 * Arrange give each a place, makes the sheet as tall as the lowest place requires, and has Draw
 * paint it. Pictures and caption font are both read from the output folder, so they must be there
 * beforehand.
 */
using SkiaSharp;

namespace VH.Content;

/// <summary>Lays the baked pictures of one art folder side by side, each with its name, to be judged together.</summary>
public static class ContactSheet
{
    const int Width = 1600;
    const int Gap = 16;
    const int CaptionHeight = 22;
    const int NarrowestCell = 110;
    const float LongestSide = 380;
    static readonly SKColor Ground = 0xFF43365F;

    /// <returns>The path of the sheet.</returns>
    public static string Save(ContentPaths paths, string folder)
    {
        var source = Path.Combine(paths.Output, "art", folder);
        var files = ContentPaths.FilesBelow(source, "*.png");
        // An empty list would also leave no lowest cell to measure the sheet by.
        if (files.Length == 0)
            throw new ContentException(source, "There are no baked pictures here.");

        using var typeface = SKTypeface.FromFile(Path.Combine(paths.Output, "fonts", "text.ttf"));
        using var font = new SKFont(typeface, 14);
        var cells = Arrange(files, font);
        using var sheet = new SKBitmap(Width, (int)cells.Max(cell => cell.Place.Bottom) + CaptionHeight + Gap);
        Draw(sheet, cells, font);

        // A slash in the folder would name a subfolder, so "a/b" becomes sheet-a-b.png.
        var path = Path.Combine(paths.Screens, $"sheet-{folder.Replace('/', '-')}.png");
        AtomicFile.Write(path, SvgRenderer.Encode(sheet));
        return path;
    }

    static List<(string File, SKRect Place)> Arrange(string[] files, SKFont font)
    {
        List<(string, SKRect)> cells = [];
        float x = Gap;
        float top = Gap;
        float bottom = 0;
        // Sorting by height in steps of 60 puts pictures of similar height in the same rows; the
        // sort is stable, so files within a step keep their order.
        foreach (
            var (file, size) in files
                .Select(file => (file, size: Fitted(file)))
                .OrderBy(cell => (int)cell.size.Height / 60)
        )
        {
            // A cell is at least as wide as its caption, which keeps neighbouring names apart; the
            // picture is centred in it.
            var width = Math.Max(size.Width, Math.Max(NarrowestCell, font.MeasureText(Caption(file))));
            // The next row starts below the lowest picture so far: with a bottom of 116 it begins
            // at 116 + 22 + 16 = 154.
            if (x + width > Width)
                (x, top) = (Gap, bottom + CaptionHeight + Gap);
            cells.Add((file, SKRect.Create(new(x + (width - size.Width) / 2, top), size)));
            x += width + Gap;
            bottom = Math.Max(bottom, top + size.Height);
        }
        return cells;
    }

    static void Draw(SKBitmap sheet, List<(string File, SKRect Place)> cells, SKFont font)
    {
        using var canvas = new SKCanvas(sheet);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(Ground);
        foreach (var (file, place) in cells)
        {
            using var picture = SKImage.FromEncodedData(file);
            canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(Caption(file), place.MidX, place.Bottom + font.Spacing, SKTextAlign.Center, font, ink);
        }
    }

    static SKSize Fitted(string file)
    {
        var bounds = SKBitmap.DecodeBounds(file);
        // Pictures are only ever shrunk: 760 by 400 becomes 380 by 200, while smaller ones keep
        // their size.
        var scale = Math.Min(1, LongestSide / Math.Max(bounds.Width, bounds.Height));
        return new(bounds.Width * scale, bounds.Height * scale);
    }

    static string Caption(string file) => Path.GetFileNameWithoutExtension(file);
}
