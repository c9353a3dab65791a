using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;
using VH.Desktop;

namespace VH.Benchmarks;

/// <summary>The times from the start of the process to two drawn frames, and the memory held in the village.</summary>
readonly record struct LaunchCost(double StartScreenMs, double HubMs, double ResidentMegabytes);

/// <summary>One launch as the desktop program makes it, on the real clock, with a bitmap in place of the window.</summary>
sealed class TimedLaunch(long processStart, SKCanvas canvas)
{
    public const string Switch = "--launch";

    const double Megabyte = 1 << 20;

    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(HeadlessHost.FrameSeconds);
    static readonly TimeSpan StayInVillage = TimeSpan.FromSeconds(2);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    TimeSpan Age => Stopwatch.GetElapsedTime(processStart);

    static bool ShowsStartScreen => ScreenManager.Instance.CurrentScreenType == ScreenType.Start;

    static bool ShowsVillage =>
        SceneManager.CurrentType == SceneType.Hub && !ShowsStartScreen && !LoadingOverlay.IsShown;

    /// <summary>Prints the <see cref="LaunchCost"/> as its last line.</summary>
    /// <param name="processStart">A <see cref="Stopwatch"/> timestamp.</param>
    public static void Run(long processStart, string[] parameters)
    {
        using var launcher = new Launcher(parameters);
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        launcher.StartGame();
        var cost = new TimedLaunch(processStart, surface.Canvas).Measure();
        MemoryHolders.Print(Console.Error, "in the village");
        Application.Shutdown();
        Console.WriteLine(JsonSerializer.Serialize(cost));
    }

    LaunchCost Measure()
    {
        var startScreen = RunUntil(() => ShowsStartScreen);
        var village = RunUntil(() => ShowsVillage);
        RunUntil(() => Age > village + StayInVillage);
        return new(startScreen.TotalMilliseconds, village.TotalMilliseconds, System.Environment.WorkingSet / Megabyte);
    }

    TimeSpan RunUntil(Func<bool> hasArrived)
    {
        var frameStart = Age;
        while (Age < Patience)
        {
            (var previous, frameStart) = (frameStart, Age);
            Engine.Step((float)(frameStart - previous).TotalSeconds);
            Engine.Draw(canvas);
            if (hasArrived())
                return Age;
            if (frameStart + FrameTime - Age is { Ticks: > 0 } rest)
                Thread.Sleep(rest);
        }
        throw new TimeoutException($"The game did not reach the village within {Patience.TotalSeconds} seconds.");
    }
}
