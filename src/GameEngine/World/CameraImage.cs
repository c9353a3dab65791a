namespace GameEngine;

/// <summary>Shows in the interface what an off-screen camera sees, straight from its stage.</summary>
public class CameraImage : Graphic
{
    public CameraImage() => RaycastTarget = false;

    public Camera? Camera { get; set; }

    /// <summary>How much of the camera's plane z = 0 fits into the rectangle's height.</summary>
    public float ViewHeight { get; set; } = 1024;

    /// <summary>A figure may reach out of its frame.</summary>
    public override Rect? DrawBounds => null;

    protected override void OnDraw(in DrawContext context)
    {
        if (Camera is not { IsActiveAndEnabled: true })
            return;
        var frame = context.Bounds;
        var fitted =
            Matrix3x2.CreateScale(frame.Height / ViewHeight) * Matrix3x2.CreateTranslation(frame.MidX, frame.MidY);
        Camera.Draw(
            context with
            {
                Matrix = fitted * context.Matrix,
                Alpha = context.Alpha * ShownColor.A,
                ColorFilter = ColorFilters.Tinted(ShownColor, context.ColorFilter),
            }
        );
    }
}
