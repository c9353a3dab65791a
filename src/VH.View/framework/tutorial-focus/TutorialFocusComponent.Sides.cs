namespace VH.View;

/// <summary>
/// The hand comes from the side that the step asks for, unless it would lie there on another control or on a text, or
/// leave the window: a hand on a second card seems to point at that one, and one on a text hides what the player is
/// to read, the label of what it means included. It then takes the first side where it lies on none of these, and
/// where every side is taken it rests its finger on the middle of what it means, turned as asked.
/// </summary>
public sealed partial class TutorialFocusComponent
{
    /// <summary>What lies around may still move, come or go after the hand appears.</summary>
    const float LookAroundInterval = 0.25f;

    const int HoldOffset = FocusHandMode.HoldTop - FocusHandMode.Top;

    /// <summary>The sides after the one asked for: a hand most naturally comes from below, then from above.</summary>
    static readonly FocusHandMode[] Sides =
    [
        FocusHandMode.Bottom,
        FocusHandMode.Top,
        FocusHandMode.Right,
        FocusHandMode.Left,
    ];

    /// <summary>Where the hand is tried, as shares of its width and height.</summary>
    static readonly float[] Samples = [0.125f, 0.375f, 0.625f, 0.875f];

    double sideCheckedAt;
    bool isOnTarget;

    /// <summary>Which way a hand on that side lies from the hole, and how it is turned to point back at it.</summary>
    static (Vector2 Direction, float Angle) PoseOf(FocusHandMode side) =>
        SideOf(side) switch
        {
            FocusHandMode.Top => (Vector2.UnitY, 180),
            FocusHandMode.Right => (Vector2.UnitX, 90),
            FocusHandMode.Left => (-Vector2.UnitX, -90),
            _ => (-Vector2.UnitY, 0),
        };

    /// <summary>The side of a tapping or a holding hand.</summary>
    static FocusHandMode SideOf(FocusHandMode mode) => mode >= FocusHandMode.HoldTop ? mode - HoldOffset : mode;

    void LookAround(Vector2 centre)
    {
        if (!hole.ActiveSelf || Time.Real - sideCheckedAt < LookAroundInterval)
            return;
        sideCheckedAt = Time.Real;
        var clear = Sides
            .Prepend(SideOf(handMode))
            .Distinct()
            .Select(side => IsHolding ? side + HoldOffset : side)
            .FirstOrDefault(side => LiesClear(centre, side));
        (shownHand, isOnTarget) = clear == FocusHandMode.None ? (handMode, true) : (clear, false);
    }

    /// <summary>Whether a hand on that side lies whole in the window, on no other control and on no text.</summary>
    bool LiesClear(Vector2 centre, FocusHandMode side)
    {
        // Tried in the middle of its bob; it is drawn where the bob has it later in the same frame. A text is kept
        // clear of the whole swing, which would otherwise cover and bare its letters by turns.
        PlaceHand(centre, side, HandDistance, onTarget: false);
        var hand = (IsHolding ? holdingPicture : tappingPicture).Object.WorldRect;
        var (window, ownLayer) = (Object.WorldRect, Object.GetComponentInParents<Canvas>()?.SortOrder ?? int.MaxValue);
        var meant = Object.TransformPoint(centre);
        foreach (var across in Samples)
        foreach (var along in Samples)
        {
            var point = hand.PointAt(new(across, along));
            if (!window.Contains(point) || IsOtherControl(HitTest.Below(ownLayer, point), meant))
                return false;
        }
        var swing = Vector2.Abs(PoseOf(side).Direction) * (IsHolding ? 0 : BobHeight);
        return !DrawnTexts.Covers(hand.Inset(new(-swing.X, -swing.Y)), ownLayer);
    }

    /// <summary>
    /// Whether a tap there would go to a control other than the one pointed at. What holds the target, or lies behind
    /// all of it as a veil does, is no other control.
    /// </summary>
    bool IsOtherControl(SceneObject? hit, Vector2 meant)
    {
        if (EventSystem.FindHandler<IClickHandler>(hit) is not { } control || target is null)
            return false;
        var isBehind = control.GetComponentInParents<Canvas>() is null
            ? targetCamera is not null && control.WorldRect.Contains(target.WorldRect.Center)
            : control.WorldRect.Contains(meant);
        return !control.IsWithin(target) && !target.IsWithin(control) && !isBehind;
    }
}
