namespace VH.View;

/// <summary>The shape of the hole in the tutorial's dark mask.</summary>
public enum FocusMode
{
    Circle = 0,
    Rect = 1,
}

/// <summary>The side of the hole on which a hand points at it, tapping or holding.</summary>
public enum FocusHandMode
{
    None = 0,
    Top = 1,
    Right = 2,
    Bottom = 3,
    Left = 4,
    HoldTop = 11,
    HoldRight = 12,
    HoldBottom = 13,
    HoldLeft = 14,
}
