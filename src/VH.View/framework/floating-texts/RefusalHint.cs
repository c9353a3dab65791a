namespace VH.View;

/// <summary>
/// Says what a greyed button waits for when it is tapped: the button shakes, as a refused skill does, and a note beside
/// it names what is missing, then fades.
/// </summary>
public sealed partial class RefusalHint : SingletonBehaviour<RefusalHint>
{
    const float SecondsShown = 2.5f;
    const float FadeIn = 0.1f;
    const float FadeOut = 0.5f;
    const float Shake = 12;
    const float ShakeDuration = 0.4f;

    /// <summary>What is drawn fainter than this is not seen, and the note may lie over it.</summary>
    const float FaintestAlpha = 0.05f;

    /// <summary>The key of what a button says that was greyed without naming what it waits for.</summary>
    const string FallbackKey = "waits_for_something";

    /// <summary>The longest that a note waits for what lies around its button to stand still, as a card grows in.</summary>
    const float LongestWait = 0.5f;

    Tween? showing;
    Tween? shaking;

    /// <summary>The button whose note waits to be placed, with where the things around it stood a frame ago.</summary>
    (SceneObject Button, Rect Shaken, List<Rect> Around, double Since)? waiting;

    public static void Tell(TamselButton button)
    {
        if (!IsInitialized || !button.IsActiveAndEnabled)
            return;
        instance.Show(button.Object, LocaProvider.Localize(button.Note ?? FallbackKey));
    }

