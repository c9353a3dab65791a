/*
 * Fills the dialog's scrolling list with the rows of the current package. SetupContent clears what
 * the last package left, then adds plain items first and subscriptions after them, each
 * subscription under its own heading. The lists of entries and headings record what was added,
 * both for the next clearing and to tell whether a heading has anything above or below it.
 */
namespace VH.View;

public sealed partial class PaymentPackageDialog
{
    const int VipPassId = SubscriptionModel.VipPassSubscriptionId;
    static readonly string VipBoostPercent = $"{DropRules.VipBonusPercent}%";
    const string VipSpeed = "5";

    /// <summary>The resources that the pass boosts, in the order its rows name them.</summary>
    static readonly IReadOnlyList<ResType> VipBoostedResources = DropRules.VipBoostedResources;

    /// <summary>
    /// Its count also decides headings: zero means that the list is still empty, and growth means
    /// that a subscription granted something.
    /// </summary>
    readonly List<PaymentPackageDialogEntry> entries = [];
    readonly List<TamselText> headings = [];

    void SetupContent()
    {
        // The objects are destroyed before the lists are cleared, since the lists are the way to
        // find them. The title template is in neither list and survives for reuse.
        entries.ForEach(entry => entry.Object.Destroy());
        headings.ForEach(heading => heading.Object.Destroy());
        entries.Clear();
        headings.Clear();
        titleTemplate.SetActive(true);
        titleTemplate.TextID = "content";
        if (!package.IsIAP)
        {
            // An in-game offer shows its first item only and must have one.
            AddEntry().Setup(package.ShopItem.FirstItem!);
            return;
        }

        var items = package.Article.Content.ToItemList();
        var subscriptions = items.OfType<SubscriptionItem>().ToList();
        foreach (var item in items.Where(item => item is not SubscriptionItem))
            AddEntry().Setup(item);
        // With subscriptions alone the "content" title has no rows and is hidden. The first
        // subscription may then take it over as its own heading.
        titleTemplate.SetActive(entries.Count > 0);
        foreach (var subscription in subscriptions)
            AddSubscription(subscription);
    }

    /// <summary>A heading of its own, unless nothing stands above it yet, then the rows that it grants.</summary>
    void AddSubscription(SubscriptionItem subscription)
    {
        var heading = entries.Count == 0 ? titleTemplate : AddHeading();
        heading.Text = LocaProvider.Localize("subscription_duration", $"{subscription.Count}");
        var before = entries.Count;
        if (subscription.ID == VipPassId)
            AddVipRows();
        foreach (var reward in SubscriptionItem.GetContent(subscription.ID))
            AddEntry().Setup(reward);
        // A subscription that grants no rows leaves its heading hidden.
        heading.SetActive(entries.Count > before);
    }

    void AddVipRows()
    {
        AddEntry()
            .SetupCustomContent(SpriteProvider.Vip5XSpeed, LocaProvider.Localize("vip_combat_speed", VipSpeed), "");
        // The pictures are fixed while the names come from the list, so the first boosted resource
        // must be the essence and the second the gold.
        AddEntry().SetupCustomContent(SpriteProvider.VipEssenceBoost, BoostText(VipBoostedResources[0]), "");
        AddEntry().SetupCustomContent(SpriteProvider.VipGoldBoost, BoostText(VipBoostedResources[1]), "");
        AddEntry().SetupCustomContent(SpriteProvider.VipSkipAd, LocaProvider.Localize("skip_ads"), "");
    }

    static string BoostText(ResType resource) =>
        LocaProvider.Localize("vip_boost", VipBoostPercent, resource.Localize());

    PaymentPackageDialogEntry AddEntry()
    {
        var entry = listContent.Add(new PaymentPackageDialogEntry());
        entries.Add(entry);
        return entry;
    }

    TamselText AddHeading()
    {
        var heading = listContent.Add(Heading());
        headings.Add(heading);
        return heading;
    }
}
