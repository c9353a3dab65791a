namespace Core;

/// <summary>Shows a hero that stands before a camera of its own.</summary>
public sealed class UnitRendererImage : CameraImage
{
    /// <summary>The camera draws straight into the image, so it stands in for a texture. None clears the image.</summary>
    public void SetRenderTexture(Camera? source) => Camera = source;
}
