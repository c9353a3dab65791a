/*
 * Maps the scroll view's horizontal position to an angle about Y and adds it to the angle the
 * object had at the start. The object turns only when RelativRotate is called, so a caller must do
 * that as the view scrolls.
 */
namespace VH.View;

/// <summary>Turns an object about its upright axis as a horizontal scroll view moves.</summary>
public sealed class ScrollRotateObject : Component
{
    float initialRotationY;

    public SceneObject? ObjectToRotate { get; set; }
    public ScrollView? ScrollRect { get; set; }
    public float MaxRotationAngle { get; set; } = 45;

    public void RelativRotate()
    {
        if (ScrollRect is null || ObjectToRotate is null)
            return;
        // With the default limit, position 0 gives -45 degrees, 0.5 gives none and 1 gives 45.
        var turn = Maths.Lerp(-MaxRotationAngle, MaxRotationAngle, ScrollRect.HorizontalNormalizedPosition);
        // Angles about X and Z are overwritten with zero.
        ObjectToRotate.LocalRotation = new(0, initialRotationY + turn, 0);
    }

    protected override void OnStarted()
    {
        if (ScrollRect is null || ObjectToRotate is null)
            Enabled = false;
        else
            initialRotationY = ObjectToRotate.LocalRotation.Y;
    }
}
