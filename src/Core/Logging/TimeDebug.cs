using System.Globalization;

namespace Core;

/// <summary>Logs how long a step took. Start times are real seconds since the application started.</summary>
public static class TimeDebug
{
    public static void LogDelta(double startTime, string text) => LogDelta(LogFlags.Nothing, startTime, text);

    public static void LogDelta(LogFlags flag, double startTime, string text)
    {
        if (TamselLog.IsEnabled(flag))
            Log.Info($"{text} ({GetDurationString(Time.Real - startTime)})");
    }

    public static string GetDurationString(double delta) =>
        string.Create(CultureInfo.InvariantCulture, $"{delta:N2} sec, {(long)(delta * 1000)} ms");
}
