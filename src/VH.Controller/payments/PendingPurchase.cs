using System.Text.Json;
using System.Text.Json.Serialization;

namespace VH.Controller;

/// <summary>
/// Whose purchase this is and which order it pays. It is stored under the product's SKU before the store is
/// asked, and under the store's transaction id once there is one, so that no interruption loses a payment.
/// </summary>
public sealed record PendingPurchase(
    [property: JsonPropertyName(PendingPurchase.PlayerIDKey)] long PlayerID,
    [property: JsonPropertyName(PendingPurchase.PaymentIDKey)] string PaymentID,
    [property: JsonPropertyName(PendingPurchase.WorldIDKey)] int WorldID,
    [property: JsonPropertyName(PendingPurchase.CheckoutIDKey)] string CheckoutID,
    [property: JsonPropertyName(PendingPurchase.ArticleIDKey)] string ArticleID,
    [property: JsonPropertyName(PendingPurchase.OrderIDKey)] string OrderID
)
{
    public const string PlayerIDKey = "playerID";
    public const string PaymentIDKey = "paymentID";
    public const string WorldIDKey = "worldID";
    public const string CheckoutIDKey = "checkoutID";
    public const string ArticleIDKey = "articleID";
    public const string OrderIDKey = "orderID";

    static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
    };

    public static string OrderKey(string sku) => $"order_{sku.ToLowerInvariant()}";

    /// <summary>Null when nothing is stored under the key. A record that cannot be read is deleted.</summary>
    public static PendingPurchase? Load(string key)
    {
        if (Preferences.GetString(key) is not { Length: > 0 } json)
            return null;

        try
        {
            return JsonSerializer.Deserialize<PendingPurchase>(json, Format);
        }
        catch (JsonException unreadable)
        {
            PaymentLog.Error(
                $"PAYMENT FIX: Loading transaction {key} failed during JSON parsing: {unreadable.Message}"
            );
            Delete(key);
            return null;
        }
    }

    public static void Delete(string key)
    {
        if (!Preferences.HasKey(key))
            return;

        PaymentLog.Info($"PAYMENT FIX: Delete transaction {key}");
        Preferences.DeleteKey(key);
        Preferences.Save();
    }

    public void Save(string key)
    {
        Preferences.SetString(key, JsonSerializer.Serialize(this, Format));
        Preferences.Save();
        PaymentLog.Info($"PAYMENT FIX: Save transaction {key} to player prefs with order {OrderID}");
    }

    public bool BelongsTo(GameModel model) =>
        PlayerID == model.Players.OwnID
        && PaymentID == (model.Payment.PaymentID ?? "")
        && WorldID == model.Server.ServerID;
}
