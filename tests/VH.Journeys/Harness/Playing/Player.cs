using System.Globalization;
using System.Reflection;

namespace VH.Journeys;

/// <summary>
/// Plays the game without a window, by pointer and keys alone, on a stepped clock: loads and requests take no game
/// time, and nothing is drawn unless a picture is asked for. Every step first waits for what it needs.
/// </summary>
public sealed partial class Player
{
    static readonly CultureInfo English = CultureInfo.GetCultureInfo(UsesCultureAttribute.English);

    readonly Act act;
    readonly Watchman watchman;
    readonly SteppedClock clock;
    string[]? launch;
    bool hasQuit;

    /// <summary>There can be one player to a process.</summary>
    public Player(Act act)
    {
        this.act = act;
        watchman = new(Path.Combine(act.PictureFolder, "log.txt"));
        Game = new(act.DataFolder, act.Port);

        Time.Clock = clock = new SteppedClock(act.StartUtc);
        // The device speaks English wherever the journeys run; a journey about another language says so itself.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = English;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = English;
        Application.Host = Host;
        Application.PersistentDataPath = act.DataFolder;
        SharedRandom.Seed(0);
        AudioMixer.ClipStarted += clip => Heard.Add(clip.Name);
    }

    public Game Game { get; }

    /// <summary>The language that the player's computer was set to speak; null when it was left as it is.</summary>
    public string? Language => act.Language;

    /// <summary>Holds the clipboard and the addresses that the game opened.</summary>
    public HeadlessHost Host { get; } = new();

    /// <summary>The names of the sounds played so far.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>Starts the local server and the client.</summary>
    public async Task Launches(params string[] parameters)
    {
        Application.Arguments = launch = parameters;
        await Game.Start();
        Step();
    }

    /// <summary>Lets errors pass whose message holds this text; any other fails the journey.</summary>
    public void ExpectsError(string part) => watchman.Expect(part);

    /// <summary>Quits, starts the game again on the same data in a new process, and plays <paramref name="rest"/> there.</summary>
    public Task Restarts(Func<Player, Task> rest) => Restart(rest, remembered: null);

    /// <inheritdoc cref="Restarts(Func{Player, Task})"/>
    /// <param name="remembered">Travels as JSON; the new process cannot see this one's variables.</param>
    public Task Restarts<T>(T remembered, Func<Player, T, Task> rest) => Restart(rest, Act.Remember(remembered));

    /// <summary>Ends the game and fails on anything that the automatic checks have found. Every journey ends so.</summary>
    public async Task Quits()
    {
        if (hasQuit)
            return;

        CheckTexts();
        hasQuit = true;
        await Game.Stop();
        watchman.Conclude();
    }

    /// <summary>A report on a failure: where it happened, what led to it and what was on the screen.</summary>
    public string Explain(Exception failure)
    {
        var places = (failure.StackTrace ?? "")
            .Split('\n')
            .Where(line => line.Contains(":line") && !line.Contains("Harness"));
        List<string> lines =
        [
            failure is JourneyException ? failure.Message : $"{failure.GetType().Name}: {failure.Message}",
            .. places,
        ];
        if (failure.InnerException is { } cause)
            lines.Add($"Caused by {cause}");
        if (!hasQuit)
        {
            lines.Add("Last steps and log lines:\n  " + string.Join("\n  ", watchman.RecentLines));
            lines.Add("Visible: " + string.Join(" | ", Sight.Labels.Select(Sight.TextOf).Distinct()));
            lines.AddRange(watchman.Flaws);
            SavePicture("failure");
        }
        return string.Join('\n', [.. lines, $"Pictures and log: {act.PictureFolder}"]);
    }

    async Task Restart(Delegate rest, string? remembered)
    {
        const BindingFlags captured = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (rest.Target?.GetType().GetFields(captured).Length > 0)
            throw new ArgumentException("It captures variables; pass them as the value to remember.", nameof(rest));

        var next = act with
        {
            Script = rest.Method.MetadataToken,
            StartUtc = clock.UtcNow,
            Launch = launch,
            Remembered = remembered,
        };
        await Quits();
        await JourneyProcess.Run(next);
    }
}
