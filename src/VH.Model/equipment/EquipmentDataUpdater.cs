/*
 * Refreshes the cached data of the inventory's pieces and gives the worn pieces of a set a common
 * EquipmentSetState. UpdateEquipmentData makes two passes, because a set's state depends on all
 * its worn pieces: the first groups them through AddToWornSet, the second turns each group's
 * rarities into a state. GetEquippedRarities skips pieces without a SetState, so it needs that
 * update first.
 */
namespace VH.Model;

/// <summary>Works out who wears each piece and how much of each set every hero has on.</summary>
public static class EquipmentDataUpdater
{
    static GameModel Model => GameModel.Instance;

    public static void UpdateEquipmentData(Inventory inventory)
    {
        // The same set on heroes 7 and 9 makes two entries, so their pieces are not counted
        // together.
        var wornSets = new Dictionary<(int UnitId, uint SetId), WornSet>();
        foreach (var item in inventory.Equipment.Values)
        {
            if (!Model.StaticData.TryGetEquipmentData(item.TypeID, out var template))
            {
                Log.Error($"No {nameof(StaticEquipments)} found for type ID {item.TypeID}");
                continue;
            }

            item.UpdateCachedData(Model.Players.Own.EquipmentMap.GetValueOrDefault((uint)item.ID), template);
            if (item.OwnerID > 0 && template.SetId != 0)
                AddToWornSet(wornSets, item, template);
        }

        foreach (var (rarities, items) in wornSets.Values)
        {
            var state = GetSetState(rarities);
            items.ForEach(item => item.SetState = state);
        }
    }

    /// <summary>
    /// Null and an empty array both end up as null in the state.
    /// </summary>
    public static EquipmentSetState GetSetState(Rarity?[]? rarities)
    {
        var (rarity, hasAllEffects) = EquipmentFormulas.GetSetBonus(rarities);
        return new EquipmentSetState(rarities is [] ? null : rarities, hasAllEffects, rarity);
    }

    /// <summary>The rarity that a hero wears in each slot of a set.</summary>
    public static Rarity?[] GetEquippedRarities(EquipmentSet set, int unitId)
    {
        var rarities = set.GetEmptyRarities();
        foreach (var item in Model.Inventory.Equipment.Values)
        {
            if (
                item.OwnerID == unitId
                && item.SetState is not null
                && Model.StaticData.TryGetEquipmentData(item.TypeID, out var template)
                && template.SetId == set.Id
                && EquipmentSet.GetRarityIndex(template.Type) is >= 0 and var slot
            )
                rarities[slot] = item.Rarity;
        }
        return rarities;
    }

    static void AddToWornSet(Dictionary<(int, uint), WornSet> wornSets, EquipmentItem item, StaticEquipments template)
    {
        if (!Model.StaticData.EquipmentSets.TryGetValue(template.SetId, out var set))
            return;

        var slot = EquipmentSet.GetRarityIndex(template.Type);
        // A negative index has no place in the rarities array, and writing to it would throw.
        if (slot < 0)
        {
            Log.Error($"equipped set piece ({item.ID}) has unexpected type: {template.Type} (idx {slot})");
            return;
        }

        var key = (item.OwnerID, set.Id);
        if (!wornSets.TryGetValue(key, out var worn))
            wornSets[key] = worn = new WornSet(set.GetEmptyRarities(), []);
        // The array is changed in place, and a second piece for the same slot replaces the first
        // one's rarity.
        worn.Rarities[slot] = item.Rarity;
        worn.Items.Add(item);
    }

    sealed record WornSet(Rarity?[] Rarities, List<EquipmentItem> Items);
}
