/*
 * Draws a laid-out label on a canvas. Paint cuts each line into runs of equal look, then sends the
 * whole list through PaintInk and PaintFace, which leave letters to PaintLetters and inline
 * pictures to PaintSprite. A run's Start and End index both layout.Glyphs and text.Characters, so
 * the two must stay in step. One paint object serves all the steps: each sets the colour and style
 * it needs, and takes off its shader or colour filter when done.
 */
namespace GameEngine;

/// <summary>Paints a label's lines: every shadow first, then every outline, then the letters, so none covers a neighbour.</summary>
sealed class TextPainter(SKCanvas canvas, Label label, RichText text, TextLayout layout, Font font) : IDisposable
{
    const float UnderlineDrop = 0.12f;
    const float UnderlineThickness = 0.06f;

    static readonly SKSamplingOptions reducing = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Round joins keep a wide outline from growing spikes at sharp corners.
    /// </summary>
    readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    readonly SKTextBlobBuilder blobs = new();

    public void Dispose()
    {
        paint.Dispose();
        blobs.Dispose();
    }

    /// <param name="scale">Pixels to a unit; baselines are put on whole pixels.</param>
    public void Paint(Func<TextLine, float> leftOf, float scale)
    {
        // The list is built once because RunsOf is lazy and up to three passes follow. At scale 2
        // a baseline of 10.3 becomes 20.6 pixels, is rounded to 21 and lands on 10.5 units.
        var runs = layout
            .Lines.SelectMany(line => RunsOf(line, new(leftOf(line), MathF.Round(line.Baseline * scale) / scale)))
            .ToList();
        if (label.Outline.Drop != 0)
            runs.ForEach(run => PaintInk(run, label.Outline.Drop));
        if (label.Outline.Width > 0)
            runs.ForEach(run => PaintInk(run, 0));
        runs.ForEach(PaintFace);
    }

    IEnumerable<Run> RunsOf(TextLine line, Vector2 origin)
    {
        // Blanks at the line's end are cut off, so an underline stops at the last visible glyph.
        var lineEnd = line.End;
        while (lineEnd > line.Start && layout.Glyphs[lineEnd - 1].IsBlank)
            lineEnd--;
        // The step start = end++ begins the next run where this one ended. Looks A, A, B at 0 to 2
        // give the runs 0..2 and 2..3.
        for (int start = line.Start, end = start + 1; start < lineEnd; start = end++)
        {
            while (end < lineEnd && LookAlike(start, end))
                end++;
            if (RunOf(start, end, origin) is { } run)
                yield return run;
        }
        // The hyphen of a word broken at the line's end looks like the letter before it.
        if (line.Hyphen is { } hyphen && lineEnd > line.Start && RunOf(lineEnd - 1, lineEnd, origin) is { } last)
            yield return last with
            {
                Hyphen = hyphen,
            };
    }

    /// <summary>
    /// Takes the look of the first character for the whole run, and gives null where the tint is
    /// fully transparent, so that nothing is drawn there.
    /// </summary>
    Run? RunOf(int start, int end, Vector2 origin)
    {
        var (style, tint) = (text.Characters[start].Style, label.GetCharacterTint(start));
        return tint.A > 0
            ? new(start, end, origin with { Y = origin.Y - style.Rise }, style, tint.WithAlpha(tint.A * style.Alpha))
            : null;
    }

    /// <summary>
    /// A sprite on either side ends the run, so a picture stands alone and callers need to test
    /// only glyph 0. Fonts must match because PaintLetters prepares one font for a run.
    /// </summary>
    bool LookAlike(int a, int b) =>
        ReferenceEquals(text.Characters[a].Style, text.Characters[b].Style)
        && layout.Glyphs[a].Glyph.Font == layout.Glyphs[b].Glyph.Font
        && (layout.Glyphs[a].Sprite ?? layout.Glyphs[b].Sprite) is null
        && label.GetCharacterTint(a) == label.GetCharacterTint(b);

    void PaintInk(Run run, float drop)
    {
        if (GlyphOf(run, 0).Sprite is not null)
            return;
        paint.Color = (label.Outline.Color * Color.White.WithAlpha(run.Tint.A)).ToSkia();
        paint.Style = SKPaintStyle.StrokeAndFill;
        // A stroke is centred on the letter's edge, so half of it falls inside. Width 0.1 at size
        // 20 gives a stroke of 4, of which 2 show outside.
        paint.StrokeWidth = 2 * label.Outline.Width * run.Style.Size;
        PaintLetters(run with { Origin = run.Origin + new Vector2(0, drop * run.Style.Size) });
    }

