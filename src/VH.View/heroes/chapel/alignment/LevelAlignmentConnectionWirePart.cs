/*
 * Draws one piece of a wire and fills it with light. The constructor derives position, size and
 * fill direction from the two end points; SetStatus then colours the piece and fills it at once or
 * over time. When full, it reports its index to the callback given in Setup, by which
 * LevelAlignmentConnectionWire lights the next piece.
 */
namespace VH.View;

/// <summary>How a piece of wire runs.</summary>
public enum ConnectionType
{
    Straight = 0,
    Curved = 1,
}

/// <summary>One piece of a wire, which fills with light from its start to its end.</summary>
public sealed class LevelAlignmentConnectionWirePart : Component
{
    /// <summary>
    /// Divides the duration, so a higher value is quicker: 0.1 / 1.5 is about 0.07 s for a piece.
    /// </summary>
    public const float FillSpeed = 1.5f;

    const float WireWidth = 14;
    const float MidgroundWidth = 26;

    readonly ConnectionType connectionType;
    readonly float connectionFillDuration = 0.1f;
    readonly Image midground;
    readonly Image foreground;
    /// <summary>
    /// Null until Setup; a piece filled before that lights up but reports to nobody.
    /// </summary>
    Action<int>? fillFinishCallback;
    int index;
    Tween? fillTween;

    /// <param name="start">Where the light enters, relative to the wire's parent.</param>
    public LevelAlignmentConnectionWirePart(Vector2 start, Vector2 end)
    {
        connectionType = ConnectionType.Straight;
        var direction = end - start;
        // The longer axis decides, and a tie counts as horizontal.
        var isVertical = Math.Abs(direction.Y) > Math.Abs(direction.X);
        var fill =
            isVertical ? (direction.Y < 0 ? FillDirection.TopToBottom : FillDirection.BottomToTop)
            : direction.X < 0 ? FillDirection.RightToLeft
            : FillDirection.LeftToRight;
        (float, float) Size(float width) =>
            isVertical ? (width, Math.Abs(direction.Y) + width) : (Math.Abs(direction.X) + width, width);
        // From (0, 0) to (0, -100) the piece is centred on (0, -50), fills from top to bottom and
        // is 14 by 114, its halo 26 by 126. The added width reaches half a width past each end, so
        // pieces overlap at corners.
        var middle = (start + end) / 2;
        var (outerWidth, outerHeight) = Size(MidgroundWidth);
        var (wireWidth, wireHeight) = Size(WireWidth);

        Object
            .Floating()
            .At(middle.X, middle.Y)
            .Size(outerWidth, outerHeight)
            .Containing(
                Picture(Art.Ui.FillThinWhite).Size(wireWidth, wireHeight).Colored(Palette.Well),
                midground = Picture(Art.Ui.FillThinWhite).Size(outerWidth, outerHeight).Hidden(),
                foreground = Picture(Art.Ui.FillThinWhite).Size(wireWidth, wireHeight)
            );
        (midground.FillDirection, foreground.FillDirection) = (fill, fill);
        midground.Alpha = 0.45f;
    }

    /// <summary>
    /// The fill amount that counts as full: a curved piece shows a quarter of its picture.
    /// </summary>
    public static float GetMaxConnectionFillAmount(ConnectionType type) => type == ConnectionType.Curved ? 0.25f : 1;

    public void Setup(int partIndex, Action<int> onFilled) => (index, fillFinishCallback) = (partIndex, onFilled);

    public void SetStatus(LevelAlignmentUiStatus status, bool isInstant)
    {
        // An earlier fill would go on writing its amount over the new status.
        fillTween?.Kill();
        foreground.Color = ColorProvider.GetLevelAlignmentStatusColor(status);
        // The halo belongs to Selected alone, yet takes the colour of Activated.
        midground.SetActive(status == LevelAlignmentUiStatus.Selected);
        midground.Color = ColorProvider.GetLevelAlignmentStatusColor(LevelAlignmentUiStatus.Activated).WithAlpha(0.45f);
        var full = GetMaxConnectionFillAmount(connectionType);
        if (isInstant)
        {
            SetConnectionFillAmount(full);
            // Reports within this same call, so an instant status runs through the whole wire
            // before SetStatus returns.
            fillFinishCallback?.Invoke(index);
            return;
        }

        SetConnectionFillAmount(0);
        fillTween = Tween
            .Value(0, full, connectionFillDuration / FillSpeed, SetConnectionFillAmount)
            .Ease(Ease.Linear)
            .For(this)
            .OnComplete(() => fillFinishCallback?.Invoke(index));
    }

    public void SetConnectionFillAmount(float amount) => midground.FillAmount = foreground.FillAmount = amount;

    protected override void OnDisabled() => fillTween?.Kill();
}
