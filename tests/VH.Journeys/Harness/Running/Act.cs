using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;
using System.Text.Json;

namespace VH.Journeys;

/// <summary>What one process plays: a journey from its start, or the rest of it after a restart.</summary>
/// <param name="Script">The metadata token of the method to play.</param>
public sealed record Act(string Journey, int Port, DateTime StartUtc, int Script = 0)
{
    const int FirstPort = 12000;
    const int PortCount = 20000;

    static readonly JsonSerializerOptions WithTuples = new() { IncludeFields = true };

    /// <summary>The same for every run, so that no journey depends on the hour or the weekday.</summary>
    static readonly DateTime FirstDay = new(2026, 6, 10, 10, 0, 0, DateTimeKind.Utc);

    // Two test runs on one machine start far apart.
    static int portsTried = Random.Shared.Next(PortCount);

    /// <summary>The launch parameters with which the game starts before the script does; null starts nothing.</summary>
    public string[]? Launch { get; init; }

    /// <summary>The language that the player's computer speaks, by its code; null for the computer's own.</summary>
    public string? Language { get; init; }

    /// <summary>The script's second argument, as JSON.</summary>
    public string? Remembered { get; init; }

    public string DataFolder => InArtifacts("journeys");

    public string PictureFolder => InArtifacts("screens");

    /// <summary>The start of a journey, with empty folders and a free port.</summary>
    public static Act First(string journey)
    {
        var act = new Act(journey, FindFreePort(), FirstDay);
        foreach (var folder in new[] { act.DataFolder, act.PictureFolder })
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(folder);
        }
        return act;
    }

    public static string Remember<T>(T value) => JsonSerializer.Serialize(value, WithTuples);

    public Task Perform(Player player)
    {
        if (Language is not null)
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.CreateSpecificCulture(Language);
        var script = (MethodInfo)typeof(Act).Module.ResolveMethod(Script)!;
        var owner = script.IsStatic ? null : Activator.CreateInstance(script.DeclaringType!, nonPublic: true);
        object?[] arguments = Remembered is null
            ? [player]
            : [player, JsonSerializer.Deserialize(Remembered, script.GetParameters()[1].ParameterType, WithTuples)];
        return (Task)script.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
    }

    /// <summary>
    /// A journey keeps its port over restarts, so it takes one below those that the system hands out by itself.
    /// </summary>
    static int FindFreePort()
    {
        var taken = IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners();
        while (true)
        {
            var port = FirstPort + Interlocked.Increment(ref portsTried) % PortCount;
            if (Array.TrueForAll(taken, listener => listener.Port != port))
                return port;
        }
    }

    // This program lies in artifacts/bin/<project>/<configuration>.
    string InArtifacts(string folder) =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../..", folder, Journey));
}
