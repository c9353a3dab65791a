/*
 * Fills the tooltip for one item. Show sets the parts common to all items, then passes the item,
 * cast to the type concerned, to the equipment and chest steps, which hide their section when the
 * cast gives null. The same instance can therefore show a sword after a chest. Making the tooltip
 * active and fitting the stats come last, since the fit measures the finished content.
 */
namespace VH.View;

/// <summary>An item's name, rarity and description, with a piece's stats, a chest's odds or a subscription's contents.</summary>
public sealed partial class ItemTooltip : Component
{
    static StaticDataModel StaticData => GameModel.Instance.StaticData;

    public void Show(IItem itm, Sprite? customSprite = null)
    {
        item.SetItem(itm);
        // Comes after SetItem, so that the given sprite is the one that remains.
        if (customSprite is not null)
            item.SetCustomSprite(customSprite);
        itemName.Text = ItemLocalizer.GetName(itm);
        ShowRarity(itm.Rarity);
        ShowDescription(itm);
        ShowEquipment(itm as EquipmentItem);
        ShowChestContent(itm as ChestItem);
        subscriptionContainer.SetActive(itm is SubscriptionItem);
        if (itm is SubscriptionItem subscription)
            subscriptionItems.Populate(subscription.Content);
        SetActive(true);
        FitStats();
    }

    /// <summary>
    /// Counts the perk slots from the first rolled one on: with 4 slots and a first rolled slot of
    /// 1, the result is 3. A rarity without a row gives 0, and the caller ignores anything not
    /// above 0.
    /// </summary>
    static int CountRandomPerks(Rarity rarity, StaticEquipments row) =>
        StaticData.EquipmentRarities.TryGetValue(rarity, out var rarityRow)
            ? rarityRow.PerkSlotQualityLength - EquipmentFormulas.GetFirstRolledSlot(row)
            : 0;

    void ShowRarity(Rarity rarity)
    {
        rarityImage.SetActive(rarity != Rarity.RARITY_NONE);
        if (rarity != Rarity.RARITY_NONE)
            (rarityImage.Color, rarityLabel.Text) = (ColorProvider.GetRarityColor(rarity), rarity.Localize());
    }

    void ShowDescription(IItem itm)
    {
        // Not every item has a description text, so the key is looked up first and the paragraph
        // is hidden when it is missing.
        var isDescribed = LocaProvider.HasLoca(ItemLocalizer.GetDescriptionKey(itm));
        itemDescription.SetActive(isDescribed);
        if (isDescribed)
            itemDescription.Text = ItemLocalizer.GetDescription(itm);
    }

    void ShowEquipment(EquipmentItem? equipment)
    {
        // Both tags are hidden first, because the early returns below would otherwise leave those
        // of the previous item visible.
        uniqueLabel.SetActive(false);
        itemClass.SetActive(false);
        statsContainer.SetActive(equipment is not null);
        if (equipment is null)
            return;
        // Has to precede the check of StandardPerks further down, which asks whether perks are
        // showing for this piece.
        equipmentDetailList.Setup(equipment);
        if (!StaticData.TryGetEquipmentData(equipment.TypeID, out var row))
            return;
        uniqueLabel.SetActive(row.IsUnique());
        itemClass.Setup(row.Class, hideNone: true);
        // A preview has no perks yet, so it shows how many will be rolled.
        if (
            !equipmentDetailList.StandardPerks.Object.ActiveSelf
            && CountRandomPerks(equipment.Rarity, row) is > 0 and var count
        )
            equipmentDetailList.ShowRandomStandardPerks(count, showUpgradeArrow: false);
    }

    void ShowChestContent(ChestItem? chest)
    {
        chestDistributionContainer.SetActive(chest is not null);
        // The pattern also fails for null, so this one line covers both no chest and a chest
        // without boosted items.
        chestHighChanceDrops.SetActive(chest is { BoostedItems.Count: > 0 });
        if (chest is null)
            return;
        distributionRows.ShowEach(
            chest.Chances,
            () => new(),
            (row, odds) =>
                row.Setup(
                    ColorProvider.GetRarityColor(odds.Rarity),
                    odds.Rarity.Localize(),
                    odds.Chance.ToPercentString(signed: false)
                )
        );
        // Tooltips stay enabled for these cells, so tapping a drop opens another tooltip on top of
        // this one.
        boostedDrops.Populate([.. chest.BoostedItems.Select(Preview)], animate: false);

        // Builds a sample piece at the chest's lowest level. The chest's boosted rarity wins over
        // the piece's own unless it is RARITY_NONE.
        IItem Preview(StaticEquipments row)
        {
            var rarity = chest.BoostedRarity != Rarity.RARITY_NONE ? chest.BoostedRarity : row.Rarity;
            return new EquipmentItem(0, row.Id, (uint)chest.MinLevel, (uint)chest.MinLevel, 0, rarity);
        }
    }
}
