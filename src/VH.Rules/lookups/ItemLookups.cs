/*
 * Looks up items, perks and reward pools in the prepared index, mostly with a single dictionary
 * access. Equipment can be asked for by number or by text id; the text is first turned into the
 * number, so both ways end at the same row.
 */
namespace VH.Rules;

/// <summary>Finds resources, equipment, perks and reward pools.</summary>
public static class ItemLookups
{
    extension(IStaticData rules)
    {
        public bool TryGetPerkData(PerkType type, out StaticPerks perk) =>
            rules.Index.Perks.TryGetValue(type, out perk);

        /// <summary>What the perk of an item or a set raises; none for an unknown id.</summary>
        public PerkType GetPerkType(uint id) =>
            rules.Index.PerksById.TryGetValue(id, out var perk) ? perk.Type : PerkType.PERK_NONE;

        // The value hangs on id, rarity and quality together; a combination without an entry gives
        // 0.
        public ulong GetPerkValue(uint id, Rarity rarity, PerkSlotQuality quality) =>
            rules.Index.EquipmentPerkValues.GetValueOrDefault(new(id, rarity, quality));

        public bool TryGetEquipmentData(uint id, out StaticEquipments equipment) =>
            rules.Index.Equipment.TryGetValue(id, out equipment);

        public bool TryGetEquipmentData(string? id, out StaticEquipments equipment)
        {
            // Set up front because the chain below can stop before the last lookup assigns the out
            // parameter.
            equipment = default;
            return id is not null
                && rules.Index.EquipmentStringIDs.TryGetValue(id, out var number)
                && rules.TryGetEquipmentData(number, out equipment);
        }

        public bool TryGetRewardPool(string? id, out StaticRewardPool result) =>
            rules.Index.RewardPools.TryGetValue(id ?? "", out result);

        // The row's Internalid is cast straight to the enum, so the numbers of the two must stay
        // in step.
        public ResType GetResourceType(string? resourceId) =>
            rules.TryGetStaticResource(resourceId, out var resource) ? (ResType)resource.Internalid : ResType.None;

        // Null becomes an empty string, since a dictionary throws on a null key.
        public bool TryGetStaticResource(string? resource, out StaticResource staticResource) =>
            rules.Index.ResourcesByName.TryGetValue(resource ?? "", out staticResource);

        public bool TryGetStaticResource(int resourceId, out StaticResource staticResource) =>
            rules.Index.ResourcesByNumber.TryGetValue(resourceId, out staticResource);
    }
}