    void PaintFace(Run run)
    {
        var color = (run.Style.Color ?? label.Color).WithAlpha(1) * run.Tint;
        paint.Style = SKPaintStyle.Fill;
        if (GlyphOf(run, 0).Sprite is { } sprite)
        {
            PaintSprite(run, sprite.Name, sprite.IsTinted ? color : run.Tint);
            return;
        }

        using var gradient =
            run.Style.Color is null && label.GradientBottom is { } bottom
                ? Gradient(run, color, bottom * run.Tint)
                : null;
        (paint.Color, paint.Shader) = (color.ToSkia(), gradient);
        PaintLetters(run);
        paint.Shader = null;
    }

    /// <summary>
    /// Fades from cap height down to the baseline; clamping gives descenders and underlines the
    /// bottom colour. The stops are opaque because the paint's own alpha still applies, and the
    /// fade would otherwise count twice.
    /// </summary>
    SKShader Gradient(Run run, Color top, Color bottom) =>
        SKShader.CreateLinearGradient(
            new(0, run.Origin.Y - font.CapHeight * run.Style.Size),
            new(0, run.Origin.Y),
            [top.WithAlpha(1).ToSkia(), bottom.WithAlpha(1).ToSkia()],
            SKShaderTileMode.Clamp
        );

    /// <summary>
    /// Expects the caller to have set up the paint. Glyph positions count from the line's left
    /// edge, as the blob is drawn at the run's origin.
    /// </summary>
    void PaintLetters(Run run)
    {
        var (first, size) = (GlyphOf(run, 0), run.Style.Size);
        var count = run.Hyphen is null ? run.End - run.Start : 1;
        var buffer = blobs.AllocateHorizontalRun(first.Glyph.Font.Prepare(size, run.Style.FontStyle), count, 0);
        for (var i = 0; i < count; i++)
            (buffer.Glyphs[i], buffer.Positions[i]) = (GlyphOf(run, i).Glyph.Id, GlyphOf(run, i).X);
        using var blob = blobs.Build();
        canvas.DrawText(blob, run.Origin.X, run.Origin.Y, paint);

        if (!run.Style.FontStyle.HasFlag(FontStyle.Underline))
            return;
        // The underline uses the same paint, so it gets a shadow and outline too.
        var width = GlyphOf(run, count - 1).Right - first.X;
        canvas.DrawRect(
            run.Origin.X + first.X,
            run.Origin.Y + UnderlineDrop * size,
            width,
            UnderlineThickness * size,
            paint
        );
    }

    void PaintSprite(Run run, string name, Color tint)
    {
        if (Label.SpriteSource?.Invoke(name) is not { } sprite)
        {
            Log.Warning($"{label} asks for the unknown inline picture '{name}'.");
            return;
        }

        var slot = layout.Glyphs[run.Start];
        // The longer side fills the slot: a 64 by 32 picture in a slot 20 wide is drawn 20 by 10,
        // centred at half the cap height.
        var size = sprite.Size * slot.Width / MathF.Max(sprite.Size.X, sprite.Size.Y);
        var corner = run.Origin + new Vector2(slot.X + slot.Width / 2, -font.CapHeight * run.Style.Size / 2) - size / 2;
        (paint.Color, paint.ColorFilter) = (Color.White.WithAlpha(tint.A).ToSkia(), ColorFilters.Tinted(tint));
        canvas.DrawImage(sprite.Image, SKRect.Create(corner.X, corner.Y, size.X, size.Y), reducing, paint);
        // Left in place, the filter would colour the letters drawn next.
        paint.ColorFilter = null;
    }

    PlacedGlyph GlyphOf(Run run, int index) => run.Hyphen ?? layout.Glyphs[run.Start + index];

    /// <summary>Neighbouring characters that look alike; the origin is where their line's baseline starts.</summary>
    /// <param name="Hyphen">Drawn in place of the characters, in their look.</param>
    readonly record struct Run(
        int Start,
        int End,
        Vector2 Origin,
        CharacterStyle Style,
        Color Tint,
        PlacedGlyph? Hyphen = null
    );
}
