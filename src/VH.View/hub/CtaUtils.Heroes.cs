namespace VH.View;

// When a hero, or one of a hero's equipment slots, calls for the player's attention.
public static partial class CtaUtils
{
    const int LastTalentTier = 5;

    /// <summary>Whether the hero can gain a level, an upgrade, a piece of equipment or a talent right now.</summary>
    public static bool UnitHasTavernCta(UnitData unit, GameModel gameModel, long freeXp, long vc)
    {
        var upgrade = unit.GetUpgradeData(gameModel.StaticData, out var levelCap);
        if (unit.Level < levelCap)
        {
            if (!gameModel.StaticData.TryGetLevelUpCost(unit.Level, out var xpNeeded, out var vcNeeded))
                return false;
            if (freeXp >= xpNeeded - unit.XP && vc >= vcNeeded)
                return true;
        }
        else if (upgrade.IsSet() && upgrade.CostsLength > 0)
        {
            return FlatVector
                .Rows(upgrade.CostsLength, upgrade.Costs)
                .TrueForAll(cost =>
                    cost.Itemid == 0 || gameModel.Inventory.GetResource((ResType)cost.Itemid) >= cost.Amount
                );
        }

        var tier = unit.Talents.Count;
        return Enum.GetValues<EquipmentType>().Any(type => EquipmentSlotHasCta(gameModel, unit, type))
            || (tier <= LastTalentTier && unit.Duplicates >= gameModel.StaticData.GetTalentUnlockCost(tier));
    }

    /// <summary>Whether the slot is open and empty while the bag holds a piece that fits it.</summary>
    public static bool EquipmentSlotHasCta(GameModel gameModel, UnitData data, EquipmentType type)
    {
        var slot = (int)type - 1;
        if (
            slot < 0
            || slot >= data.EquipmentIDs.Length
            || data.EquipmentIDs[slot] != 0
            || !data.IsEquipmentSlotUnlocked(type)
        )
            return false;
        return gameModel.Inventory.Equipment.Values.Any(piece =>
            piece.OwnerID <= 0
            && gameModel.StaticData.TryGetEquipmentData(piece.TypeID, out var row)
            && row.Type == type
            && (row.Class == DamageClass.NONE || row.Class == data.DamageClass)
        );
    }
}
