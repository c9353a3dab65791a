namespace VH.View;

/// <summary>The sort orders of the interface's canvases, back to front. The world of the scene lies under them all.</summary>
public static class UILayers
{
    /// <summary>A scene's own canvases take the orders from here up to <see cref="Screens"/>.</summary>
    public const int Scene = 0;
    public const int Screens = 100;
    public const int TopUI = 200;
    public const int FloatingTexts = 300;
    public const int Tutorial = 400;
    public const int Talk = 500;
    public const int Maintenance = 600;
    public const int Clouds = 700;
    public const int Loading = 800;
    public const int Connection = 900;
    public const int Quit = 1000;
    public const int Covers = 1100;
    public const int Debug = 1200;

    /// <summary>A canvas that fills the main area of the window: all of it but the covers at its sides and top.</summary>
    public static SceneObject Create(int sortOrder, params SceneElement?[] children) =>
        Box(children)
            .Size(ScalingConsts.ReferenceResolution.X, ScalingConsts.ReferenceResolution.Y)
            .OnCanvas(sortOrder)
            .With(new MainRectScaler());
}
