using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace VH.Journeys;

/// <summary>A journey went wrong; the message tells what the player saw.</summary>
public sealed class JourneyException(string message) : Exception(message);

/// <summary>Plays journeys in processes of their own, because the client keeps its state in static fields.</summary>
public static class JourneyProcess
{
    public const string ActSwitch = "--act";

    static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(5);

    public static string Dotnet => System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public static string NameOf(MethodInfo journey, string? language = null) =>
        $"{journey.DeclaringType!.Name}.{journey.Name}" + (language is null ? "" : $".{language}");

    /// <summary>The languages in which a journey is played; null for one that is played as the computer is set.</summary>
    public static IEnumerable<string?> LanguagesOf(MethodInfo journey) =>
        journey.IsDefined(typeof(JourneyInEveryLanguageAttribute)) ? Config.Languages.Cast<string?>() : [null];

    /// <param name="language">The language of the player's computer; null leaves the computer as it is.</param>
    /// <exception cref="JourneyException">The journey failed.</exception>
    public static Task Play(MethodInfo journey, string? language = null) =>
        Run(Act.First(NameOf(journey, language)) with { Script = journey.MetadataToken, Language = language });

    internal static async Task Run(Act act)
    {
        string[] arguments = [typeof(Act).Assembly.Location, ActSwitch, JsonSerializer.Serialize(act)];
        using var process = Process.Start(new ProcessStartInfo(Dotnet, arguments) { RedirectStandardError = true })!;
        var report = process.StandardError.ReadToEndAsync();
        try
        {
            await process.WaitForExitAsync().WaitAsync(LongestRun);
        }
        catch (TimeoutException)
        {
            process.Kill(entireProcessTree: true);
            throw new JourneyException($"It hung for {LongestRun}; its log is in {act.PictureFolder}");
        }

        if (process.ExitCode != 0)
            throw new JourneyException($"{await report}(exit code {process.ExitCode})");
    }
}
