using System.Text;

namespace VH.Controller;

/// <summary>Packs a store receipt into the text that the game server verifies.</summary>
public static class SignedPurchase
{
    public const string DeveloperPayloadKey = "\"developerPayload\"";

    const decimal MicrosPerUnit = 1_000_000;

    /// <summary>A query string of its own, which the request's form encoding escapes a second time.</summary>
    public static string Create(
        string purchaseData,
        string storeSignature,
        BillingProduct product,
        string paymentUserKey
    )
    {
        var micros = (long)(product.GetPriceValue() * MicrosPerUnit);
        var payload = $"player={paymentUserKey}&price={micros}&currency={Escape(product.PriceCurrencyCode)}";
        var baseJson = Convert.ToBase64String(Encoding.UTF8.GetBytes(AddPayload(purchaseData, payload)));
        return $"signature={ProtectPlus(Escape(storeSignature))}&baseJson={ProtectPlus(baseJson)}";
    }

    /// <summary>Splices the member in as text, because every other byte must stay as the store signed it.</summary>
    static string AddPayload(string purchaseData, string payload)
    {
        var end = purchaseData.LastIndexOf('}');
        return end < 0 || purchaseData.Contains(DeveloperPayloadKey)
            ? purchaseData
            : $"{purchaseData[..end]}, {DeveloperPayloadKey}:\"{payload}\"}}";
    }

    static string Escape(string text) => HttpForm.Escape(text, blankAsPlus: true);

    static string ProtectPlus(string text) => text.Replace("+", "%2B");
}
