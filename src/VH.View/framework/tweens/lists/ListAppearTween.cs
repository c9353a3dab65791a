/*
 * Hides the children of a list at once, then shows them in turn from one sequence. Each step of
 * the sequence calls Show, which starts the child's scale-in as a tween of its own, and Finish
 * reports the end and may start another round. A new ListAppear replaces the one that is running.
 */
namespace VH.View;

/// <summary>Lets the children of a list appear one after another.</summary>
public sealed class ListAppearTween : SequenceComponent
{
    public SceneObject ParentTransform
    {
        get => field ?? Object;
        set;
    }
    public float StartDelay { get; set; }
    public float ScaleDuration { get; set; } = 1;
    public Ease ScaleEase { get; set; } = Ease.OutBack;
    public float IntervalDelay { get; set; } = 0.2f;
    public float EaseOvershoot { get; set; } = Easing.DefaultOvershoot;
    public bool OnEnable { get; set; }
    public bool DoScaleIn { get; set; } = true;
    public bool Loop { get; set; }
    public bool AutoScrollToLastItem { get; set; }
    public ScrollView? ScrollRect { get; set; }

    /// <summary>Runs after each full appearance.</summary>
    public Action? OnComplete { get; set; }

    public bool IsPlaying => Current is { IsPlaying: true };

    public static void ScaleInTransform(SceneObject child, float duration, Ease ease, float overshoot) =>
        child.TweenScale(1, duration).Ease(ease, overshoot);

    public void ListAppear(bool visibleOnly = false, Action<SceneObject>? callback = null) =>
        ListAppear(ParentTransform, IntervalDelay, visibleOnly, callback);

    /// <param name="visibleOnly">Leaves hidden children hidden.</param>
    /// <param name="callback">Called with each child as it is shown.</param>
    public void ListAppear(SceneObject parent, float delay, bool visibleOnly, Action<SceneObject>? callback)
    {
        var sequence = NewSequence().Wait(StartDelay).OnComplete(Finish);
        foreach (var child in parent.Children.ToArray())
        {
            if (visibleOnly && !child.ActiveSelf)
                continue;
            child.SetActive(false);
            if (DoScaleIn)
                child.LocalScale = Vector3.Zero;
            // The sequence waits for the interval, not for the scale-in. With no start delay, an
            // interval of 0.2 and three children, they appear at 0, 0.2 and 0.4 and Finish runs at
            // 0.6, while a scale-in of 1 second lasts until 1.4.
            sequence.Append(() => Show(child, callback)).Wait(delay);
        }
    }

    public void Skip() => Current?.Complete();

    public void ScrollToBottomImmediate()
    {
        if (ScrollRect is null)
            return;
        // The position is a share of the content's height, so the layout must first count the
        // child just shown.
        ScrollRect.Content.RebuildLayout();
        ScrollRect.VerticalNormalizedPosition = 0;
    }

    protected override void OnEnabled()
    {
        if (OnEnable)
            ListAppear();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        this.KillTweens();
    }

    void Show(SceneObject child, Action<SceneObject>? callback)
    {
        // The child may have been destroyed while it waited for its turn.
        if (!child.Exists)
            return;
        child.SetActive(true);
        callback?.Invoke(child);
        if (AutoScrollToLastItem)
            Tween.Delay(0, ScrollToBottomImmediate).For(this);
        if (DoScaleIn)
            ScaleInTransform(child, ScaleDuration, ScaleEase, EaseOvershoot);
    }

    void Finish()
    {
        OnComplete?.Invoke();
        // Checked after OnComplete, which may have disabled the list. A repeat uses
        // ParentTransform and IntervalDelay without a callback, whatever the first call was given.
        if (Loop && IsActiveAndEnabled)
            Tween.Delay(IntervalDelay, () => ListAppear()).For(this);
    }
}
