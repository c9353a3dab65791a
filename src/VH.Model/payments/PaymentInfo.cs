/*
 * Collects the shop packages of one currency in a dictionary keyed by CheckoutID, so finding one
 * by article id is a direct lookup, while ContainsPackage has to scan the values.
 */
using System.Diagnostics.CodeAnalysis;

namespace VH.Model;

/// <summary>The packages that the store sells in one currency.</summary>
public sealed class PaymentInfo(string countryCode, string method, string currencyCode)
{
    readonly Dictionary<string, PaymentPackage> packages = [];

    public long ProviderID { get; set; }
    public string CountryCode => countryCode;
    public string Method => method;
    public string CurrencyCode => currencyCode;

    /// <summary>Replaces an earlier package of the same article.</summary>
    public void AddPackage(PaymentPackage? package)
    {
        if (package is not null)
            packages[package.CheckoutID] = package;
    }

    public bool TryGetPackage(string articleId, [MaybeNullWhen(false)] out PaymentPackage package) =>
        packages.TryGetValue(articleId, out package);

    /// <summary>
    /// A new list on each call, so changing it leaves the dictionary alone.
    /// </summary>
    public List<PaymentPackage> GetPackages() => [.. packages.Values];

    /// <summary>
    /// Matches on price and product SKU, not on the key, so a package stored under another article
    /// id can count.
    /// </summary>
    public bool ContainsPackage(PaymentPackage package) => packages.Values.Any(package.ComparePackages);
}
