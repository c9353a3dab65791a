namespace VH.Model;

/// <summary>A scripted interlude between two waves.</summary>
public sealed class CustomFightStep(int afterWave, int environmentVariant)
{
    /// <summary>-1 puts the step before the first wave.</summary>
    public int AfterWave { get; } = afterWave;

    public int EnvironmentVariant { get; } = environmentVariant;
    public bool BottomPanelVisible { get; set; } = true;

    /// <summary>Loads what the step needs and then calls its argument.</summary>
    public Action<Action?>? PreloadAction { get; set; }

    public Action? WalkInStartAction { get; set; }
    public Action? WalkInEndAction { get; set; }

    public void StartLoading(Action? onFinish)
    {
        if (PreloadAction is { } preload)
            preload(onFinish);
        else
            onFinish?.Invoke();
    }

    public void OnWalkInStart() => WalkInStartAction?.Invoke();

    public void OnWalkInEnd() => WalkInEndAction?.Invoke();
}
