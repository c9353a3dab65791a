using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace VH.Journeys;

/// <summary>Plays one act for the test runner or, started by hand, the journeys whose names hold the given words.</summary>
static class Program
{
    static async Task<int> Main(string[] args)
    {
        var passed = args is [JourneyProcess.ActSwitch, var act]
            ? await Perform(JsonSerializer.Deserialize<Act>(act)!)
            : await PlayMatching(args);
        return passed ? 0 : 1;
    }

    static async Task<bool> Perform(Act act)
    {
        var player = new Player(act);
        try
        {
            if (act.Launch is not null)
                await player.Launches(act.Launch);
            await act.Perform(player);
            await player.Quits();
            return true;
        }
        catch (Exception failure)
        {
            await Console.Error.WriteLineAsync(player.Explain(failure));
            return false;
        }
    }

    static async Task<bool> PlayMatching(string[] words)
    {
        var journeys = typeof(Program)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods())
            .Where(method => method.IsDefined(typeof(JourneyAttribute)))
            .Where(method =>
                words.All(word => JourneyProcess.NameOf(method).Contains(word, StringComparison.OrdinalIgnoreCase))
            )
            .ToList();

        var failed = 0;
        await Parallel.ForEachAsync(journeys, async (journey, _) =>
        {
            if (!await PlayAndTell(journey))
                Interlocked.Increment(ref failed);
        });
        Console.WriteLine($"{journeys.Count - failed} passed, {failed} failed");
        return journeys.Count > 0 && failed == 0;
    }

    static async Task<bool> PlayAndTell(MethodInfo journey)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            await JourneyProcess.Play(journey);
            Console.WriteLine($"ok {JourneyProcess.NameOf(journey)} ({clock.Elapsed.TotalSeconds:F1} s)");
            return true;
        }
        catch (JourneyException failure)
        {
            Console.WriteLine($"FAILED {JourneyProcess.NameOf(journey)}\n{failure.Message}\n");
            return false;
        }
    }
}
