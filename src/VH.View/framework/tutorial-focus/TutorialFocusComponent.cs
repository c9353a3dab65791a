namespace VH.View;

/// <summary>
/// Darkens the screen but for a hole round one control, through which alone clicks pass. The focus belongs to the
/// screen of its control: while another screen or card lies on top of that one, the shade stands aside, so that the
/// card takes every tap and no hand points through it at what lies beneath; it comes back as it was once its screen is
/// on top again. A lesson of the scene itself, such as the village's, owns the scene when no screen is open.
/// </summary>
public sealed partial class TutorialFocusComponent : Component
{
    public const float DefaultScale = 1.1f;
    public const float AnimationDuration = 0.3f;

    const Ease Easing = Ease.InOutQuad;
    const float HighlightGrowth = 15;
    const float PulseSpeed = 3;
    const float HandDistance = 30;
    const float HandLength = 140;
    const float BobHeight = 10;
    const float BobSpeed = 4;

    SceneObject? target;
    Camera? targetCamera;
    Vector2 targetOffset;
    Vector2 finalSize;

    /// <summary>The share of its full size that the hole has opened to.</summary>
    float growth;

    FocusHandMode handMode;
    FocusHandMode shownHand;

    /// <summary>The screen whose lesson this is; none for the scene's own.</summary>
    AScreen? owner;

    /// <summary>From where to where up the screen the hole and its hand reach; none without a hole.</summary>
    public (float Low, float High)? OccupiedHeights =>
        hole.ActiveInHierarchy
            ? (hole.Position.Y - Reach(FocusHandMode.Bottom), hole.Position.Y + Reach(FocusHandMode.Top))
            : null;

    bool IsHolding => handMode >= FocusHandMode.HoldTop;

    SceneObject ShownHand => IsHolding ? holdingHand : tappingHand;

    Image ShownPicture => IsHolding ? holdingPicture : tappingPicture;

    /// <param name="camera">For a button in the world.</param>
    public void Show(
        TamselButton? button,
        float scale = DefaultScale,
        FocusMode mode = FocusMode.Circle,
        FocusHandMode handMode = FocusHandMode.None,
        Camera? camera = null,
        bool animate = true,
        Vector2 offset = default
    )
    {
        if (button is null)
            return;

        // A button drawn smaller than it is laid out is measured as the player sees it.
        var drawn = button.Object.LocalScale.XY();
        var size = (button.TargetGraphic?.Object ?? button.Object).Size * drawn;
        var toCentre = button.Object.Size * (new Vector2(0.5f) - button.Object.Pivot) * drawn;
        Point(button.Object, size * scale, offset + toCentre, drawn, mode, handMode, camera, animate);
    }

    public void Show(
        SceneObject target,
        Vector2 size,
        Vector2 offset,
        FocusMode mode = FocusMode.Circle,
        FocusHandMode handMode = FocusHandMode.None,
        Camera? camera = null,
        bool animate = true
    ) => Point(target, size, offset, Vector2.One, mode, handMode, camera, animate);

    /// <summary>The dark mask alone, which takes every click.</summary>
    public void Show()
    {
        ForgetTarget();
        owner = OwnerOf(null);
        SetActive(true);
        StandAsideUnlessOnTop();
    }

    public void HideClickArea(float duration = AnimationDuration)
    {
        if (!hole.ActiveSelf)
            return;

        inverseMask.ClickThrough = false;
        handMode = FocusHandMode.None;
        ShowMarks(true);
        hole.KillTweens();
        Grow(0, duration).OnComplete(ForgetTarget);
    }

    public void Hide()
    {
        ForgetTarget();
        SetActive(false);
        owner = null;
    }

    /// <param name="unitScale">How large the target's own units are drawn, by which its texts are measured.</param>
    void Point(
        SceneObject target,
        Vector2 size,
        Vector2 offset,
        Vector2 unitScale,
        FocusMode mode,
        FocusHandMode handMode,
        Camera? camera,
        bool animate
    )
    {
        (this.target, targetCamera, this.handMode) = (target, camera, handMode);
        (askedSize, askedOffset, askedMode, this.unitScale) = (size, offset, mode, unitScale);
        owner = OwnerOf(target);
        (shownHand, isOnTarget, restingAt, sideCheckedAt) = (handMode, false, Vector2.Zero, double.NegativeInfinity);
        TakeInTexts(now: true);
        hole.KillTweens();
        growth = animate ? 0 : 1;
        inverseMask.ClickThrough = true;
        SetActive(true);
        StandAsideUnlessOnTop();
        FollowTarget();
        if (animate)
            Grow(1, AnimationDuration);
    }

