using System.Globalization;

namespace VH.Model;

/// <summary>A product as the store lists it. <paramref name="Price"/> is a plain decimal number.</summary>
public sealed record BillingProduct(string Id, string PlatformId, string Price, string PriceCurrencyCode)
{
    public string LocalizedTitle { get; init; } = "";

    /// <summary>The price as the store shows it, with its currency.</summary>
    public string LocalizedPrice { get; init; } = "";

    /// <summary>0 for a price that is not a number.</summary>
    public decimal GetPriceValue() =>
        decimal.TryParse(Price, NumberStyles.Float, CultureInfo.InvariantCulture, out var price) ? price : 0;
}
