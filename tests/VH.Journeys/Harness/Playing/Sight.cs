namespace VH.Journeys;

/// <summary>What is on the screen. Something that is only covered by another thing still counts as visible.</summary>
public static class Sight
{
    const float FaintestAlpha = 0.05f;

    public static IEnumerable<Label> Labels =>
        All<Label>().Where(label => IsVisible(label.Object) && TextOf(label) != "");

    /// <summary>The active and enabled components of a type.</summary>
    public static IEnumerable<T> All<T>()
        where T : Component =>
        Scene
            .Current.Root.GetComponentsInChildren<T>()
            .Concat(Scene.Persistent.Root.GetComponentsInChildren<T>())
            .Where(component => component.IsActiveAndEnabled);

    public static IEnumerable<SceneObject> Objects() => Below(Scene.Current.Root).Concat(Below(Scene.Persistent.Root));

    public static IEnumerable<SceneObject> Ancestry(SceneObject? start)
    {
        for (; start is not null; start = start.Parent)
            yield return start;
    }

    public static string TextOf(Label label) => Tidy(label.PlainText);

    /// <summary>
    /// What the player reads: a zero-width space only offers a place to break the line, and a price set under what the
    /// player has reads as one amount.
    /// </summary>
    public static string Tidy(string text) =>
        string.Join(
            ' ',
            text.Replace('\uFFFC', ' ')
                .Replace("\u200B", "")
                .Replace("/\n", "/")
                .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
        );

    public static bool IsVisible(SceneObject target) =>
        target.ActiveInHierarchy
        && Opacity(target) >= FaintestAlpha
        && target.WorldMatrix.GetDeterminant() != 0
        && (target.GetComponentInParents<Canvas>() is null || PointsOn(target).Any(point => IsInView(target, point)));

    /// <summary>Points of the screen spread over an object, its centre first.</summary>
    public static IEnumerable<Vector2> PointsOn(SceneObject target)
    {
        var box = target.WorldRect;
        float[] shares = [0.5f, 0.15f, 0.85f];
        var points = shares.SelectMany(y =>
            shares.Select(x => new Vector2(box.X + box.Width * x, box.Y + box.Height * y))
        );
        return target.GetComponentInParents<Canvas>() is null && Camera.Main is { } camera
            ? points.Select(point => camera.Project(new(point, target.Position.Z)))
            : points;
    }

    /// <summary>Whether a world point is on the screen and inside every mask above the object.</summary>
    public static bool IsInView(SceneObject target, Vector2 point)
    {
        foreach (var above in Ancestry(target))
        {
            if (IsMaskedAt(above, point))
                return false;
            if (above.GetComponent<Canvas>() is { Enabled: true })
                break;
        }
        return Scene.Current.Root.Rect.Contains(point);
    }

    static bool IsMaskedAt(SceneObject holder, Vector2 point) =>
        ((Component?)holder.GetComponent<RectMask>() ?? holder.GetComponent<SpriteMask>())
            is IHitFilter mask
                and Component { Enabled: true }
        && !mask.LetsHit(holder.InverseTransformPoint(point));

    /// <summary>How opaque an object is drawn, after the fades above it.</summary>
    public static float Opacity(SceneObject target)
    {
        var opacity = target.GetComponent<Label>()?.Alpha ?? 1;
        foreach (var above in Ancestry(target))
            opacity *= above.GetComponent<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
        return opacity;
    }

    static IEnumerable<SceneObject> Below(SceneObject parent) =>
        parent.Children.Where(child => child.ActiveSelf).SelectMany(child => Below(child).Prepend(child));
}
