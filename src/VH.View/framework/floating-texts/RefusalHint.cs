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

    /// <summary>The key of what a button says that was greyed without naming what it waits for.</summary>
    const string FallbackKey = "waits_for_something";

    Tween? showing;
    Tween? shaking;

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

    /// <summary>A shake that is still running ends upright first, so that the next one starts from the button's place.</summary>
    void Show(SceneObject near, string said)
    {
        shaking?.Kill(complete: true);
        shaking = near.ShakeRotation(new Vector3(0, 0, Shake), ShakeDuration);
        text.Text = said;
        PlaceBeside(near);
        showing?.Kill();
        box.SetActive(true);
        showing = Tween
            .Sequence()
            .Append(group.TweenAlpha(1, FadeIn))
            .Wait(SecondsShown)
            .Append(group.TweenAlpha(0, FadeOut))
            .Append(Hide);
    }

    void Hide()
    {
        showing?.Kill();
        group.Alpha = 0;
        box.SetActive(false);
    }

    /// <summary>Above the button, or below it where the window ends above; never across the window's sides.</summary>
    void PlaceBeside(SceneObject near)
    {
        var bounds = Object.Rect;
        var button = near.Rect;
        var top = Object.InverseTransformPoint(near.TransformPoint(new Vector2(button.Center.X, button.Top)));
        var bottom = Object.InverseTransformPoint(near.TransformPoint(new Vector2(button.Center.X, button.Bottom)));
        var isAbove = top.Y + Gap + ExpectedHeight <= bounds.Top;
        var room = (bounds.Width - HintWidth) / 2 - Space.M;
        var x = Math.Clamp(top.X, bounds.Center.X - room, bounds.Center.X + room);
        box.Pivot = new Vector2(0.5f, isAbove ? 0 : 1);
        box.LocalPosition = new Vector3(x, isAbove ? top.Y + Gap : bottom.Y - Gap, 0);
    }
}