    /// <summary>The note speaks of a button of the screen it was tapped on, and goes with that screen or scene.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        EventBus.Instance.ScreenChangedEvent += Hide;
        EventBus.Instance.SceneLoadedEvent += Hide;
    }

    protected override void OnDestroyed()
    {
        EventBus.Instance.ScreenChangedEvent -= Hide;
        EventBus.Instance.SceneLoadedEvent -= Hide;
    }

    protected override void OnDisabled() => Hide();

    /// <summary>
    /// A shake that is still running ends upright first, so that the next one starts from the button's place. The note
    /// is placed once what lies around the button stands still: among the controls of a card that is still growing in
    /// it would find room where they are about to stand, and cover them once they do.
    /// </summary>
    void Show(SceneObject near, string said)
    {
        shaking?.Kill(complete: true);
        Hide();
        text.Text = said;
        Layout.UpdateAll();
        waiting = (near, Shaken(near.WorldRect), [.. ObstaclesAround(near, withButton: false)], Time.Unscaled);
        shaking = near.ShakeRotation(new Vector3(0, 0, Shake), ShakeDuration);
    }

    protected override void OnLateUpdate()
    {
        if (waiting is not var (near, button, before, since))
            return;
        if (!near.IsAlive() || !near.ActiveInHierarchy)
        {
            Hide();
            return;
        }
        Layout.UpdateAll();
        List<Rect> around = [.. ObstaclesAround(near, withButton: false)];
        if (!around.SequenceEqual(before) && Time.Unscaled - since < LongestWait)
        {
            waiting = (near, button, around, since);
            return;
        }
        waiting = null;
        box.SetActive(true);
        PlaceBeside(near, button);
        showing = Tween
            .Sequence()
            .Append(group.TweenAlpha(1, FadeIn))
            .Wait(SecondsShown)
            .Append(group.TweenAlpha(0, FadeOut))
            .Append(Hide);
    }

    void Hide()
    {
        waiting = null;
        showing?.Kill();
        group.Alpha = 0;
        box.SetActive(false);
    }

    /// <summary>
    /// Beside the button, inside the window, in the nearest place that covers no control and no text in sight: the
    /// note speaks of the button and of what the player must do about the others, so it hides none of them.
    /// </summary>
    /// <param name="button">The button's rectangle, with all that it sweeps over as it shakes.</param>
    void PlaceBeside(SceneObject near, Rect button)
    {
        var window = Object.WorldRect;
        var margin = Vector2.TransformNormal(new Vector2(Space.M, Space.M), Object.WorldMatrix);
        var bounds = new Rect(window.Min + margin, window.Size - 2 * margin);
        var gap = Vector2.TransformNormal(new Vector2(Gap, Gap), Object.WorldMatrix).Y;
        var shapes = Widths.Select(ShapeAt).ToList();
        var note = NotePlacement.Place(bounds, button, shapes, [button, .. ObstaclesAround(near)], gap);
        ShapeAt(Widths[shapes.FindIndex(shape => shape == note.Size) is var at and >= 0 ? at : 0]);
        box.Pivot = new Vector2(0.5f, 0.5f);
        box.LocalPosition = new Vector3(Object.InverseTransformPoint(note.Center), 0);
    }

    /// <summary>All that the button sweeps over as it shakes, which the note keeps clear of too.</summary>
    static Rect Shaken(Rect button)
    {
        var (sin, cos) = MathF.SinCos(Shake * MathF.PI / 180);
        var half = new Vector2(
            button.Width / 2 * cos + button.Height / 2 * sin,
            button.Width / 2 * sin + button.Height / 2 * cos
        );
        return new Rect(button.Center - half, 2 * half);
    }

    /// <summary>The note's size when its text wraps at a width.</summary>
    Vector2 ShapeAt(float width)
    {
        box.Width = width;
        box.RebuildLayout();
        return box.WorldRect.Size;
    }

    /// <summary>
    /// Every control, whatever else answers a tap, and every text that the player can see now, the button's own
    /// included. What the button stands on, such as a veil that closes its card, is the ground and not a neighbour;
    /// what another screen covers is out of sight.
    /// </summary>
    /// <param name="withButton">Whether the button's own texts and controls count among them.</param>
    IEnumerable<Rect> ObstaclesAround(SceneObject near, bool withButton = true)
    {
        var button = near.WorldRect;
        var window = Object.WorldRect;
        foreach (var root in (SceneObject[])[Scene.Persistent.Root, Scene.Current.Root])
        {
            foreach (var control in root.GetComponentsInChildren<Component>())
                if (
                    control is Selectable or IClickHandler
                    && Unmasked(control.Object, control.Object.WorldRect) is { } drawn
                    && IsObstacle(control, drawn, near, button, window)
                    && (withButton || !control.Object.IsWithin(near))
                )
                    yield return drawn;
            foreach (var label in root.GetComponentsInChildren<Label>())
                if (
                    label.TextBounds is { } text
                    && label.PlainText.Trim().Length > 0
                    && Unmasked(label.Object, text.Transformed(label.Object.WorldMatrix)) is { } drawn
                    && IsObstacle(label, drawn, near, button, window)
                    && (withButton || !label.Object.IsWithin(near))
                )
                    yield return drawn;
        }
    }

    bool IsObstacle(Component component, Rect drawn, SceneObject near, Rect button, Rect window) =>
        component.IsActiveAndEnabled
        && !component.Object.IsWithin(Object)
        && drawn.Width > 0
        && drawn.Height > 0
        && drawn.Overlaps(window)
        && (component.Object.IsWithin(near) || !Contains(drawn, button))
        && component.Object.GetComponentInParents<Canvas>() is not null
        && Opacity(component) >= FaintestAlpha
        && IsInSight(component.Object, drawn);

    /// <summary>The part of a thing that the clips above it let be seen, such as a list's rows within its view; null for none.</summary>
    static Rect? Unmasked(SceneObject target, Rect drawn)
    {
        for (var above = target.Parent; above is not null; above = above.Parent)
        {
            if (above.GetComponent<RectMask>() is { Enabled: true } mask)
            {
                var clip = above.Rect.Inset(mask.Padding).Transformed(above.WorldMatrix);
                var (left, bottom) = (MathF.Max(drawn.Left, clip.Left), MathF.Max(drawn.Bottom, clip.Bottom));
                var (right, top) = (MathF.Min(drawn.Right, clip.Right), MathF.Min(drawn.Top, clip.Top));
                if (right <= left || top <= bottom)
                    return null;
                drawn = new Rect(left, bottom, right - left, top - bottom);
            }
            if (above.GetComponent<Canvas>() is { Enabled: true })
                break;
        }
        return drawn;
    }

    static bool Contains(Rect outer, Rect inner) =>
        outer.Left <= inner.Left
        && outer.Right >= inner.Right
        && outer.Bottom <= inner.Bottom
        && outer.Top >= inner.Top;

    /// <summary>Whether the pointer, where the thing is drawn, would land on the screen that holds it.</summary>
    static bool IsInSight(SceneObject target, Rect drawn) =>
        HitTest.At(drawn.Center) is not { } hit || SheetOf(hit) == SheetOf(target);

    /// <summary>The screen that an object belongs to, or the layer it is drawn on when it is on no screen.</summary>
    static SceneObject? SheetOf(SceneObject target)
    {
        SceneObject? layer = null;
        for (SceneObject? above = target; above is not null; above = above.Parent)
        {
            if (above.GetComponent<AScreen>() is not null)
                return above;
            if (layer is null && above.GetComponent<Canvas>() is { Enabled: true })
                layer = above;
        }
        return layer;
    }

    static float Opacity(Component component)
    {
        var opacity = component is Graphic graphic ? graphic.Alpha : 1;
        for (SceneObject? above = component.Object; above is not null; above = above.Parent)
            opacity *= above.GetComponent<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
        return opacity;
    }
}
