namespace GameEngine;

/// <summary>
/// Screen metrics and canvas scaling. World units are canvas units: the origin is the screen's centre and y points up.
/// Pixels count from the window's top left corner.
/// </summary>
public static class Display
{
    /// <summary>The canvas that screens are designed on. It always fits, and grows along the side that has room.</summary>
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    const int DefaultWidth = 540;
    const int DefaultHeight = 960;
    const float DefaultDpi = 96;

    public static event Action? Resized;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;
    public static float Dpi { get; set; } = DefaultDpi;

    /// <summary>The widest canvas, as width over height; a wider window gets bars at its sides.</summary>
    public static float MaxAspect
    {
        get;
        set
        {
            field = value;
            Resize(Width, Height);
        }
    } = float.PositiveInfinity;

    public static float PixelsPerUnit => MathF.Min(Width / ReferenceSize.X, Height / ReferenceSize.Y);

    public static Vector2 CanvasSize => new Vector2(MathF.Min(Width, Height * MaxAspect), Height) / PixelsPerUnit;

    /// <summary>The part of the window that nothing covers, in pixels. A desktop window has no notch.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    public static Matrix3x2 WorldToPixels => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, Width / 2f, Height / 2f);

    public static void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Scene.FitToDisplay();
        Log.Guard(Resized);
    }

    public static Vector2 ToPixels(Vector2 world) => Vector2.Transform(world, WorldToPixels);

    public static Vector2 ToWorld(Vector2 pixel) =>
        new Vector2(pixel.X - Width / 2f, Height / 2f - pixel.Y) / PixelsPerUnit;

    internal static void Reset()
    {
        (Width, Height) = (DefaultWidth, DefaultHeight);
        MaxAspect = float.PositiveInfinity;
        Dpi = DefaultDpi;
    }
}
