namespace VH.View;

// How each kind of item fills the cell.
public sealed partial class ItemSlot
{
    /// <summary>Between what the player has and the price, which always stands on a line of its own.</summary>
    const string CostBreak = "\n";

    /// <summary>The amount that shows a resource's icon alone.</summary>
    public const long NoAmount = long.MinValue;

    static StaticDataModel StaticData => GameModel.Instance.StaticData;

    /// <summary>Shows an item, or hides the cell when there is none.</summary>
    public void SetItem(IItem? item, bool isCost = false)
    {
        SetActive(item is not null);
        switch (item)
        {
            case null:
                break;
            case ResourceItem:
                SetResource(item.ResourceType, item.Count, isCost);
                break;
            case EquipmentItem equipment:
                SetEquipment(equipment);
                break;
            case SubscriptionItem:
                ResetAsResource();
                ShowIcon(SpriteProvider.Subscription);
                ShowAmount(LocaProvider.Localize("time_day", item.Count.Abbreviate()));
                break;
            case ChestItem chest:
                Reset(chest.Rarity);
                ShowIcon(SpriteProvider.GetChestIcon(chest.ChestType), ChestInset);
                break;
            case UnitItem unit:
                SetUnit(unit, showCount: true);
                break;
            case AvatarItem:
                Reset(Rarity.RARITY_RARE);
                LoadIcon(ReferenceProvider.Avatars.Get(item.ID));
                break;
            case AvatarFrameItem:
                ResetWithoutCard();
                portrait = CharacterPortraitProvider.SpawnAsReward(face, item.ID);
                portrait.Object.SetAsFirstSibling();
                break;
            case ProfileBackgroundItem:
                ResetWithoutCard();
                LoadIcon(ReferenceProvider.ProfileBackgrounds.Get(item.ID, preview: true)?.SpriteRef);
                break;
            case BattlePassUnlockItem:
                ResetAsResource();
                ShowIcon(SpriteProvider.BattlePassUnlock);
                break;
            default:
                Log.Warning($"trying to apply unhandled item type to {Name}: {item.ID}, {item.Type}");
                Reset(item.Rarity);
                break;
        }
    }

    /// <returns>True only for a cost that the player can pay.</returns>
    public bool SetResource(ResType type, long amount, bool isCost = false)
    {
        ResetAsResource();
        ShowIcon(SpriteProvider.GetResourceIcon(type));
        ShowSpecialFx(type);
        if (amount == NoAmount)
            return false;

        var have = GameModel.Instance.Inventory.GetResource(type);
        ShowAmount(isCost ? DescribeCost(have, amount) : DescribeGain(amount));
        if (isCost)
            LiftIconOverPrice();
        return isCost && have >= amount;
    }

    public void SetEquipment(EquipmentItem item)
    {
        Reset(item.Rarity);
        ShowAmount(item.Level.ToNumberString(), GetLevelColor(item));
        equippedByOverlay.SetOwner(item.OwnerID);
        if (!StaticData.TryGetEquipmentData(item.TypeID, out var row))
        {
            ShowIcon(SpriteProvider.Unknown);
            return;
        }
        ShowIcon(SpriteProvider.GetEquipmentIcon(row.Identifier, out var hasIcon));
        icon.ShowSpriteOrHide(hasIcon ? SpriteProvider.GetDamageClassIcon(row.Class) : null);
        equipmentTypeIcon.Setup(item.SetState, row);
        ShowPotential(item, row);
    }

    public void SetUnit(UnitItem unit, bool showCount)
    {
        Reset(unit.Rarity);
        LoadIcon(ReferenceProvider.Units.Get(unit.Unit).PortraitIdleReference);
        if (showCount && unit.Count > 1)
            ShowAmount(unit.Count.Abbreviate());
    }

    /// <param name="amount">Below 0, no number shows.</param>
    public void SetDungeonItem(DungeonItemType type, int amount)
    {
        ResetAsResource();
        ShowIcon(SpriteProvider.GetDungeonItem(type));
        if (amount >= 0)
            ShowAmount(amount.ToNumberString());
    }

    public void SetEmptyEquipment() => Reset(Rarity.RARITY_NONE);

    // A shortfall is written out, since two abbreviations could look equal. Every price tile puts the price under
    // what the player has, whatever the numbers: a tile that kept short ones on one line would read otherwise, and be
    // set at another size, than the tile beside it or the one on the next tab.
    static string DescribeCost(long have, long amount) =>
        have < amount
            ? $"{have.ToNumberString().MakeNegative()}/{CostBreak}{amount.ToNumberString()}"
            : $"{have.Abbreviate().MakePositive()}/{CostBreak}{amount.Abbreviate()}";

    static string DescribeGain(long amount) =>
        amount < 0 ? $"-{(-amount).Abbreviate()}".MakeNegative() : amount.Abbreviate();

    static Color GetLevelColor(EquipmentItem item)
    {
        var gained = (long)item.Level - item.BaseLevel;
        var cap = item.MaxLevel != 0 ? item.MaxLevel : StaticData.SmithMaxLevels.GetValueOrDefault(item.Rarity);
        long perBreakpoint = StaticData.Smith.IsSet() ? StaticData.Smith.LevelsPerBreakpoint : 0;
        var breakpoints = perBreakpoint > 0 ? gained / perBreakpoint : 0;
        return gained >= cap && item.Upgrade >= breakpoints ? ColorProvider.EquipLevelMaxLabel
            : gained > 0 ? ColorProvider.EquipLevelIncLabel
            : Color.White;
    }

    void ShowPotential(EquipmentItem item, StaticEquipments row)
    {
        var (baseRarity, maxRarity) = (item.BaseRarity, item.MaxRarity);
        if (baseRarity == Rarity.RARITY_NONE)
            EquipmentItem.GetBaseAndMaxRarity(row, out baseRarity, out maxRarity);
        potentialBar.Setup((int)item.Rarity - (int)baseRarity, (int)maxRarity - (int)baseRarity);
        potentialBar.SetActive(true);
    }

    void ShowSpecialFx(ResType type)
    {
        if (AssetProvider.GetSpecialItemFx(type) is not { } template)
            return;
        specialFX ??= specialFxHolder.Add(template());
        specialFX.SetActive(true);
    }
}
