namespace VH.Controller;

/// <summary>Receives the events by which marketing tells where players come from.</summary>
public interface IAttributionService
{
    string InstallationId { get; }

    /// <summary>Prepares the service, and lets it read the consent framework's data by itself.</summary>
    void Initialize(string devKey, string appStoreId, bool isDebug);

    void Start();

    void SetSharingFilter(IReadOnlyList<string> rejectedVendors);

    void SetCustomerUserId(string userId);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    void SendAdRevenue(string network, string currency, double revenue);
}
