namespace GameEngine;

/// <summary>Texts laid out with the engine's own typesetting at the size of the screen's pixels, kept while in use.</summary>
sealed class GuiText
{
    const float LineHeight = 1.25f;

    // A layout unused for this many passes is dropped, so a scrolled list does not keep every row it ever showed.
    const int KeptPasses = 120;

    readonly Dictionary<(string Text, float Size, bool Rich, float Width), Entry> laidOut = [];
    int pass;

    public sealed record Entry(RichText Text, TextLayout Layout)
    {
        public int LastUse { get; set; }
    }

    /// <param name="wrapWidth">In pixels; lines break at words to stay within it. None keeps every line whole.</param>
    public Entry Get(string text, float pixelSize, bool rich, float wrapWidth = float.PositiveInfinity)
    {
        if (!laidOut.TryGetValue((text, pixelSize, rich, wrapWidth), out var entry))
        {
            var parsed = new RichText();
            parsed.Parse(text, pixelSize, FontStyle.Normal, rich);
            var layout = new TextLayout();
            layout.Arrange(parsed, FontOf(), LineHeight, wrapWidth, wraps: !float.IsPositiveInfinity(wrapWidth));
            laidOut[(text, pixelSize, rich, wrapWidth)] = entry = new(parsed, layout);
        }
        entry.LastUse = pass;
        return entry;
    }

    public void EndPass()
    {
        pass++;
        if (pass % KeptPasses != 0)
            return;
        foreach (var (key, entry) in laidOut)
            if (pass - entry.LastUse > KeptPasses)
                laidOut.Remove(key);
    }

    public static Font FontOf() =>
        Gui.Font
        ?? Font.Default
        ?? throw new InvalidOperationException("The gui has no font, and there is no default.");

    /// <summary>Paints the lines with their first baseline placed on a whole pixel, each run in its own colour.</summary>
    public static void Paint(SKCanvas canvas, Entry entry, Vector2 topLeft, Color tint, SKPaint paint)
    {
        var (text, layout) = (entry.Text, entry.Layout);
        using var blobs = new SKTextBlobBuilder();
        foreach (var line in layout.Lines)
        {
            var baseline = MathF.Round(topLeft.Y + line.Baseline);
            for (int start = line.Start, end = start + 1; start < line.End; start = end++)
            {
                var (style, glyphs) = (text.Characters[start].Style, layout.Glyphs);
                // A run is drawn in one font: a letter that a face of another script stands in for starts its own.
                while (
                    end < line.End
                    && ReferenceEquals(text.Characters[end].Style, style)
                    && glyphs[end].Glyph.Font == glyphs[start].Glyph.Font
                )
                    end++;
                var buffer = blobs.AllocateHorizontalRun(
                    glyphs[start].Glyph.Font.Prepare(style.Size, style.FontStyle),
                    end - start,
                    0
                );
                for (var i = start; i < end; i++)
                    (buffer.Glyphs[i - start], buffer.Positions[i - start]) = (glyphs[i].Glyph.Id, glyphs[i].X);
                using var blob = blobs.Build();
                if (blob is null)
                    continue;
                paint.Color = ((style.Color ?? GuiSkin.Text) * tint).ToSkia();
                canvas.DrawText(blob, MathF.Round(topLeft.X), baseline, paint);
            }
        }
    }
}
