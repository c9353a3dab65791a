/*
 * Collects drawing commands during a gui pass and replays them onto a canvas later. Fill, Edge,
 * Text and Image append to the recording only what touches the current clip, while PushClip and
 * PopClip keep the clip stack and the recorded clip commands in step. Finish turns the recording
 * into the ready list, which Paint replays in recorded order, so later commands cover earlier
 * ones. Paint leaves that list intact, so one finished pass can be painted repeatedly.
 */
namespace GameEngine;

/// <summary>Keeps what a pass drew, in pixels, and paints the last finished pass above the scene.</summary>
sealed class GuiPainter
{
    readonly List<Command> recording = [];
    readonly List<Command> ready = [];
    readonly Stack<SKRect> clips = [];
    readonly SKPaint fill = new() { IsAntialias = true };
    readonly SKPaint letters = new() { IsAntialias = true };

    public GuiText Texts { get; } = new();

    /// <summary>What the innermost scroll view or area lets show, in pixels.</summary>
    public SKRect Clip => clips.Count > 0 ? clips.Peek() : SKRect.Create(0, 0, Display.Width, Display.Height);

    /// <summary>
    /// Drops an unfinished recording along with its open clips; the ready list stays, so Paint
    /// still shows the last finished pass.
    /// </summary>
    public void Clear()
    {
        recording.Clear();
        clips.Clear();
    }

    public void Finish()
    {
        // Copying the commands keeps them paintable while the next pass fills the emptied
        // recording.
        ready.Clear();
        ready.AddRange(recording);
        recording.Clear();
        Texts.EndPass();
    }

    public bool IsVisible(SKRect pixels) => SKRect.Intersect(pixels, Clip) is { IsEmpty: false };

    public void Fill(SKRect pixels, Color color, float corner = 0)
    {
        if (IsVisible(pixels) && color.A > 0)
            recording.Add(new(Kind.Fill, pixels, color, corner));
    }

    public void Edge(SKRect pixels, Color color, float corner, float width)
    {
        if (IsVisible(pixels) && color.A > 0)
            recording.Add(new(Kind.Edge, pixels, color, corner, Width: width));
    }

    public void Text(GuiText.Entry text, Vector2 topLeft, Color tint)
    {
        var box = SKRect.Create(topLeft.X, topLeft.Y, text.Layout.Width, text.Layout.Height);
        if (IsVisible(box) && tint.A > 0)
            recording.Add(new(Kind.Text, box, tint, Text: text));
    }

    public void Image(SKImage image, SKRect pixels, Color tint)
    {
        if (IsVisible(pixels))
            recording.Add(new(Kind.Image, pixels, tint, Image: image));
    }

    public void PushClip(SKRect pixels)
    {
        // Nested clips can only shrink: with a clip from 0 to 100 across, pushing 50 to 150 leaves
        // 50 to 100.
        var inner = SKRect.Intersect(pixels, Clip);
        clips.Push(inner);
        // Recorded even when nothing is left visible, because each Unclip restores the canvas
        // state that its Clip saved.
        recording.Add(new(Kind.Clip, inner, Color.Clear));
    }

    public void PopClip()
    {
        clips.Pop();
        recording.Add(new(Kind.Unclip, default, Color.Clear));
    }

    public void Paint(SKCanvas canvas)
    {
        // Commands are in pixels, so any transform left on the canvas would misplace them.
        canvas.ResetMatrix();
        var depth = canvas.Save();
        foreach (var command in ready)
            Paint(canvas, command);
        // Also undoes clips that the recording left open.
        canvas.RestoreToCount(depth);
    }

    void Paint(SKCanvas canvas, Command command)
    {
        switch (command.Kind)
        {
            case Kind.Fill or Kind.Edge:
                // Both kinds share this paint with images, so colour and style are set anew before
                // each draw.
                fill.Color = command.Color.ToSkia();
                fill.Style = command.Kind == Kind.Fill ? SKPaintStyle.Fill : SKPaintStyle.Stroke;
                fill.StrokeWidth = command.Width;
                canvas.DrawRoundRect(command.Pixels, command.Corner, command.Corner, fill);
                break;
            case Kind.Text:
                GuiText.Paint(
                    canvas,
                    command.Text!,
                    new Vector2(command.Pixels.Left, command.Pixels.Top),
                    command.Color,
                    letters
                );
                break;
            case Kind.Image:
                // Only the tint's alpha reaches an image, so it keeps its own colours: an alpha of
                // 0.5 gives 127 of 255.
                fill.Color = SKColors.White.WithAlpha((byte)(command.Color.A * 255));
                fill.Style = SKPaintStyle.Fill;
                canvas.DrawImage(command.Image, command.Pixels, new SKSamplingOptions(SKFilterMode.Linear), fill);
                break;
            case Kind.Clip:
                canvas.Save();
                canvas.ClipRect(command.Pixels);
                break;
            case Kind.Unclip:
                canvas.Restore();
                break;
        }
    }

    enum Kind
    {
        Fill,
        Edge,
        Text,
        Image,
        Clip,
        Unclip,
    }

    readonly record struct Command(
        Kind Kind,
        SKRect Pixels,
        Color Color,
        float Corner = 0,
        float Width = 0,
        GuiText.Entry? Text = null,
        SKImage? Image = null
    );
}
