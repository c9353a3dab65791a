/*
 * Plays the part of a billing service, with a prompt in place of payment. BuyProduct reports a
 * transaction as Purchasing, asks the player, and then reports it as Purchased or Failed under the
 * same id. A confirmed purchase stays in the preferences until FinishTransaction removes it, and
 * InitializeStore reports whatever is still there again. Products stays empty until
 * InitializeStore has taken effect.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace VH.Controller;

/// <summary>
/// A store that charges nothing. It sells the catalogue's articles at the prices named there and, like a real
/// store, keeps a purchase until it is finished.
/// </summary>
public sealed class LocalStore : IBillingService
{
    /// <summary>
    /// Holds a JSON object that maps each transaction id to its product.
    /// </summary>
    const string UnfinishedPrefKey = "local_store_unfinished";

    bool isInitialized;

    public event Action<StoreInitializationResult>? StoreInitialized;
    public event Action<IReadOnlyList<BillingTransaction>>? TransactionsChanged;

    /// <summary>Includes what is still to be delivered, which is handled before any catalogue has arrived.</summary>
    public IReadOnlyList<BillingProduct> Products =>
        isInitialized
            ? [.. GetCatalogProducts().Concat(LoadUnfinished().Values).DistinctBy(product => product.Id)]
            : [];

    public void InitializeStore() =>
        Engine.Post(() =>
        {
            // Set before the events are raised, because Products returns an empty list while this
            // is false.
            isInitialized = true;
            StoreInitialized?.Invoke(new StoreInitializationResult([]));
            // Leftover purchases go out in one batch under their old ids, so FinishTransaction can
            // still find them.
            if (LoadUnfinished() is { Count: > 0 } unfinished)
                TransactionsChanged?.Invoke([.. unfinished.Select(entry => Purchased(entry.Key, entry.Value))]);
        });

    public void BuyProduct(BillingProduct product)
    {
        // This id links the reports of one purchase, is the key of its stored entry, and becomes
        // the receipt's orderId.
        var started = new BillingTransaction(
            $"local.{Guid.NewGuid():N}",
            product.Id,
            BillingTransactionState.Purchasing
        );
        Report(started);
        // Written as the shop's own buttons write it, in the language of the moment.
        LocalPrompt.Ask(
            LocalPromptKind.Purchase,
            OnAnswer,
            PriceText.Of(product.GetPriceValue(), product.PriceCurrencyCode)
        );

        void OnAnswer(bool isBought)
        {
            // Stored before Purchased is reported: if the game ends between the two, the next
            // InitializeStore delivers the purchase again.
            if (isBought)
                SaveUnfinished(new(LoadUnfinished()) { [started.Id] = product });
            Report(
                isBought
                    ? Purchased(started.Id, product)
                    : started with
                    {
                        State = BillingTransactionState.Failed,
                        Error = new ServiceError(1, BillingTransaction.UserCanceled),
                    }
            );
        }
    }

    /// <summary>
    /// An id that isn't stored, such as that of a cancelled purchase or one already finished,
    /// changes nothing and writes nothing.
    /// </summary>
    public void FinishTransaction(BillingTransaction transaction)
    {
        var unfinished = LoadUnfinished();
        if (unfinished.Remove(transaction.Id))
            SaveUnfinished(unfinished);
    }

    void Report(BillingTransaction transaction) => Engine.Post(() => TransactionsChanged?.Invoke([transaction]));

    /// <summary>There is no key to sign with, so the receipt's signature is only its digest.</summary>
    static BillingTransaction Purchased(string id, BillingProduct product)
    {
        // Built only from the id and the product, so a purchase reported again after a restart
        // carries the same receipt and signature.
        var receipt = JsonSerializer.Serialize(new { orderId = id, productId = product.PlatformId });
        return new BillingTransaction(id, product.Id, BillingTransactionState.Purchased)
        {
            PurchaseData = receipt,
            Signature = Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(receipt))),
        };
    }

    static IEnumerable<BillingProduct> GetCatalogProducts()
    {
        var catalog = GameModel.Instance.Payment.Catalog;
        foreach (var article in catalog.IsSet() ? FlatVector.Rows(catalog.ArticlesLength, catalog.Articles) : [])
        {
            // An article that lacks its SKU, price, amount or currency is left out of the
            // products.
            if (article is { Sku: { } sku, Price: { Amount: { } amount, Currency: { } currency } })
                yield return new BillingProduct(sku, sku, amount, currency)
                {
                    LocalizedTitle = sku,
                    LocalizedPrice = $"{amount} {currency}",
                };
        }
    }

    /// <summary>
    /// A missing entry reads as "{}" and gives an empty list. Malformed text is logged and also
    /// counts as empty, so the next SaveUnfinished replaces it.
    /// </summary>
    static Dictionary<string, BillingProduct> LoadUnfinished()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, BillingProduct>>(
                Preferences.GetString(UnfinishedPrefKey, "{}")
            ) ?? [];
        }
        catch (JsonException)
        {
            TamselLog.LogError(LogFlags.Payment, "LocalStore: The list of unfinished purchases cannot be read.");
            return [];
        }
    }

    static void SaveUnfinished(Dictionary<string, BillingProduct> unfinished)
    {
        Preferences.SetString(UnfinishedPrefKey, JsonSerializer.Serialize(unfinished));
        Preferences.Save();
    }
}
