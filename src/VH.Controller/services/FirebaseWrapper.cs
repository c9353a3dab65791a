/*
 * Guards the platform's analytics service behind IsInitialized, which OnDependenciesChecked sets
 * once the dependency check has passed. Events and crash lines that come earlier are not queued,
 * but a consent update is remembered and applied after the start. HandleLog adds the player's
 * world, data file and screen to the errors it reports.
 */
namespace VH.Controller;

/// <summary>Sends analytics events and crash reports. Until the service has started, both are dropped.</summary>
public static class FirebaseWrapper
{
    const string AdvertisingVendorId = "google";

    /// <summary>
    /// Set when UpdateConsent was called too early; OnDependenciesChecked then makes up for it.
    /// </summary>
    static bool updateConsentOnInit;

    static FirebaseWrapper() => Engine.Resetting += () => IsInitialized = updateConsentOnInit = false;

    public static bool IsInitialized { get; set; }

    /// <summary>Names the current screen in crash reports.</summary>
    public static Func<string?>? GetCurrentScreenFunc { get; set; }

    static IAnalyticsService Service => PlatformServices.Current.Analytics;

    public static void Initialize()
    {
        var check = Service.CheckDependencies();
        // Result is read only after success, since reading it from a failed task would throw.
        // Otherwise the status name, such as "Faulted", serves as the problem, so a failed check
        // cannot pass for the null that means success.
        BackgroundWork.Await(check, () =>
            OnDependenciesChecked(check.IsCompletedSuccessfully ? check.Result : check.Status.ToString())
        );
    }

    public static void UpdateConsent()
    {
        // Records the request while the service is down, and clears it once the consent can be
        // applied directly.
        updateConsentOnInit = !IsInitialized;
        if (!IsInitialized || Application.IsEditor)
            return;

        var vendors = PlatformServices.Current.Consent.EnabledVendors;
        Service.SetConsent(
            analytics: vendors.Contains(ServiceSettings.Current.AnalyticsVendorId),
            advertising: vendors.Contains(AdvertisingVendorId)
        );
    }

    /// <summary>Listens to <see cref="Log.Written"/>, and reports errors together with where the player was.</summary>
    public static void HandleLog(LogEntry entry)
    {
        if (!IsInitialized || entry.Level is not (LogLevel.Error or LogLevel.Exception))
            return;

        // An error while the model is still being built, such as a damaged file that it reads, comes before any model.
        if (GameModel.Instance is { } model)
            SetCrashKeys(model);
        // Sent after the keys, so that they already describe the player's situation when the line
        // is recorded; without a model the line goes out alone.
        Service.LogCrashLine(entry.Message);
    }

    static void SetCrashKeys(GameModel model)
    {
        if (model.World.WorldId is { Length: > 0 } world)
            Service.SetCrashKey("world_id", world);
        Service.SetCrashKey("sd", model.StaticData.LoadedFileName ?? "");
        // The screen is optional: with no function set, or a null or empty name, the key is not
        // written.
        if (GetCurrentScreenFunc?.Invoke() is { Length: > 0 } screen)
            Service.SetCrashKey("screen", screen);
        Service.SetCrashUserId($"{model.Players.OwnID}");
    }

    public static void LogCrashlytics(string logString)
    {
        if (IsInitialized)
            Service.LogCrashLine(logString);
    }

    public static void LogEvent(string eventName, string parameterName, long value) =>
        LogEvent(eventName, new AnalyticsParameter(parameterName, value));

    public static void LogEvent(string eventName, string parameterName, string value) =>
        LogEvent(eventName, new AnalyticsParameter(parameterName, value));

    public static void LogEvent(string eventName, IReadOnlyDictionary<string, string> parameters) =>
        LogEvent(eventName, [.. parameters.Select(pair => new AnalyticsParameter(pair.Key, pair.Value))]);

    /// <summary>
    /// The other overloads all lead here, so this one check covers them.
    /// </summary>
    public static void LogEvent(string eventName, params AnalyticsParameter[] parameters)
    {
        if (IsInitialized)
            Service.LogEvent(eventName, parameters);
    }

    /// <summary>
    /// Null means that all dependencies were found; any text is the reason for the failure and
    /// leaves the service off.
    /// </summary>
    static void OnDependenciesChecked(string? problem)
    {
        IsInitialized = problem is null;
        if (!IsInitialized)
        {
            TamselLog.LogError(LogFlags.Tracking, $"Could not resolve all Firebase dependencies: {problem}");
            return;
        }

        Service.ReportUncaughtExceptionsAsFatal();
        TamselLog.Log(LogFlags.Tracking, "Firebase initialized!");
        // Must come after IsInitialized is set, or UpdateConsent would merely remember the request
        // again.
        if (updateConsentOnInit)
            UpdateConsent();
    }
}
