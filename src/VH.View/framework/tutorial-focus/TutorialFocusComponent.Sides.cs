namespace VH.View;

/// <summary>
/// The hand comes from the side that the step asks for, unless it would lie there on another control or on a text, or
/// leave the window: a hand on a second card seems to point at that one, and one on a text hides what the player is
/// to read, the label of what it means included. It then takes the first side where it lies on none of these. Where
/// every side is taken it rests its finger on what it means, on a part of it that the hand leaves every text of
/// readable, such as the picture beside or above a label, and as near its middle as there is one; only where there is
/// no such part does it rest on the middle, turned as asked.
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

    /// <summary>Where on the hole the finger may rest, as shares of its width and height, clear of its rim.</summary>
    static readonly float[] RestingShares = [0.1f, 0.3f, 0.5f, 0.7f, 0.9f];

    double sideCheckedAt;
    bool isOnTarget;

    /// <summary>Where the finger rests, from the middle of the hole, while the hand lies on the target.</summary>
    Vector2 restingAt;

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
        var sides = Sides
            .Prepend(SideOf(handMode))
            .Distinct()
            .Select(side => IsHolding ? side + HoldOffset : side)
            .ToList();
        var clear = sides.FirstOrDefault(side => LiesClear(centre, side, resting: null));
        if (clear != FocusHandMode.None)
        {
            (shownHand, isOnTarget) = (clear, false);
            return;
        }
        // A resting hand stays where it lies while that stays clear, rather than hop as what lies round it comes and goes.
        var (pose, rest) = sides
            .SelectMany(side => RestingPlaces().Select(rest => (side, rest)))
            .Prepend((side: isOnTarget ? shownHand : FocusHandMode.None, rest: restingAt))
            .Where(place => place.side != FocusHandMode.None)
            .FirstOrDefault(place => LiesClear(centre, place.side, place.rest));
        (shownHand, isOnTarget, restingAt) =
            pose == FocusHandMode.None ? (handMode, true, Vector2.Zero) : (pose, true, rest);
    }

    /// <summary>The places on the hole where the finger may rest, the nearest to its middle first.</summary>
    IEnumerable<Vector2> RestingPlaces() =>
        RestingShares
            .SelectMany(across =>
                RestingShares.Select(along => (new Vector2(across, along) - new Vector2(0.5f)) * finalSize)
            )
            .OrderBy(rest => rest.LengthSquared());

    /// <summary>
    /// Whether a hand on that side, or resting there on the target turned that way, lies whole in the window, on no
    /// other control and on no text.
    /// </summary>
    bool LiesClear(Vector2 centre, FocusHandMode side, Vector2? resting)
    {
        // Tried in the middle of its bob; it is drawn where the bob has it later in the same frame. A text is kept
        // clear of the whole swing, which would otherwise cover and bare its letters by turns.
        PlaceHand(centre, side, HandDistance, resting);
        var hand = ShownPicture.Object.WorldRect;
        var (window, ownLayer) = (Object.WorldRect, Object.GetComponentInParents<Canvas>()?.SortOrder ?? int.MaxValue);
        var meant = Object.TransformPoint(centre);
        // A finger that rests on the target must rest on it, and not on a control that lies beside it in the hole.
        if (resting is { } rest && IsOtherControl(HitTest.Below(ownLayer, Object.TransformPoint(centre + rest)), meant))
            return false;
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
