/*
 * Either plays a single act in this process or sends a whole selection of journeys to processes of
 * their own. With the act switch, the act arrives as JSON, is played by a new player, and its
 * outcome goes back as exit code and error output, which JourneyProcess.Run reads. Otherwise
 * journeys are found by reflection and each goes through JourneyProcess.Play, which starts this
 * same assembly again with the switch.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace VH.Journeys;

/// <summary>Plays one act for the test runner or, started by hand, the journeys whose names hold the given words.</summary>
static class Program
{
    static async Task<int> Main(string[] args)
    {
        // Only the switch followed by exactly one argument counts as an act; anything else, even
        // no arguments, is taken as words to search for.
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
        // A name must hold all the words, in any letter case. Without words all journeys match,
        // since All is true for an empty list.
        var journeys = typeof(Program)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods())
            .Where(method =>
                method.IsDefined(typeof(JourneyAttribute)) || method.IsDefined(typeof(JourneyInEveryLanguageAttribute))
            )
            .SelectMany(method => JourneyProcess.LanguagesOf(method).Select(language => (method, language)))
            .Where(journey =>
                words.All(word =>
                    JourneyProcess
                        .NameOf(journey.method, journey.language)
                        .Contains(word, StringComparison.OrdinalIgnoreCase)
                )
            )
            .ToList();

        var failed = 0;
        await Parallel.ForEachAsync(journeys, async (journey, _) =>
        {
            // Journeys end on several threads at once, so a plain increment could lose a count.
            if (!await PlayAndTell(journey))
                Interlocked.Increment(ref failed);
        });
        Console.WriteLine($"{journeys.Count - failed} passed, {failed} failed");
        // A selection that matches nothing counts as failed, so a mistyped word does not pass for
        // success.
        return journeys.Count > 0 && failed == 0;
    }

    static async Task<bool> PlayAndTell((MethodInfo Method, string? Language) journey)
    {
        var name = JourneyProcess.NameOf(journey.Method, journey.Language);
        var clock = Stopwatch.StartNew();
        try
        {
            await JourneyProcess.Play(journey.Method, journey.Language);
            Console.WriteLine($"ok {name} ({clock.Elapsed.TotalSeconds:F1} s)");
            return true;
        }
        catch (JourneyException failure)
        {
            Console.WriteLine($"FAILED {name}\n{failure.Message}\n");
            return false;
        }
    }
}
