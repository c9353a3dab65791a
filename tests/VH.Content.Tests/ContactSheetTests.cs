/*
 * Decodes the indexed pictures in parallel to find blank ones, then saves one contact sheet per
 * top-level folder.
 */
using SkiaSharp;

namespace VH.Content.Tests;

public class ContactSheetTests
{
    [Fact]
    public void Every_picture_shows_something_and_is_saved_on_its_folders_sheet()
    {
        var paths = ContentPaths.Find();
        var pictures = PictureInfo.ReadIndex(paths).Keys;

        Assert.Empty(
            pictures
                .Except(["ui/empty"]) // Stands for "no picture".
                .AsParallel()
                .Where(picture => IsBlank(Path.Combine(paths.Output, "art", picture + ".png")))
                .ToList()
                .Order()
        );
        // The folder is the part before the first slash, so "ui/button_go" belongs to the sheet
        // "ui".
        Parallel.ForEach(pictures.Select(picture => picture.Split('/')[0]).Distinct(), folder =>
            ContactSheet.Save(paths, folder)
        );
    }

    static bool IsBlank(string file)
    {
        using var bitmap = SKBitmap.Decode(file);
        // One non-zero byte in any channel is enough for a picture to count as drawn.
        return !bitmap.GetPixelSpan().ContainsAnyExcept((byte)0);
    }
}
