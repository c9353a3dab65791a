namespace GameEngine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"[{Level}] {Exception?.ToString() ?? Message}";
}

/// <summary>The platform log. Any thread may write; listeners run on the writer's thread.</summary>
public static class Log
{
    /// <summary>Raised for every entry, after <see cref="Sink"/> has taken it.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Where entries are printed; null prints nothing.</summary>
    public static Action<LogEntry>? Sink { get; set; } = PrintToConsole;

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Write(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>Runs a callback whose failure must not stop the frame, and logs what it throws.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    static void Write(LogEntry entry)
    {
        Sink?.Invoke(entry);
        Written?.Invoke(entry);
    }

    static void PrintToConsole(LogEntry entry) =>
        (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry.ToString());
}
