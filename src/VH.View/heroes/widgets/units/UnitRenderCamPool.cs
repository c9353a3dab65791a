namespace VH.View;

/// <summary>Lends out the cameras that film heroes. It comes into being on first use and outlives every scene.</summary>
public sealed class UnitRenderCamPool : SingletonBehaviour<UnitRenderCamPool>
{
    public const float DistBetweenCameras = 50 * Camera.Meter;

    // Far from anything that the main camera sees.
    const float Offstage = -100 * Camera.Meter;

    readonly List<UnitRenderCam> renderers = [];

    /// <summary>A camera that is set up for the image. Its borrower calls <see cref="UnitRenderCam.Hide"/> when done.</summary>
    public static UnitRenderCam GetRendererCam(UnitRendererImage rendererImage)
    {
        var pool = IsInitialized ? instance : Scene.Persistent.Add(new UnitRenderCamPool().At(0, Offstage));
        var camera = pool.renderers.Find(camera => !camera.IsInUse) ?? pool.AddCamera();
        camera.Setup(rendererImage);
        return camera;
    }

    UnitRenderCam AddCamera()
    {
        renderers.Add(Object.Add(new UnitRenderCam().At(renderers.Count * DistBetweenCameras, 0)));
        return renderers[^1];
    }
}
