/*
 * Derives from a graphic's draw context a second one, shifted and filtered to a single colour.
 */
namespace GameEngine;

/// <summary>Draws the silhouette of its object's graphic once more, behind it.</summary>
public sealed class Shadow : Component
{
    SKColorFilter? silhouette;

    public Color Color
    {
        get;
        // Dropping the filter makes the next Cast build one for the new colour.
        set => (field, silhouette) = (value, null);
    } = Color.Black.WithAlpha(0.5f);

    public Vector2 Distance { get; set; } = new(4, -4);

    /// <summary>
    /// Y is negated because the canvas counts downwards: the default (4, -4) shifts by (4, 4).
    /// </summary>
    internal DrawContext Cast(in DrawContext context) =>
        context with
        {
            Matrix = Matrix3x2.CreateTranslation(Distance.X, -Distance.Y) * context.Matrix,
            ColorFilter = silhouette ??= SKColorFilter.CreateBlendMode(Color.ToSkia(), SKBlendMode.SrcIn),
        };
}
