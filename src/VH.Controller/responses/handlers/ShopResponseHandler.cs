/*
 * Loads each trader's offers from a shop update, skipping items without rewards, and marks the
 * trader dirty once after all shops.
 */
using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Applies the offers of the traders.</summary>
public static class ShopResponseHandler
{
    public static void HandleShopsUpdate(Trader trader, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out ShopUpdate update))
            return;

        foreach (var shop in Rows(update.ShopsLength, update.Shops))
        {
            var type = (ShopType)shop.Id;
            // Id 0 is reported even if the enum defines it. The error does not stop the loop: the
            // offers are still added under that type.
            if (shop.Id == 0 || !Enum.IsDefined(type))
                Log.Error($"Undefined shop type {shop.Id}.");
            trader.AddTraderOffers(
                type,
                [.. Rows(shop.ItemsLength, shop.Items).Where(HasRewards).Select(ToOffer)],
                shop.EndTs
            );
        }
        trader.SetDirty();
    }

    /// <summary>
    /// Must run before ToOffer, which converts the rewards.
    /// </summary>
    static bool HasRewards(ShopItem item)
    {
        if (item.Rewards is null)
            Log.Error($"Shop offer {item.OfferId} has no rewards.");
        return item.Rewards is not null;
    }

    /// <summary>
    /// An item without a price resource becomes an offer that costs 0 of the resource type with
    /// value 0.
    /// </summary>
    static TraderOffer ToOffer(ShopItem item) =>
        new(
            item.OfferId,
            item.Rewards.ToItemList(),
            initialStock: item.PurchaseLimit,
            remainingStock: item.AvailableCount,
            cost: item.PriceResource?.Value ?? 0,
            costResType: (ResType)(item.PriceResource?.ResourceId ?? 0),
            item.SpecialPrice,
            item.Locked
        );
}
