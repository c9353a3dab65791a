using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace VH.LocalServer;

/// <summary>
/// Selling for money: the catalogue, an order for an article, and the receipt that pays it. An order is paid once,
/// however often its receipt comes in, and a receipt pays no other order.
/// </summary>
static class OrderRequests
{
    const int MaxFieldLength = 8_192;
    const string PayloadMember = ", \"developerPayload\":\"";

    public static void ListCatalogue(Visit visit, Form form) => visit.Reply(Catalogue.Describe(visit));

    public static void Create(Visit visit, Form form)
    {
        var article = Catalogue.Find(form.Text(PaymentFields.ArticleId, MaxFieldLength));
        var ledger = visit.Character.Shop;
        if (IsSoldOut(ledger, article))
            throw SoldOut();

        var id = $"order-{visit.Character.Id}-{Guid.NewGuid():N}";
        ledger.Orders[id] = new(article.Id);
        visit.Reply(new OrderCreatedT { Id = id });
    }

    public static void Finish(Visit visit, Form form)
    {
        var id = form.Text(PaymentFields.OrderId, MaxFieldLength);
        var ledger = visit.Character.Shop;
        if (!ledger.Orders.TryGetValue(id, out var order))
            throw new Refusal("order_not_found", ErrorCode.PAYMENT_ORDER_NOT_FOUND);
        var article = Catalogue.Find(order.Article);
        if (form.Text(PaymentFields.ArticleId, MaxFieldLength) != article.Id)
            throw new Refusal("order_mismatch", ErrorCode.PAYMENT_ORDER_MISMATCH);
        var transaction = TransactionOf(article, form.Text(PaymentFields.Signature, MaxFieldLength))
            ?? throw new Refusal("receipt_invalid", ErrorCode.PAYMENT_NOT_DELIVERED);
        var receipts = visit.Realm.Shared.Receipts;
        var bound = receipts.OrderOf(transaction);
        if (bound is not null && bound != id)
            throw new Refusal("order_mismatch", ErrorCode.PAYMENT_ORDER_MISMATCH);

        // Two orders made before either was paid are both open: the limit holds again when one is paid. The refused
        // order is kept, marked, so that its receipt is refused alike however often it comes.
        if (order.SoldOut || (!order.Paid && IsSoldOut(ledger, article)))
        {
            ledger.Orders[id] = order with { SoldOut = true };
            visit.Reply(SoldOut().ToMessage());
            return;
        }
        if (!order.Paid)
        {
            receipts.Bind(transaction, id);
            ledger.Orders[id] = order with { Paid = true };
            ledger.Articles[article.Id] = ledger.Articles.GetValueOrDefault(article.Id) + 1;
            Deliver(visit, article);
        }
        visit.Reply(
            new FinishOrderT
            {
                Id = id,
                Success = true,
                Completed = true,
            }
        );
    }

    static bool IsSoldOut(ShopLedger ledger, Article article) =>
        article.Limit > 0 && ledger.Articles.GetValueOrDefault(article.Id) >= article.Limit;

    static Refusal SoldOut() => new("article_sold_out", ErrorCode.PAYMENT_ARTICLE_NOT_AVAILABLE_FOR_PLAYER);

    public static SubscriptionsUpdateT Subscriptions(Visit visit) =>
        new()
        {
            ActiveSubscriptions =
                visit.Character.Shop.VipUntil > visit.Now
                    ? [new() { SubscriptionId = Catalogue.VipPass, ActiveUntil = (uint)visit.Character.Shop.VipUntil }]
                    : [],
        };

    static void Deliver(Visit visit, Article article)
    {
        var loot = new Loot(visit);
        article.Resources.ForEach(resource => loot.AddResource(resource.Type, resource.Amount));
        article.Chests.ForEach(loot.AddChest);
        if (article.VipDays > 0)
        {
            var ledger = visit.Character.Shop;
            ledger.VipUntil =
                Math.Max(ledger.VipUntil, visit.Now) + (long)TimeSpan.FromDays(article.VipDays).TotalSeconds;
            visit.Reply(Subscriptions(visit));
        }
        if (article.OpensPremiumPass)
        {
            visit.Character.PremiumPass = true;
            visit.Reply(BattlePassRequests.Describe(visit));
        }
        visit.Reply(loot.Chests);
    }

    /// <summary>
    /// The store's transaction id in a receipt for the article; null for a receipt that is not the store's own or names
    /// another article. The local store has no key to sign with: its signature is the digest of its receipt, before
    /// the client added the buyer to it.
    /// </summary>
    static string? TransactionOf(Article article, string signed)
    {
        var parts = QueryHelpers.ParseQuery(signed);
        if (!parts.TryGetValue("signature", out var signature) || !parts.TryGetValue("baseJson", out var baseJson))
            return null;
        string receipt;
        try
        {
            receipt = Encoding.UTF8.GetString(Convert.FromBase64String($"{baseJson}"));
        }
        catch (FormatException)
        {
            return null;
        }

        var payload = receipt.LastIndexOf(PayloadMember, StringComparison.Ordinal);
        var original = payload < 0 ? receipt : $"{receipt[..payload]}}}";
        var digest = Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(original)));
        if (digest != $"{signature}")
            return null;
        var (product, transaction) = Read(original);
        return product == article.Id && transaction is { Length: > 0 } ? transaction : null;
    }

    static (string? Product, string? Transaction) Read(string receipt)
    {
        try
        {
            using var json = System.Text.Json.JsonDocument.Parse(receipt);
            return (Member(json.RootElement, "productId"), Member(json.RootElement, "orderId"));
        }
        catch (System.Text.Json.JsonException)
        {
            return (null, null);
        }
    }

    static string? Member(System.Text.Json.JsonElement receipt, string name) =>
        receipt.ValueKind == System.Text.Json.JsonValueKind.Object
        && receipt.TryGetProperty(name, out var member)
        && member.ValueKind == System.Text.Json.JsonValueKind.String
            ? member.GetString()
            : null;
}
