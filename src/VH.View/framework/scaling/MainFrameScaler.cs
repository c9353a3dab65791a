/*
 * Fits four panels around the outside of the object's edges. Cover builds them once, and the
 * constructor makes them children of the object. On each size change the base class sizes the
 * object, then the panels take up the leftover space and each pair is switched by the window's
 * ratio.
 */
namespace VH.View;

/// <summary>Frames the main area, and covers what a window wider than 3:4 or taller than 7:3 shows beyond it.</summary>
public sealed class MainFrameScaler : MainRectScaler
{
    const float TrimWidth = 8;

    static readonly Vector2 Up = Vector2.UnitY;
    static readonly Vector2 Right = Vector2.UnitX;

    readonly SceneObject coverLeft = Cover(-Right);
    readonly SceneObject coverRight = Cover(Right);
    readonly SceneObject coverTop = Cover(Up);
    readonly SceneObject coverBottom = Cover(-Up);

    public MainFrameScaler() => Object.Containing(coverLeft, coverRight, coverTop, coverBottom);

    protected override void OnScreenSizeChanged(int width, int height)
    {
        base.OnScreenSizeChanged(width, height);
        // Needs the size that the base call has just set. A canvas of 1600 by 1000 gives an object
        // of 750 by 1000, so margins of 425 and 0.
        var margin = (Display.CanvasSize - Object.Size) / 2;
        foreach (var cover in (ReadOnlySpan<SceneObject>)[coverLeft, coverRight])
            cover.Size(margin.X, Object.Height).SetActive((float)width / height > ScalingConsts.MaxWidthRatio);
        foreach (var cover in (ReadOnlySpan<SceneObject>)[coverTop, coverBottom])
            cover.Size(Object.Width, margin.Y).SetActive((float)width / height < ScalingConsts.MaxHeightRatio);
    }

    static SceneObject Cover(Vector2 outward)
    {
        // The pivot is the cover's side nearest the frame, so a larger margin grows it outward
        // only.
        var (edge, innerEdge) = (Anchors.Center + outward / 2, Anchors.Center - outward / 2);
        return Box(Backdrop(Art.Backdrops.Violet), Trim(Palette.Ink, 3 * TrimWidth), Trim(Palette.Gold, TrimWidth))
            .Masked()
            .Anchor(edge)
            .Pivot(innerEdge)
            .Named("Cover");

        Image Trim(Color color, float thickness)
        {
            // The offset is 12 less half the thickness: 0 for the ink strip of 24, 8 for the gold
            // one of 8.
            var trim = Fill(color)
                .Anchor(
                    innerEdge,
                    outward.X * (1.5f * TrimWidth - thickness / 2),
                    outward.Y * (1.5f * TrimWidth - thickness / 2)
                );
            return outward.Y == 0 ? trim.Width(thickness).StretchY() : trim.Height(thickness).StretchX();
        }
    }
}
