/*
 * Draws the same points twice, as a line and as a shadow 4 units lower. The shadow is added first
 * so that it lies behind the line.
 */
namespace VH.View;

/// <summary>The line along the road to a stage: bright once the stage can be reached, dark until then.</summary>
public sealed class AreaMapPath : Component
{
    const float DashedThickness = 12;
    const float LineThickness = 20;
    const float ShadowDrop = 4;

    static readonly Color LockedColor = new(0.07f, 0.05f, 0.23f, 0.9f);
    static readonly Color UnlockedColor = Color.White;
    static readonly Color ShadowColor = Color.Hex(0x8A5A34);

    readonly Line line;
    readonly Line shadow;

    public AreaMapPath(IReadOnlyList<Vector2> points, bool isDashed = true)
    {
        Object.Containing(shadow = Stroke().Colored(ShadowColor).At(0, -ShadowDrop), line = Stroke());

        Line Stroke() =>
            new()
            {
                Points = points,
                Thickness = isDashed ? DashedThickness : LineThickness,
                Dash = isDashed ? (14, 28) : null,
            };
    }

    /// <summary>
    /// Write-only, and it sets both strokes together: the shadow shows with the bright line and is
    /// hidden under the dark one. Until the first call the line keeps its default colour.
    /// </summary>
    public bool IsAvailable
    {
        set
        {
            line.Color = value ? UnlockedColor : LockedColor;
            shadow.SetActive(value);
        }
    }
}
