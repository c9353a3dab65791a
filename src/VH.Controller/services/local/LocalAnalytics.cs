/*
 * Turns analytics and crash calls into lines of the AnalyticsFile, marked "event", "log" or
 * "fatal". The analytics consent governs events alone, and crash keys gather in a dictionary that
 * LogCrashLine adds to its lines.
 */
namespace VH.Controller;

/// <summary>Writes analytics events and crash lines to the <see cref="AnalyticsFile"/>.</summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    readonly Dictionary<string, string> crashKeys = [];
    /// <summary>
    /// False at first, so events before the first SetConsent are dropped.
    /// </summary>
    bool isCollecting;

    public Task<string?> CheckDependencies() => Task.FromResult<string?>(null);

    public void ReportUncaughtExceptionsAsFatal()
    {
        // Removing the handler first keeps it registered once however often this runs; it is
        // static, so that holds across instances.
        AppDomain.CurrentDomain.UnhandledException -= OnUncaughtException;
        AppDomain.CurrentDomain.UnhandledException += OnUncaughtException;
    }

    public void SetConsent(bool analytics, bool advertising) => isCollecting = analytics;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (isCollecting)
            AnalyticsFile.Append(
                "event",
                $"{name} {AnalyticsFile.Describe(parameters.Select(parameter => KeyValuePair.Create(parameter.Name, parameter.Value)))}"
            );
    }

    public void SetCrashKey(string key, string value) => crashKeys[key] = value;

    public void SetCrashUserId(string userId) => SetCrashKey("user", userId);

    /// <summary>
    /// With the crash user id "42" as the only key, the line "start" is written as "start user=42".
    /// </summary>
    public void LogCrashLine(string line) => AnalyticsFile.Append("log", $"{line} {AnalyticsFile.Describe(crashKeys)}");

    static void OnUncaughtException(object sender, UnhandledExceptionEventArgs crash) =>
        AnalyticsFile.Append("fatal", $"{crash.ExceptionObject}");
}
