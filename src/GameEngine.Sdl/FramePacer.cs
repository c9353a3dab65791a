using System.Diagnostics;

namespace GameEngine.Sdl;

/// <summary>Measures the frames and sleeps between them.</summary>
sealed class FramePacer
{
    // After a hitch, or a night with the lid shut, the game goes on from where it was.
    const double LongestFrame = 1 / 3d;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameStart;
    double deadline;

    double Now => clock.Elapsed.TotalSeconds;

    /// <summary>The seconds that the new frame has to cover.</summary>
    public float BeginFrame()
    {
        var previous = frameStart;
        frameStart = Now;
        return (float)Math.Min(frameStart - previous, LongestFrame);
    }

    public void Wait(float framesPerSecond)
    {
        // Counting from the last deadline lets one sleep make up for another that ran over.
        var now = Now;
        deadline = Math.Max(deadline + 1 / framesPerSecond, now);
        SDL_DelayNS((ulong)TimeSpan.FromSeconds(deadline - now).TotalNanoseconds);
    }
}