    /// <summary>Opens or closes the hole, from the share of its full size that it has.</summary>
    Tween Grow(float to, float duration) =>
        Tween.To(() => growth, share => growth = share, to, duration).Ease(Easing).RealTime().For(hole);

    protected override void OnLateUpdate()
    {
        if (StandAsideUnlessOnTop())
            FollowTarget();
    }

    /// <summary>The topmost screen, which takes the taps; none while the scene is uncovered.</summary>
    static AScreen? TopScreen => ScreenManager.IsInitialized ? ScreenManager.Instance.Screens.LastOrDefault() : null;

    /// <summary>
    /// The screen that a control lies on. The bars above the screens, and the shade alone, belong to the screen that is
    /// on top as the lesson raises it; a control of the scene belongs to no screen.
    /// </summary>
    static AScreen? OwnerOf(SceneObject? target) =>
        target?.GetComponentInParents<AScreen>()
        ?? (
            target is null || ScreenManager.IsInitialized && target.IsWithin(ScreenManager.Instance.OverlayContainer)
                ? TopScreen
                : null
        );

    /// <returns>Whether the shade is shown: its screen is on top. A lesson whose screen has closed is over.</returns>
    bool StandAsideUnlessOnTop()
    {
        if (owner is not null && (owner.IsClosed || !owner.IsAlive()))
        {
            Hide();
            return false;
        }
        var isOnTop = TopScreen == owner;
        shade.SetActive(isOnTop);
        return isOnTop;
    }

    float Reach(FocusHandMode side)
    {
        var half = finalSize.Y / 2;
        if (handMode == FocusHandMode.None)
            return half;
        var arm = SideOf(shownHand) == side ? HandDistance + HandLength : 0;
        return isOnTarget ? Math.Max(half, Vector2.Dot(restingAt, PoseOf(side).Direction) + arm) : half + arm;
    }

    void ForgetTarget()
    {
        hole.KillTweens();
        (target, handMode, inverseMask.ClickThrough) = (null, FocusHandMode.None, false);
        ShowMarks(false);
    }

    void FollowTarget()
    {
        if (!target.IsAlive())
        {
            ShowMarks(false);
            return;
        }

        TakeInTexts(now: false);
        hole.Size = finalSize * growth;
        var onScreen = targetCamera?.Project(target.Position).WithZ(0) ?? target.Position;
        var point = Object.InverseTransformPoint(onScreen).XY();
        ShowMarks(Object.Rect.Contains(point));

        var centre = point + targetOffset;
        hole.AnchoredPosition = highlight.Object.AnchoredPosition = centre;
        highlight.Object.Size = hole.Size + new Vector2(HighlightGrowth);
        highlight.Alpha = 0.5f + 0.5f * Wave(PulseSpeed);
        if (handMode == FocusHandMode.None)
            return;
        LookAround(centre);
        var distance = IsHolding ? HandDistance : HandDistance + BobHeight * Wave(BobSpeed);
        PlaceHand(centre, shownHand, distance, isOnTarget ? restingAt : null);
    }

    /// <param name="distance">From the edge of the hole, or from where the finger rests for a hand on the target.</param>
    /// <param name="resting">Where the finger rests on the target, from the middle of the hole; none off it.</param>
    void PlaceHand(Vector2 centre, FocusHandMode side, float distance, Vector2? resting)
    {
        var (direction, angle) = PoseOf(side);
        ShownHand.AnchoredPosition = resting is { } rest
            ? centre + rest + direction * (distance - HandDistance)
            : centre + direction * (finalSize / 2 + new Vector2(distance));
        ShownHand.LocalRotation = new(0, 0, angle);
        ShownPicture.TurnTo(0);
    }

    void ShowMarks(bool visible)
    {
        hole.SetActive(visible);
        highlight.SetActive(visible);
        var hasHand = visible && handMode != FocusHandMode.None;
        tappingHand.SetActive(hasHand && !IsHolding);
        holdingHand.SetActive(hasHand && IsHolding);
    }

    static float Wave(float speed) => (float)Math.Sin(speed * Time.Real);
}
