namespace GameEngine;

/// <summary>Finds the texts that are drawn where something lies, as a player sees them.</summary>
public static class DrawnTexts
{
    /// <summary>Fainter than this, a text is not read.</summary>
    const float FaintestAlpha = 0.05f;

    /// <summary>
    /// Whether a text lies in a world rectangle: one on a canvas below a sort order, or one in the world as the main
    /// camera shows it. A text that is hidden, faded out or clipped away there does not count.
    /// </summary>
    public static bool Covers(Rect area, int sortOrder)
    {
        foreach (var canvas in Canvas.All)
            if (canvas.SortOrder < sortOrder && Lies(canvas.Object, canvas, area))
                return true;
        return Camera.Main is { } camera
            && (Lies(Scene.Current.Root, null, area, camera) || Lies(Scene.Persistent.Root, null, area, camera));
    }

    /// <summary>Whether a text whose nearest canvas is the given one, or none, lies in the area.</summary>
    static bool Lies(SceneObject root, Canvas? canvas, Rect area, Camera? camera = null)
    {
        foreach (var label in root.GetComponentsInChildren<Label>())
        {
            if (
                !label.IsActiveAndEnabled
                || label.Object.GetComponentInParents<Canvas>() != canvas
                || label.TextBounds is not { } bounds
                || label.PlainText.Trim().Length == 0
                || Opacity(label) < FaintestAlpha
            )
                continue;
            var box = bounds.Transformed(label.Object.WorldMatrix);
            if (camera is not null)
                box = Rect.Between(OnScreen(camera, box.Min, label), OnScreen(camera, box.Max, label));
            if (Overlap(box, area) is { } shared && (camera is not null || !IsClipped(label.Object, shared.Center)))
                return true;
        }
        return false;
    }

    static Vector2 OnScreen(Camera camera, Vector2 point, Label label) =>
        camera.Project(new(point, label.Object.Position.Z));

    static Rect? Overlap(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return min.X < max.X && min.Y < max.Y ? Rect.Between(min, max) : null;
    }

    /// <summary>How opaque the text is drawn, after the fades above it.</summary>
    static float Opacity(Label label)
    {
        var opacity = label.Alpha;
        for (var above = label.Object; above is not null; above = above.Parent)
            if (above.GetComponent<CanvasGroup>() is { Enabled: true } group)
                opacity *= group.Alpha;
        return opacity;
    }

    /// <summary>Whether a mask between the text and its canvas hides that point.</summary>
    static bool IsClipped(SceneObject text, Vector2 point)
    {
        for (var above = text; above is not null; above = above.Parent)
        {
            var mask = (Component?)above.GetComponent<RectMask>() ?? above.GetComponent<SpriteMask>();
            if (mask is IHitFilter filter && mask.Enabled && !filter.LetsHit(above.InverseTransformPoint(point)))
                return true;
            if (above.GetComponent<Canvas>() is { Enabled: true })
                return false;
        }
        return false;
    }
}
