/*
 * Compares the vendors behind a service with those the player has consented to. DidomiWrapper
 * creates the instance once the consent service is ready, and AppsFlyerWrapper turns the rejected
 * vendors into a sharing filter.
 */
namespace VH.Controller;

public enum ConsentCategory
{
    None = 0,
    AppsFlyer = 1,
    IronSource = 2,
    FirebaseCrashlytics = 10,
    FirebaseAnalytics = 11,
}

/// <summary>Tells which of a service's vendors the player has rejected.</summary>
public sealed class ConsentUtil
{
    readonly Dictionary<ConsentCategory, List<string>> consentCategoryToVendorIdsMap = new()
    {
        [ConsentCategory.AppsFlyer] = [ServiceSettings.Current.AttributionVendorId],
        [ConsentCategory.FirebaseAnalytics] = [ServiceSettings.Current.AnalyticsVendorId],
    };

    /// <summary>
    /// False with an empty list means that no answer could be worked out: in the editor, before the
    /// service is ready, or for a category missing from the map.
    /// </summary>
    public bool HasUserGivenConsent(ConsentCategory category, out List<string> rejectedVendors)
    {
        rejectedVendors = [];
        var consent = PlatformServices.Current.Consent;
        if (Application.IsEditor || !consent.IsReady)
            return false;
        if (!consent.IsConsentRequired)
            return true;

        if (!consentCategoryToVendorIdsMap.TryGetValue(category, out var vendors))
        {
            WarnOfUnknown(category);
            return false;
        }

        // With vendors [a, b] and consent for [b, c], the list is [a] and the result false.
        rejectedVendors = [.. vendors.Except(consent.ConsentedVendors)];
        return rejectedVendors.Count == 0;
    }

    void WarnOfUnknown(ConsentCategory category)
    {
        var entries = consentCategoryToVendorIdsMap.Select(entry =>
            $"Category: {entry.Key}, Vendor Ids: {string.Join(" | ", entry.Value)}"
        );
        Log.Warning(
            $"Consent {category}:\nCould not find category {category} in vendor id map!\nCurrent map:\n{string.Join('\n', entries)}"
        );
    }
}
