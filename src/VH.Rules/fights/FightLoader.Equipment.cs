/*
 * Turns a unit's equipment into perks and talents for its fight. AddEquipment walks the pieces in
 * list order: main attributes become flat perks, rolled perks go in by id, and a unique piece adds
 * a talent. Set pieces are only noted on the way, because a set's rarity depends on all its worn
 * pieces, and AddSetPerks grants the bonuses after the loop.
 */
using static VH.Rules.FlatVector;

namespace VH.Rules;

public sealed partial class FightLoader
{
    void AddEquipment(int index, UnitSetup unit)
    {
        // Most units wear no set piece, so the sets are only gathered once one turns up.
        OrderedDictionary<uint, Rarity?[]>? wornSets = null;
        var equipment = unit.Equipment;
        for (int piece = 0, count = equipment.Count; piece < count; piece++)
        {
            var item = equipment[piece];
            // A piece whose template is gone still gives the perks that were rolled for it.
            if (!rules.TryGetEquipmentData(item.TypeId, out var template))
            {
                AddPerkList(index, item);
                continue;
            }

            Trace?.Invoke($"unit {index} add equipment {template.Identifier} ({template.Id}, {template.Type}):");
            if (unit.UsesMainAttributes)
            {
                AddEquipmentMainAttribute(index, template.Mainattribute, template.Basevalue, item.Level);
                AddEquipmentMainAttribute(index, template.Secondaryattribute, template.Basevalue2, item.Level);
            }
            AddPerkList(index, item);
            if (template.IsEquipmentSet())
                NoteSetPiece(wornSets ??= [], template, item.Rarity);
            if (template.IsUnique())
                AddUniquePerk(index, template.UniquePerkTypes(0), item.Rarity);
        }
        if (wornSets is null)
            return;
        // The dictionary keeps insertion order, so sets are applied in the order in which their
        // first pieces turned up. NoteSetPiece stores only sets found in the index, hence the
        // plain lookup.
        foreach (var (setId, slots) in wornSets)
            AddSetPerks(index, rules.Index.EquipmentSets[setId], slots);
    }

    void AddEquipmentMainAttribute(int index, StatType stat, float baseValue, int level)
    {
        if (Rows(rules.Data.GlobalEquipmentDataLength, rules.Data.GlobalEquipmentData) is not [var factors, ..])
        {
            Complain($"No {nameof(StaticGlobalEquipmentFactor)} in the static data.");
            return;
        }
        var value = EquipmentFormulas.GetStatValue(factors, stat, EquipmentFormulas.ToBaseValue(baseValue), level);
        // GetStatValue truncates to whole units, and the product returns to fixed point: 123
        // enters as 12,300,000.
        AddPerk(index, EquipmentFormulas.ToPerkType(stat), value * EquipmentFormulas.Factor);
    }

    void AddPerkList(int index, EquipmentSetup item)
    {
        foreach (var (id, value) in item.Perks)
            AddPerkById(index, id, value);
    }

    void AddPerkById(int index, uint id, ulong value)
    {
        // An id that the index lacks adds nothing and raises no complaint.
        if (rules.Index.PerksById.TryGetValue(id, out var perk))
            AddPerk(index, perk.Type, value);
    }

    void AddUniquePerk(int index, uint id, Rarity rarity)
    {
        if (!rules.Index.UniquePerks.TryGetValue(id, out var perk))
        {
            Complain($"No {nameof(StaticUniquePerk)} found for ID {id}");
            return;
        }
        // Without a nonzero row for this rarity the talent is still added, with value 0.
        var value = Rows(perk.ValuesLength, perk.Values)
            .TryFind(row => row.Rarity == rarity && row.Value != 0, out var found)
            ? found.Value
            : 0;
        AddTalent(
            index,
            new(perk.Type, perk.Param0, perk.Param1, perk.Param2, (int)perk.MaxStack, (int)value),
            "add unique perk talent"
        );
    }

    void NoteSetPiece(OrderedDictionary<uint, Rarity?[]> wornSets, StaticEquipments template, Rarity rarity)
    {
        if (!rules.Index.EquipmentSets.TryGetValue(template.SetId, out var set))
            return;
        // TryAdd keeps the slots that earlier pieces of the set have filled; a second piece for
        // the same slot overwrites the first one's rarity.
        wornSets.TryAdd(set.Id, set.GetEmptyRarities());
        if (EquipmentSet.GetRarityIndex(template.Type) is >= 0 and var slot)
            wornSets[set.Id][slot] = rarity;
    }

    void AddSetPerks(int index, EquipmentSet set, Rarity?[] slots)
    {
        Trace?.Invoke($"unit {index} add set perks for set '{set.Identifier}' ({set.Id}):");
        var (rarity, hasAllEffects) = EquipmentFormulas.GetSetBonus(slots);
        if (rarity == Rarity.RARITY_NONE)
            return;
        var worn = new EquipmentSetState(slots, hasAllEffects, rarity).GetEquippedSetItemCount();
        // Bonuses add up: with 3 pieces worn, those that need 2 and 3 both apply, each valued at
        // the weakest piece's rarity.
        foreach (var bonus in set.Perks.Where(bonus => bonus.ItemsNeeded <= worn))
            AddPerkById(index, bonus.Perk, rules.GetPerkValue(bonus.Perk, rarity, PerkSlotQuality.QUALITY_NONE));
    }
}
