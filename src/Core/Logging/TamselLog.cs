namespace Core;

/// <summary>Passes messages on to the engine's log when their category is switched on.</summary>
public static class TamselLog
{
    public const string PrefKey = "logflags";

    const LogFlags DefaultFlags = LogFlags.LogWarnings | LogFlags.LogErrors;

    static LogFlags? logFlags;

    /// <summary>The categories that are switched on; they persist across runs.</summary>
    public static LogFlags LogFlags
    {
        get => logFlags ??= (LogFlags)Preferences.GetInt(PrefKey, (int)DefaultFlags);
        set
        {
            logFlags = value;
            Preferences.SetInt(PrefKey, (int)value);
        }
    }

    /// <summary>Whether every category in <paramref name="type"/> is switched on.</summary>
    public static bool IsEnabled(LogFlags type) => (type & ~LogFlags) == 0;

    public static void Log(LogFlags type, string message)
    {
        if (IsEnabled(type))
            GameEngine.Log.Info(message);
    }

    public static void LogWarning(LogFlags type, string message)
    {
        if (IsEnabled(type) || IsEnabled(LogFlags.LogWarnings))
            GameEngine.Log.Warning(message);
    }

    public static void LogError(LogFlags type, string message)
    {
        if (IsEnabled(type) || IsEnabled(LogFlags.LogErrors))
            GameEngine.Log.Error(message);
    }

    public static void LogException(LogFlags type, Exception exception)
    {
        if (IsEnabled(type) || IsEnabled(LogFlags.LogErrors))
            GameEngine.Log.Exception(exception);
    }
}
