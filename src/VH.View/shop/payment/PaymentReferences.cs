/*
 * Finds the picture of a package by key and size in a fixed table. The first lookup groups the
 * table by key, and later lookups use that index. Pictures and their backdrops are separate
 * entries, joined only by the suffix on the key, so a caller asks twice. The provider below holds
 * the one instance that it hands out.
 */
namespace VH.View;

/// <summary>The artwork of the payment shop's packages, by the article's picture key or a fixed key, and by size.</summary>
public sealed class PaymentReferences
{
    public const string BackgroundSuffix = "_bg";

    /// <summary>
    /// The order counts among entries of the same key, because a lookup takes the first that fits.
    /// Keys are compared exactly, including their case.
    /// </summary>
    readonly List<PaymentReferenceEntry> paymentEntries =
    [
        new("rc500", PaymentPackageSize.Unknown, Art.Shop.GemsSmall),
        new("rc1k_double", PaymentPackageSize.Unknown, Art.Shop.GemsMedium),
        new("rc2500", PaymentPackageSize.Unknown, Art.Shop.GemsLarge),
        new("rc10k_sale20", PaymentPackageSize.Unknown, Art.Shop.GemsHoard),
        new("rc10k_sale20_bg", PaymentPackageSize.Unknown, Art.Ui.RaysGold),
        new("starter_offer", PaymentPackageSize.Large, Art.Chests.Rare),
        new("starter_offer_bg", PaymentPackageSize.Large, Art.Ui.RaysGold),
        new("summoner_offer_sale20", PaymentPackageSize.Medium, SpriteProvider.ResourceArt(ResType.GachaDraw)),
        new("summoner_offer_sale20_bg", PaymentPackageSize.Medium, Art.Ui.Rays),
        new("vippass", PaymentPackageSize.Medium, Art.Icons.Subscription),
        new("vippass_bg", PaymentPackageSize.Medium, Art.Ui.Rays),
        new("ad_chest", PaymentPackageSize.Medium, Art.Chests.Ad),
        new("chest_free", PaymentPackageSize.Medium, Art.Chests.Uncommon),
        new("chest_free_bg", PaymentPackageSize.Medium, Art.Ui.Rays),
        new("energy50", PaymentPackageSize.Small, SpriteProvider.ResourceArt(ResType.Energy)),
        new("key6", PaymentPackageSize.Small, SpriteProvider.ResourceArt(ResType.Key)),
        new("gacha_draw", PaymentPackageSize.Small, SpriteProvider.ResourceArt(ResType.GachaDraw)),
        new("event_draw", PaymentPackageSize.Small, SpriteProvider.ResourceArt(ResType.EventDraw)),
    ];

    /// <summary>
    /// Built on the first lookup and not renewed, so it relies on the table staying as it is.
    /// </summary>
    Dictionary<string, List<PaymentReferenceEntry>>? mapping;

    public IReadOnlyList<PaymentReferenceEntry> All => paymentEntries;

    /// <summary>The first entry of the key in table order whose size fits; an entry of no size fits every size.</summary>
    public PaymentReferenceEntry? Get(string? key, PaymentPackageSize size)
    {
        // Grouping keeps the table's order inside each key, which the choice of the first entry
        // rests on.
        mapping ??= paymentEntries
            .GroupBy(entry => entry.Key)
            .ToDictionary(group => group.Key, group => group.ToList());
        // A package without a picture key, or with one that is not listed, gets null, and the
        // caller decides what to show instead.
        if (string.IsNullOrEmpty(key) || !mapping.TryGetValue(key, out var entries))
            return null;
        // A request of no size takes the key's first entry, whatever its size. "starter_offer" is
        // therefore found for Unknown and Large but not for Medium, while "rc500" is found for
        // every size.
        return size == PaymentPackageSize.Unknown
            ? entries[0]
            : entries.Find(entry => entry.Size == size || entry.Size == PaymentPackageSize.Unknown);
    }

    public void UnloadAll() => paymentEntries.ForEach(entry => AssetLoader.Unload(entry.SpriteRef));
}

public sealed record PaymentReferenceEntry(string Key, PaymentPackageSize Size, AssetReference SpriteRef);

public static partial class ReferenceProvider
{
    /// <summary>
    /// Created on first use and kept, so the key index is built once for all callers.
    /// </summary>
    public static PaymentReferences PaymentReferences => field ??= new();
}
