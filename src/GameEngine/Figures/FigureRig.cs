using System.Text.Json;

namespace GameEngine;

/// <summary>
/// How a figure is cut and how it moves, as the content build writes it. Points are in the drawing's units, measured
/// from the feet with y down.
/// </summary>
/// <param name="Parts">Back to front. The first is the root, which has no picture and carries all the others.</param>
/// <param name="SheetScale">Pixels of the sheet to one unit.</param>
public sealed record FigureRig(
    FigurePart[] Parts,
    string[] Skins,
    FigureAnimation[] Animations,
    FigureBox Bounds,
    Vector2 Center,
    Vector2 Head,
    float SheetScale
)
{
    static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    public static FigureRig FromJson(ReadOnlySpan<byte> json) =>
        JsonSerializer.Deserialize<FigureRig>(json, Format) ?? throw new JsonException("The rig is empty.");

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Format);

    public FigureAnimation? FindAnimation(string name)
    {
        foreach (var animation in Animations)
        {
            if (animation.Name == name)
                return animation;
        }
        return null;
    }
}

/// <param name="Parent">The index of the part that it moves with; -1 for the root.</param>
/// <param name="Skin">The only skin in which it shows, or none for all of them.</param>
/// <param name="Place">Where its picture lies in the figure at rest.</param>
/// <param name="Source">Where its picture lies on the sheet, in pixels.</param>
public sealed record FigurePart(
    string Name,
    int Parent,
    Vector2 Pivot,
    string? Skin,
    FigureBox Place,
    FigureBox Source
);

public readonly record struct FigureBox(float X, float Y, float Width, float Height)
{
    public SKRect Scaled(float factor) => SKRect.Create(X * factor, Y * factor, Width * factor, Height * factor);
}
