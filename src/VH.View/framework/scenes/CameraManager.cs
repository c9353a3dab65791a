namespace VH.View;

/// <summary>Knows the main camera across scene changes, and announces every change of the window's size.</summary>
public sealed class CameraManager : SingletonBehaviour<CameraManager>
{
    public const float MaxHeightAspect = ScalingConsts.MaxHeightRatio;
    public const int MinDynScaleHeight = 1152;
    public const int MinDynScaleWidth = 648;

    static Camera? mainCamera;

    /// <summary>Null while the scene has none.</summary>
    public static Camera? Camera => mainCamera.IsAlive() ? mainCamera : Camera.Main;

    /// <summary>The share of the window's resolution that performance mode asks for.</summary>
    public static float RenderScale { get; private set; } = 1;

    /// <summary>Makes a screen's own camera the main one; without an argument, goes back to that of the scene.</summary>
    public static void InitCameras(Camera? forceMain = null)
    {
        mainCamera = forceMain;
        UpdatePostProcessingSetting();
        UpdateRenderScale();
    }

    public static void ForceScaleUpdate()
    {
        EventBus.Instance.ScreenSizeChange(Display.Width, Display.Height);
        UpdateRenderScale();
    }

    /// <summary>The blur behind popups is the only effect that works on the finished picture.</summary>
    public static void UpdatePostProcessingSetting() =>
        RenderPipeline.Blur.IsActive = GameModel.Instance.Settings.PostProcessing;

    public static void UpdateRenderScale()
    {
        var (shortSide, longSide) = (
            MathF.Min(Display.Width, Display.Height),
            MathF.Max(Display.Width, Display.Height)
        );
        RenderScale =
            GameModel.Instance.Settings.PerformanceMode && DeviceInfo.IsMobile
                ? MathF.Min(MathF.Max(MinDynScaleWidth / shortSide, MinDynScaleHeight / longSide), 1)
                : 1;
    }

    protected override void OnEnabled() => Display.Resized += ForceScaleUpdate;

    protected override void OnStarted()
    {
        InitCameras();
        ForceScaleUpdate();
    }

    protected override void OnDisabled() => Display.Resized -= ForceScaleUpdate;
}
