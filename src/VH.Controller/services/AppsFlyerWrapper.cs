/*
 * Wraps the platform's attribution service: Initialize configures it, applies the consent filter,
 * starts it and sends the first event. The Track methods all end in one overload that stamps the
 * time and sends. The isInitialized flag guards against a second start and tells GetID when an id
 * can be asked for.
 */
using System.Globalization;

namespace VH.Controller;

/// <summary>Sends marketing events to the install-attribution service.</summary>
public static class AppsFlyerWrapper
{
    static bool isInitialized;

    /// <summary>
    /// An engine reset clears the flag, so the next run can initialize again.
    /// </summary>
    static AppsFlyerWrapper() => Engine.Resetting += () => isInitialized = false;

    static string AppleId => ServiceSettings.Current.AppStoreId;
    static string DevKey => ServiceSettings.Current.AttributionDevKey;
    static IAttributionService Service => PlatformServices.Current.Attribution;
    static bool IsTracing => TamselLog.IsEnabled(LogFlags.Tracking);

    /// <summary>Called by <see cref="DidomiWrapper"/> once the player's consent is settled.</summary>
    public static void Initialize()
    {
        if (isInitialized)
            return;

        Service.Initialize(DevKey, AppleId, IsTracing);
        Trace("AppsFlyer debugging ENABLED");
        // Set before Start, so that the service begins with the player's vendor choices in place.
        UpdateConsent();

        Trace("AppsFlyer init, startSDK");
        Service.Start();
        isInitialized = true;
        Track(VHInAppEvents.APP_STARTED);
    }

    public static void UpdateConsent()
    {
        // Without a ConsentUtil the consent service is not ready yet, and there is no choice to
        // pass on.
        if (DidomiWrapper.ConsentUtil is not { } consent || Application.IsEditor)
            return;

        // The result is ignored, because the filter needs the list of rejected vendors rather than
        // a yes or no.
        consent.HasUserGivenConsent(ConsentCategory.AppsFlyer, out var rejectedVendors);
        Service.SetSharingFilter(rejectedVendors);
        Trace($"AppsFlyer.UpdateConsent rejected vendors: {string.Join(", ", rejectedVendors)}");
    }

    public static void SetCustomerUserId(string customerUserId) => Service.SetCustomerUserId(customerUserId);

    /// <summary>The service's id of this installation; empty until the service has started.</summary>
    public static string GetID() => isInitialized ? Service.InstallationId : "";

    public static void Track(string eventName, string inAppEvent, string eventValue) =>
        Track(eventName, new Dictionary<string, string> { [inAppEvent] = eventValue });

    public static void Track(string eventName, IReadOnlyDictionary<string, string>? eventValues = null)
    {
        // Copied so that the caller's dictionary is not changed by the timestamp; null becomes an
        // empty dictionary.
        var values = eventValues?.ToDictionary() ?? [];
        // The invariant culture keeps the decimal separator a point on every device:
        // 1700000000.256 is sent as 1700000000.26.
        values[VHInAppEvents.UNIX_TIMESTAMP] = UnixTimestamp.UtcSecondsDouble.ToString(
            "#.##",
            CultureInfo.InvariantCulture
        );
        // Checked here so that the parameter text is not built when tracing is off.
        if (IsTracing)
            Trace(
                $"Tracking event {eventName} with {values.Count} parameters:\n{string.Concat(values.Select(pair => $"{pair.Key}:{pair.Value}\n"))}"
            );
        Service.SendEvent(eventName, values);
    }

    public static void TrackTutorialStage(string stage) =>
        Track($"{VHInAppEvents.Prefix}tutorial_stage_{stage}_completed");

    public static void TrackAdventureRank(int rank) => Track($"{VHInAppEvents.Prefix}adventure_rank_{rank}_achieved");

    public static void TrackIronSourceAdRevenue(double revenue) => Service.SendAdRevenue("ironSource", "USD", revenue);

    static void Trace(string message) => TamselLog.Log(LogFlags.Tracking, message);
}
