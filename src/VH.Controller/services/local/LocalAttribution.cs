/*
 * Appends attribution events and ad revenue to the AnalyticsFile, each with the user id at its
 * end. Both pass through Write, which drops them unless Start has run and the vendor is enabled.
 */
namespace VH.Controller;

/// <summary>Writes attribution events to the <see cref="AnalyticsFile"/>, once started and unless the player objects.</summary>
public sealed class LocalAttribution : IAttributionService
{
    string userId = "";
    bool isStarted;

    public string InstallationId => Installation.Id;

    /// <summary>
    /// Asked anew at each write, so a change of consent applies from the next event.
    /// </summary>
    static bool IsAllowed =>
        PlatformServices.Current.Consent.EnabledVendors.Contains(ServiceSettings.Current.AttributionVendorId);

    /// <summary>
    /// Start has to follow, since this closes the gate in Write again.
    /// </summary>
    public void Initialize(string devKey, string appStoreId, bool isDebug) => isStarted = false;

    public void Start() => isStarted = true;

    /// <summary>There are no partners to share anything with.</summary>
    public void SetSharingFilter(IReadOnlyList<string> rejectedVendors) { }

    public void SetCustomerUserId(string userId) => this.userId = userId;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Write($"{name} {AnalyticsFile.Describe(values)}");

    /// <summary>
    /// Invariant formatting keeps the decimal point in every culture: 0.05 does not become "0,05".
    /// </summary>
    public void SendAdRevenue(string network, string currency, double revenue) =>
        Write(FormattableString.Invariant($"ad_revenue {network} {revenue} {currency}"));

    void Write(string text)
    {
        if (isStarted && IsAllowed)
            AnalyticsFile.Append("attribution", $"{text} user={userId}");
    }
}
