/*
 * Gathers loading exceptions as text and shows them in a box while no screen is open. Enabling
 * clears the text and subscribes to the asset system's exceptions, and disabling unsubscribes.
 * OnUpdate decides each frame whether the box is seen and fits its text to the display.
 */
namespace VH.View;

/// <summary>A plain box for downloads that fail before the first screen. It needs nothing of the game's own interface.</summary>
public sealed class StartSceneErrorDisplay : SingletonBehaviour<StartSceneErrorDisplay>
{
    const float ReferencePixels = 1024;
    const float FontPixels = 16;

    readonly SceneObject box;
    readonly Label title = new()
    {
        Text = "ERROR",
        Color = Color.White,
        VerticalAlign = VerticalAlign.Top,
    };
    /// <summary>
    /// Rich text is off so that angle brackets in an exception are shown as they are.
    /// </summary>
    readonly Label errorText = new()
    {
        RichText = false,
        Color = Color.White,
        Align = TextAlign.Left,
        VerticalAlign = VerticalAlign.Top,
    };

    public StartSceneErrorDisplay()
    {
        box = Box(Fill(Color.Black.WithAlpha(0.95f)).Stretch(), title.Stretch(), errorText)
            .Stretch()
            .Masked(0)
            .Hidden();
        // The box spans 90% of the width and 35% of the height.
        box.SetAnchors(new(0.05f, 0.225f), new(0.95f, 0.575f));
        Object.Stretch().OnCanvas(UILayers.Debug).Add(box);
    }

    public static void Hide()
    {
        // Asks first, so that hiding does not touch an instance that was never created.
        if (IsInitialized)
            instance.SetActive(false);
    }

    public void HandleResourceManagerException(AssetHandle op, Exception ex)
    {
        // LoadingOverlay only decides whether the exception counts; the full exception is what
        // gets appended.
        if (LoadingOverlay.GetExceptionText(op, ex).Length > 0)
            errorText.Text += ex;
    }

    protected override void OnEnabled()
    {
        errorText.Text = "";
        Assets.ExceptionHandler += HandleResourceManagerException;
    }

    protected override void OnDisabled() => Assets.ExceptionHandler -= HandleResourceManagerException;

    protected override void OnUpdate()
    {
        box.SetActive(
            errorText.Text.Length > 0 && !(ScreenManager.IsInitialized && ScreenManager.Instance.IsAnyScreenOpen)
        );
        if (!box.ActiveSelf)
            return;

        var pixel = 1 / Display.PixelsPerUnit;
        // Text grows with the longer side but never shrinks: 1920 gives 1.875 and a font of 30
        // pixels, while 1024 or less keeps 16.
        var scale = Math.Max(1, Math.Max(Display.Width, Display.Height) / ReferencePixels);
        title.FontSize = errorText.FontSize = FontPixels * scale * pixel;
        errorText.Stretch(new(10 * pixel, 40 * pixel, 10 * pixel, 10 * pixel));
    }
}
