/*
 * Pairs current perk values with those at another rarity or upgrade, without changing the piece.
 * RARITY_NONE means that no other rarity is compared. GetPerks handles the piece's own perks,
 * GetAllSetPerks those of its set and GetUniqueValues its unique perk, with the compared values
 * taken from the static data. Set perks also build on the SetState that EquipmentDataUpdater
 * leaves on the piece, so its update has to come first.
 */
namespace VH.Model;

/// <summary>A piece's perks as they are, and as they would be after refining or a level break.</summary>
public static class EquipmentPerkCalculator
{
    static StaticDataModel StaticData => GameModel.Instance.StaticData;

    public static List<PerkDelta> GetPerks(
        EquipmentItem equip,
        StaticEquipments data,
        Rarity compRarity = Rarity.RARITY_NONE,
        int compUpgr = 0
    )
    {
        if (compUpgr == 0 && compRarity == Rarity.RARITY_NONE)
            return equip.Perks.ConvertAll(perk => new PerkDelta(perk));

        // With only an upgrade to compare, the piece keeps its own rarity.
        var rarity = compRarity == Rarity.RARITY_NONE ? equip.Rarity : compRarity;
        if (!StaticData.EquipmentRarities.TryGetValue(rarity, out var rarityRow))
            return [];

        // Quality depends on a perk's place in the list, so the slot advances with each perk: from
        // a first slot of 1, three perks use slots 1, 2 and 3.
        var slot = EquipmentFormulas.GetFirstRolledSlot(data);
        var deltas = new List<PerkDelta>();
        foreach (var perk in equip.Perks)
        {
            var value = StaticData.GetPerkValue(perk.Type, rarity, EquipmentFormulas.GetSlotQuality(rarityRow, slot++));
            // The old value is the one stored on the piece; only the new one is calculated.
            deltas.Add(
                new PerkDelta(
                    StaticData.GetPerkType(perk.Type),
                    perk.Value,
                    EquipmentFormulas.ApplyBreakpointBonus(rarityRow, value, compUpgr)
                )
            );
        }
        return deltas;
    }

    /// <summary>The perks of the piece's set, at the rarity that the set has on the given hero or else on its wearer.</summary>
    public static List<PerkDelta> GetAllSetPerks(
        EquipmentItem equip,
        Rarity compRarity = Rarity.RARITY_NONE,
        int equipUnitId = 0
    )
    {
        if (
            !StaticData.TryGetEquipmentData(equip.TypeID, out var template)
            || !StaticData.EquipmentSets.TryGetValue(template.SetId, out var set)
        )
            return [];

        var onHero =
            equipUnitId > 0
                ? EquipmentDataUpdater.GetSetState(EquipmentDataUpdater.GetEquippedRarities(set, equipUnitId))
                : null;
        // The given hero's set counts first, then the state stored on the piece, and with no
        // active rarity in either the piece's own rarity applies.
        var rarity = GetActiveRarity(onHero) ?? GetActiveRarity(equip.SetState) ?? equip.Rarity;
        var newRarity = compRarity == Rarity.RARITY_NONE ? rarity : compRarity;

        return
        [
            .. set.Perks.Select(setPerk => new PerkDelta(
                StaticData.GetPerkType(setPerk.Perk),
                StaticData.GetPerkValue(setPerk.Perk, rarity, PerkSlotQuality.QUALITY_NONE),
                StaticData.GetPerkValue(setPerk.Perk, newRarity, PerkSlotQuality.QUALITY_NONE)
            )),
        ];
    }

    /// <summary>The value of the piece's unique perk at its rarity, and at another one (0 without a comparison).</summary>
    public static void GetUniqueValues(
        EquipmentItem equip,
        StaticEquipments data,
        out ulong uniqueValue,
        out ulong uniqueNewValue,
        Rarity compRarity = Rarity.RARITY_NONE
    )
    {
        uniqueValue = uniqueNewValue = 0;
        var perkId = data.UniquePerkTypesLength > 0 ? data.UniquePerkTypes(0) : 0;
        if (!StaticData.UniquePerks.TryGetValue(perkId, out var perk))
        {
            Log.Error($"No {nameof(StaticUniquePerk)} found for ID {perkId}");
            return;
        }

        foreach (var row in FlatVector.Rows(perk.ValuesLength, perk.Values))
        {
            if (row.Rarity == equip.Rarity)
                uniqueValue = row.Value;
            else if (row.Rarity == compRarity)
                uniqueNewValue = row.Value;

            // A 0 counts as not found yet, so the search ends early only once the values asked for
            // are above 0.
            if (uniqueValue != 0 && (compRarity == Rarity.RARITY_NONE || uniqueNewValue != 0))
                return;
        }
    }

    /// <summary>
    /// Turning RARITY_NONE into null lets the ?? chain in GetAllSetPerks move on to the next
    /// source.
    /// </summary>
    static Rarity? GetActiveRarity(EquipmentSetState? state) =>
        state is { Rarity: not Rarity.RARITY_NONE } ? state.Rarity : null;
}
