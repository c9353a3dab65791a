namespace VH.Controller;

/// <summary>Receives analytics events and crash reports.</summary>
public interface IAnalyticsService
{
    /// <summary>May finish on any thread, with null when all is there and else with what is wrong.</summary>
    Task<string?> CheckDependencies();

    void ReportUncaughtExceptionsAsFatal();

    /// <summary>Events are collected only while <paramref name="analytics"/> is granted.</summary>
    void SetConsent(bool analytics, bool advertising);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetCrashKey(string key, string value);

    void SetCrashUserId(string userId);

    void LogCrashLine(string line);
}

/// <param name="Value">A text or a whole number.</param>
public readonly record struct AnalyticsParameter(string Name, object Value);
