using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace VH.Journeys;

/// <summary>Watches every journey for logged errors, texts that are missing and texts that overflow their box.</summary>
sealed partial class Watchman
{
    const int RecentLineCount = 12;

    readonly TextWriter logFile;
    readonly ConcurrentQueue<string> recentLines = [];
    readonly ConcurrentQueue<LogEntry> errors = [];
    readonly ConcurrentBag<string> expectedErrors = [];
    readonly List<string> flaws = [];

    public Watchman(string logPath)
    {
        var file = new FileStream(logPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        logFile = TextWriter.Synchronized(new StreamWriter(file) { AutoFlush = true });
        Log.Sink = Record;
    }

    public IEnumerable<string> RecentLines => recentLines;

    /// <summary>The flaws in texts so far. They fail a journey only at its end, so that one run shows them all.</summary>
    public IReadOnlyList<string> Flaws => flaws;

    [GeneratedRegex(@"\[([a-z][\w.-]*|[\w.-]*_[\w.-]*)?\]")]
    private static partial Regex MissingText { get; }

    public void Expect(string partOfError) => expectedErrors.Add(partOfError);

    public void Note(string line)
    {
        logFile.WriteLine($"{Time.Unscaled, 8:F2} {line}");
        recentLines.Enqueue(line.Split('\n')[0]);
        if (recentLines.Count > RecentLineCount)
            recentLines.TryDequeue(out _);
    }

    public void CheckLog()
    {
        if (errors.TryDequeue(out var error))
            throw new JourneyException($"The game logged {error}");
    }

    /// <summary>True when there is a flaw that has not been seen before.</summary>
    public bool CheckTexts()
    {
        // A journey may have changed a text since the frame was laid out.
        Layout.UpdateAll();
        var found = Sight.Labels.Select(FlawOf).OfType<string>().Except(flaws).ToList();
        flaws.AddRange(found);
        return found.Count > 0;
    }

    /// <summary>
    /// As <see cref="CheckTexts"/>, and also for text that is cut, covered or shrunk too far, and for a greyed button's
    /// note that covers a control or a text. Only for a screen that has
    /// settled: while a screen slides in, its texts may well be cut by the window's edge.
    /// </summary>
    public bool CheckFit()
    {
        Layout.UpdateAll();
        var found = Sight
            .Labels.Select(label => FlawOf(label) ?? Fit.FlawOf(label))
            .Append(Notes.FlawOf())
            .OfType<string>()
            .Except(flaws)
            .ToList();
        flaws.AddRange(found);
        return found.Count > 0;
    }

    /// <summary>
    /// As <see cref="CheckFit"/>, for text cut by a clip or the window alone, and at any moment: for what pops up and
    /// drifts away before anything settles. Text within what is sliding in or out on purpose is not read.
    /// </summary>
    public bool CheckCuts(Func<SceneObject, bool> isSliding)
    {
        Layout.UpdateAll();
        var found = Sight
            .Labels.Where(label => !isSliding(label.Object))
            .Select(Fit.CutOf)
            .OfType<string>()
            .Except(flaws)
            .ToList();
        flaws.AddRange(found);
        return found.Count > 0;
    }

    public void Conclude()
    {
        CheckLog();
        var report = string.Join('\n', flaws);
        flaws.Clear();
        if (report != "")
            throw new JourneyException($"Some texts are flawed (see the flaw pictures):\n{report}");
    }

    /// <summary>Names from outside the game, such as those of files, may hold brackets; their labels are named so.</summary>
    public const string LiteralName = "Literal";

    static string? FlawOf(Label label) =>
        label.Object.Name != LiteralName && MissingText.Match(label.PlainText) is { Success: true } key
            ? $"{key.Value} has no text, at {label.Object.Path}"
        : label.Overflows ? $"\"{Sight.TextOf(label)}\" overflows its box, at {label.Object.Path}"
        : null;

    void Record(LogEntry entry)
    {
        Note(entry.ToString());
        if (entry.Level >= LogLevel.Error && !expectedErrors.Any(entry.Message.Contains))
            errors.Enqueue(entry);
    }
}
