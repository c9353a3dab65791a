using GameEngine;
using SkiaSharp;

namespace VH.Content;

/// <summary>Packs the pictures of a figure's parts, cut down to what they cover, on one bitmap.</summary>
public sealed class PartSheet : IDisposable
{
    const int Width = 1024;

    // Clear pixels about each picture, so that its edges stay soft and its neighbours stay out when it is scaled down.
    const int Margin = 6;

    readonly List<(SKBitmap Picture, SKRectI Covered, SKPointI At)> placed = [];
    SKPointI next;
    int height = 1;
    int width = 1;

    /// <summary>Takes over the picture. Gives the pixels that it covers, and where those lie on the sheet.</summary>
    public (FigureBox Covered, FigureBox OnSheet) Add(SKBitmap picture)
    {
        var covered = SKRectI.Inflate(Covered(picture), Margin, Margin);
        if (next.X + covered.Width > Width)
            next = new(0, height);
        var at = next;
        placed.Add((picture, covered, at));
        next.X += covered.Width;
        width = Math.Max(width, next.X);
        height = Math.Max(height, at.Y + covered.Height);
        return (
            new(covered.Left, covered.Top, covered.Width, covered.Height),
            new(at.X, at.Y, covered.Width, covered.Height)
        );
    }

    public byte[] Encode()
    {
        using var sheet = new SKBitmap(width, height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear();
        foreach (var (picture, covered, at) in placed)
        {
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, at.X - covered.Left, at.Y - covered.Top, SKSamplingOptions.Default);
        }
        return SvgRenderer.Encode(sheet);
    }

    public void Dispose() => placed.ForEach(part => part.Picture.Dispose());

    static SKRectI Covered(SKBitmap picture)
    {
        var covered = SKRectI.Empty;
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        for (var y = 0; y < picture.Height; y++)
        {
            var row = pixels.Slice(y * picture.Width, picture.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var left))
                continue;
            var line = new SKRectI(left, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            covered = covered.IsEmpty ? line : SKRectI.Union(covered, line);
        }
        return covered;
    }
}
