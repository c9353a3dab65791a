/*
 * Keeps the latest log messages in one static list and draws them as a tab. Register hooks the log
 * and hands messages from its own thread to HandleLog, which stamps them with the time since
 * Register and drops the oldest. Draw shows the tail of that list, and its buttons clear, scroll
 * or copy it. The list is static, while the scroll position belongs to one panel.
 */
using System.Text;

namespace VH.View;

/// <summary>One log message as the console caught it.</summary>
public sealed record DebugLogMessage(double Time, string LogString, string StackTrace, LogLevel LogType);

/// <summary>The console tab: the last messages of the log, in their colours, to read or copy on the device.</summary>
public sealed class DebugViewConsole
{
    public const int MessageStorageLimit = 300;
    public const int MessageDisplayLimit = 200;
    const string TimeFormat = @"hh\:mm\:ss\.fff";

    static readonly LinkedList<DebugLogMessage> messages = new();
    static int mainThread;
    static double startTime;

    Vector2 scroll = new(0, float.MaxValue);

    public static IReadOnlyCollection<DebugLogMessage> Messages => messages;

    /// <summary>Starts catching the log; called once, on the main thread, when the game starts.</summary>
    public static void Register()
    {
        mainThread = System.Environment.CurrentManagedThreadId;
        startTime = Time.Real;
        // The handler is never removed, so a second call would store each message twice. Messages
        // from other threads are dropped, as the list has no lock and Draw may be walking it.
        Log.Written += entry =>
        {
            if (System.Environment.CurrentManagedThreadId == mainThread)
                HandleLog(entry.Message, entry.Exception?.StackTrace ?? "", entry.Level);
        };
    }

    public static void HandleLog(string logString, string stackTrace, LogLevel type)
    {
        // Room is made before adding, so the list never exceeds 300: at 300 the oldest goes and
        // the new one takes its place.
        while (messages.Count >= MessageStorageLimit)
            messages.RemoveFirst();
        messages.AddLast(new DebugLogMessage(Time.Real - startTime, logString, stackTrace, type));
    }

    public static void Clear() => messages.Clear();

    public static Color ColorOf(LogLevel type) =>
        type switch
        {
            LogLevel.Error => new(1, 0, 0),
            LogLevel.Warning => new(1, 0.92156863f, 0.015686275f),
            LogLevel.Info => new(1, 1, 1),
            LogLevel.Exception => new(1, 0.3f, 0),
            _ => new(0.5f, 0.5f, 0.5f),
        };

    /// <summary>One line a message; the hours are those of the day, so they start again after a day of running.</summary>
    public static string CopyText(bool withTrace)
    {
        var text = new StringBuilder();
        foreach (var message in messages)
        {
            // A time of 3661.5 seconds prints as [01:01:01.500].
            text.Append('[').Append(TimeSpan.FromSeconds(message.Time).ToString(TimeFormat)).Append("] ");
            text.Append(message.LogString).Append('\n');
            if (withTrace)
                text.Append(message.StackTrace).Append('\n');
        }
        return text.ToString();
    }

    public void Draw()
    {
        Gui.BeginScrollView(scroll);
        // With 300 stored, the first 100 are skipped and the newest 200 drawn; CopyText still
        // takes them all.
        var skipped = Math.Max(0, messages.Count - MessageDisplayLimit);
        foreach (var message in messages.Skip(skipped))
        {
            Gui.Color = ColorOf(message.LogType);
            Gui.Label(message.LogString);
        }
        Gui.Color = Color.White;
        scroll = Gui.EndScrollView();
        // Comes after the loop and EndScrollView: Clear must not change the list while it is
        // walked, and Top or Bottom would be overwritten by the returned position.
        DrawButtons();
    }

    void DrawButtons()
    {
        Gui.BeginHorizontal();
        Gui.Color = Color.Red;
        if (Gui.Button("Clear"))
            Clear();
        Gui.Color = Color.White;
        if (Gui.Button("Top"))
            scroll = Vector2.Zero;
        if (Gui.Button("Bottom"))
            scroll = new(0, float.MaxValue);
        if (Gui.Button("Copy"))
            Clipboard.Text = CopyText(withTrace: false);
        if (Gui.Button("Copy+Trace"))
            Clipboard.Text = CopyText(withTrace: true);
        Gui.EndHorizontal();
    }
}
