/*
 * Refreshes both labels each time the unscaled frame times add up to UpdateRate, so the game's
 * time scale does not affect it.
 */
namespace Core;

/// <summary>Shows the frame rate and the memory in use, on test devices.</summary>
public sealed class FpsCounter(Label text, Label memoryText) : SingletonBehaviour<FpsCounter>
{
    const int MinGreen = 30;
    const int MinYellow = 20;
    const float UpdateRate = 0.3f;
    const long Mb = 1024 * 1024;

    float updateTimer;

    public static FpsCounter? Instance => instance;

    protected override void OnUpdate()
    {
        updateTimer += Time.UnscaledDelta;
        if (updateTimer < UpdateRate)
            return;
        updateTimer = 0;

        // Taken from the latest frame alone, not averaged over the interval: 0.04 seconds gives
        // about 25, shown in yellow.
        var rate = (int)(1 / Time.UnscaledDelta);
        text.Text = $"{rate}";
        text.Color =
            rate >= MinGreen ? Color.Green
            : rate >= MinYellow ? Color.Yellow
            : Color.Red;

        var heap = GC.GetGCMemoryInfo();
        // In order: managed memory in use, counted without forcing a collection, committed heap,
        // heap size at the last collection, and the process's working set.
        memoryText.Text =
            $"{GC.GetTotalMemory(false) / Mb}U <color=#999999>{heap.TotalCommittedBytes / Mb}T <color=#ffffff>"
            + $"{heap.HeapSizeBytes / Mb}GC <color=#999999>{Environment.WorkingSet / Mb}S";
    }
}
