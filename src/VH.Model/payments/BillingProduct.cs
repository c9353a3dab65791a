namespace VH.Model;

/// <summary>A product as the store lists it. <paramref name="Price"/> is a plain decimal number.</summary>
public sealed record BillingProduct(string Id, string PlatformId, string Price, string PriceCurrencyCode);
