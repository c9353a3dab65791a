/*
 * Fixes the exact, case-sensitive spelling of each form key in one place; as constants they are
 * compiled into their users, which need rebuilding after a change.
 */
namespace VH.Rules;

/// <summary>The form fields of the real-money shop's requests.</summary>
public static class PaymentFields
{
    public const string PlatformId = "platformId";
    public const string ArticleId = "articleId";
    public const string ShopDetails = "shopDetails";
    public const string Currency = "currency";
    public const string Description = "description";
    public const string PlayerAppId = "playerAppId";
    public const string ProviderId = "providerId";
    public const string OrderId = "orderId";
    public const string Signature = "signature";
}
