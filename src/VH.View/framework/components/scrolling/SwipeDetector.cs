/*
 * Compares the points where a press starts and ends, and raises OnSwipe if they are at least 50
 * pixels apart. A press that starts outside the target leaves no start point, so its release is
 * ignored; the release itself may be anywhere.
 */
namespace VH.View;

public enum SwipeDirection
{
    None,
    Left,
    Right,
}

/// <summary>Reports swipes that start within a rectangle.</summary>
public sealed class SwipeDetector : Component, IPressHandler
{
    const float ShortestSwipeInPixels = 50;

    Vector2? startPointerPosition;

    public event Action<SwipeDirection>? OnSwipe;

    public SceneObject TargetRectTransform
    {
        get => field ?? Object;
        set;
    }

    public void OnPointerDown(PointerEvent pointer) =>
        startPointerPosition = TargetRectTransform.ContainsWorldPoint(pointer.Position)
            ? Display.ToPixels(pointer.Position)
            : null;

    public void OnPointerUp(PointerEvent pointer)
    {
        if (startPointerPosition is { } start)
            DetectSwipe(Display.ToPixels(pointer.Position) - start);
    }

    void DetectSwipe(Vector2 way)
    {
        // Length counts both axes but direction only X: (10, 60) reports Right, and (0, 60)
        // reports None.
        if (way.Length() >= ShortestSwipeInPixels)
            OnSwipe?.Invoke(
                way.X switch
                {
                    > 0 => SwipeDirection.Right,
                    < 0 => SwipeDirection.Left,
                    _ => SwipeDirection.None,
                }
            );
    }
}
