namespace Core;

public static class CameraExtensions
{
    /// <summary>Where a point of the world appears, measured from the centre of a canvas.</summary>
    public static Vector2 GetCanvasPosition(this Camera camera, SceneObject canvasRect, Vector3 worldPos) =>
        canvasRect.InverseTransformPoint(camera.Project(worldPos)) - canvasRect.Rect.Center;
}

public static class ScrollViewExtensions
{
    /// <summary>The content's position that shows the target at these shares of the viewport, from its top left.</summary>
    public static Vector2 GetTargetAnchoredPosition(
        this ScrollView view,
        SceneElement target,
        float centerX = 0.5f,
        float centerY = 0.5f
    )
    {
        Layout.UpdateAll();
        var offset =
            view.Object.InverseTransformPoint(view.Content.Position.XY())
            - view.Object.InverseTransformPoint(target.Object.Position.XY());
        return offset + view.Viewport.Size * new Vector2(centerX, -centerY);
    }
}

public static class PointerExtensions
{
    public static bool IsPointerOrTouchOverUI() =>
        HitTest.At(Input.PointerPosition)?.GetComponentInParents<Canvas>() is not null;
}
