using System.Diagnostics;
using SkiaSharp;

namespace VH.Benchmarks;

/// <summary>What one frame cost the main thread.</summary>
readonly record struct FrameCost(double LogicMs, double TotalMs, long Bytes);

/// <summary>Runs a player's frames as the window does, drawn on the CPU, and notes what each one costs.</summary>
sealed class FrameMeter(Player player) : IDisposable
{
    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));

    /// <summary>The frames that pass during some play.</summary>
    public async Task<List<FrameCost>> Measure(Func<Task> play)
    {
        List<FrameCost> frames = [];
        var unmeasured = player.RunFrame;
        player.RunFrame = () => frames.Add(RunFrame());
        await play();
        player.RunFrame = unmeasured;
        return frames;
    }

    public void Dispose() => surface.Dispose();

    FrameCost RunFrame()
    {
        // In the window, frames go on while other threads load and ask the server.
        BackgroundWork.WaitForAll(Timeout.InfiniteTimeSpan);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Engine.Step(HeadlessHost.FrameSeconds);
        var logic = Stopwatch.GetElapsedTime(start);
        Engine.Draw(surface.Canvas);
        return new(
            logic.TotalMilliseconds,
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated
        );
    }
}
