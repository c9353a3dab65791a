namespace VH.View;

/// <summary>The shapes of window that the interface is designed for, as width over height.</summary>
public static class ScalingConsts
{
    public const float MaxHeightRatio = 3f / 7;
    public const float MaxWidthRatio = 3f / 4;

    public static Vector2 ReferenceResolution => Display.ReferenceSize;

    /// <summary>The size in canvas units of the main area: the window, cut down to the supported shapes.</summary>
    public static Vector2 MainSize
    {
        get
        {
            var canvas = Display.CanvasSize;
            return new(MathF.Min(canvas.X, canvas.Y * MaxWidthRatio), MathF.Min(canvas.Y, canvas.X / MaxHeightRatio));
        }
    }
}
