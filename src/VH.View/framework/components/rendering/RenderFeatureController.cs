namespace VH.View;

/// <summary>Switches the backdrop blur, at once or in steps.</summary>
public static class RenderFeatureController
{
    const int FullBlur = 4;
    const float StepDuration = 0.1f;

    static Sequence? fade;

    public static bool KawaseBlurEnabled
    {
        get => RenderPipeline.Blur.IsActive;
        set => RenderPipeline.Blur.IsActive = value;
    }

    public static void FadeInBlur()
    {
        (RenderPipeline.Blur.Downsample, KawaseBlurEnabled) = (1, true);
        StepThrough(Enumerable.Range(2, FullBlur - 1));
    }

    public static void FadeOutBlur() =>
        StepThrough(Enumerable.Range(1, Math.Max(0, RenderPipeline.Blur.Downsample - 1)).Reverse())
            .Wait(StepDuration)
            .Append(() => KawaseBlurEnabled = false);

    static Sequence StepThrough(IEnumerable<int> downsamples)
    {
        // A fade-out left running would switch off the blur of the screen that opens next.
        fade?.Kill();
        fade = Tween.Sequence();
        foreach (var downsample in downsamples)
            fade.Wait(StepDuration).Append(() => RenderPipeline.Blur.Downsample = downsample);
        return fade;
    }
}
