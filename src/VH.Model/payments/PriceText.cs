using System.Globalization;

namespace VH.Model;

/// <summary>
/// How a price in money is written to the player, wherever it shows: the currency's code, then the amount as the
/// player's language writes numbers.
/// </summary>
public static class PriceText
{
    public static string Of(decimal price, string currency) => $"{currency} {Amount(price)}";

    /// <summary>As <see cref="Of(decimal, string)"/>, with the currency set smaller beside the amount.</summary>
    public static string Of(decimal price, string currency, int currencySize) =>
        $"<size={currencySize}>{currency}</size> {Amount(price)}";

    static string Amount(decimal price) =>
        price.ToString(LocaProvider.CurrentCultureInfo ?? CultureInfo.InvariantCulture);
}
