namespace VH.View;

/// <summary>Plays a row of frames on the image of its object.</summary>
public sealed class SpriteSwapTween : Component
{
    int currentFrame;
    float timer;

    public IReadOnlyList<Sprite> Frames { get; set; } = [];

    /// <summary>Seconds for each frame.</summary>
    public float FrameRate { get; set; } = 0.1f;

    protected override void OnUpdate()
    {
        timer += Time.Delta;
        if (Frames.Count == 0 || timer < FrameRate || GetComponent<Image>() is not { } image)
            return;
        currentFrame = (currentFrame + 1) % Frames.Count;
        timer = image.Sprite == Frames[currentFrame] ? 0 : timer - FrameRate;
        image.Sprite = Frames[currentFrame];
    }
}
