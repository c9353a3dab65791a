namespace VH.Journeys;

/// <summary>
/// The note that a greyed button shows when it is tapped, and what it lies over: it must leave every control that a
/// finger can reach and every text of the screen in front uncovered.
/// </summary>
static class Notes
{
    /// <summary>Rounding in the layout and the transforms.</summary>
    const float Tolerance = 1;

    /// <summary>Where the note is drawn now; null while none is shown.</summary>
    public static Rect? Shown =>
        Sight
            .All<RefusalHint>()
            .SelectMany(hint => hint.Object.Children)
            .FirstOrDefault(box => Sight.IsVisible(box) && box.GetComponentsInChildren<Label>().Any())
            ?.WorldRect;

    /// <summary>What the shown note lies over, by path; empty when it lies clear or none is shown.</summary>
    public static List<string> Covered()
    {
        Layout.UpdateAll();
        if (Shown is not { } note || Sight.All<RefusalHint>().FirstOrDefault()?.Object is not { } hint)
            return [];
        var inner = new Rect(
            note.X + Tolerance,
            note.Y + Tolerance,
            note.Width - 2 * Tolerance,
            note.Height - 2 * Tolerance
        );
        var controls = Sight
            .All<Component>()
            .Where(control => control is Selectable or IClickHandler)
            .Where(control => !control.Object.IsWithin(hint) && IsReachable(control.Object))
            .Where(control => IsBeside(control.Object.WorldRect, inner))
            .Select(control => $"{control.Object.Path} at {control.Object.WorldRect}");
        var texts = Sight
            .Labels.Where(label => !label.Object.IsWithin(hint) && IsInFront(label.Object))
            .Where(label => label.TextBounds is not null)
            .Where(label => IsBeside(label.TextBounds!.Value.Transformed(label.Object.WorldMatrix), inner))
            .Select(label => $"\"{Sight.TextOf(label)}\" of {label.Object.Path}");
        return [.. controls.Concat(texts)];
    }

    /// <summary>The flaw of a note that covers something, for the checks of a settled screen.</summary>
    public static string? FlawOf() =>
        Covered() is { Count: > 0 } covered
            ? $"A greyed button's note at {Shown} covers {string.Join(", ", covered)}"
            : null;

    /// <summary>Crosses the note, and is not the ground that the note lies on, such as a card's veil.</summary>
    static bool IsBeside(Rect thing, Rect note) =>
        thing.Overlaps(note)
        && !(
            thing.Left <= note.Left && thing.Right >= note.Right && thing.Bottom <= note.Bottom && thing.Top >= note.Top
        );

    /// <summary>Whether a finger that tapped it somewhere would land on it.</summary>
    static bool IsReachable(SceneObject control) =>
        Sight.IsVisible(control)
        && control.GetComponentInParents<Canvas>() is not null
        && Sight.PointsOn(control).Any(point => HitTest.At(point) is { } hit && hit.IsWithin(control));

    /// <summary>
    /// Text of the screen in front, of the layers that stand over every screen such as the top bar, or of the scene
    /// itself while no screen is open over it.
    /// </summary>
    static bool IsInFront(SceneObject label) =>
        label.GetComponentInParents<Canvas>() is not null
        && label.GetComponentInParents<AScreen>() is var screen
        && (
            screen is not null
                ? screen == ScreenManager.Instance.CurrentScreen
                : label.IsWithin(Scene.Persistent.Root) || ScreenManager.Instance.CurrentScreen is null
        );
}
