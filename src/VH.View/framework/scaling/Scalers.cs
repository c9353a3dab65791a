namespace VH.View;

/// <summary>Gives its object the size of the main area: never wider than 3:4, never taller than 7:3.</summary>
public class MainRectScaler : ScreenSizeObserver
{
    protected override void OnScreenSizeChanged(int width, int height) => Object.Size = ScalingConsts.MainSize;
}

/// <summary>Fits a rectangle in the world to the window's shape, shrinking it on tall windows to keep its height.</summary>
public sealed class WorldSpaceMainRectScaler : ScreenSizeObserver
{
    protected override void OnScreenSizeChanged(int width, int height)
    {
        var reference = ScalingConsts.ReferenceResolution;
        var size = ScalingConsts.MainSize;
        var scale = reference.Y / size.Y;
        Object.Size = size;
        Object.LocalScale = new(scale, scale, 1);
    }
}

/// <summary>Keeps the apparent size of an object in the world, whatever its distance from the camera.</summary>
public sealed class WorldSpaceCanvasScaler : ScreenSizeObserver
{
    public float ScaleFactor { get; set; } = 1;

    protected override void OnStarted() => OnScreenSizeChanged(Display.Width, Display.Height);

    protected override void OnScreenSizeChanged(int width, int height)
    {
        if (CameraManager.Camera?.ScaleAt(Object.Position.Z) is > 0 and var apparent)
            Object.LocalScale = new(ScaleFactor / apparent);
    }
}

/// <summary>Keeps its object clear of notches. A window taller than 7:3 has its cover for that.</summary>
public sealed class SafeArea : Component
{
    protected override void OnCreated()
    {
        var window = new Vector2(Display.Width, Display.Height);
        if (window.X / window.Y <= ScalingConsts.MaxHeightRatio)
            return;

        Object.AnchorMin = Display.SafeArea.Min / window;
        Object.AnchorMax = Display.SafeArea.Max / window;
    }
}
