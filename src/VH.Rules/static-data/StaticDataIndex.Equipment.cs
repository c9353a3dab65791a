/*
 * Keys the equipment, perk and smith rows by id, rarity or a combination of fields. The
 * constructor calls IndexEquipment, which hands on to IndexSets, IndexPerks and IndexSmith. They
 * read rows from Data alone, so they do not depend on the skill or unit tables. Where a key
 * repeats, the later row wins without a report; a set whose piece count is wrong is reported.
 */
using static VH.Rules.FlatVector;

namespace VH.Rules;

public sealed partial class StaticDataIndex
{
    public Dictionary<uint, StaticEquipments> Equipment { get; } = [];
    public Dictionary<string, uint> EquipmentStringIDs { get; } = new(AnyCase);
    public Dictionary<Rarity, StaticEquipmentRarity> EquipmentRarities { get; private set; } = [];
    public Rarity HighestEquipmentRarity { get; private set; }
    public Dictionary<uint, EquipmentSet> EquipmentSets { get; } = [];
    public Dictionary<PerkRarityQuality, ulong> EquipmentPerkValues { get; } = [];
    public Dictionary<PerkType, StaticPerks> Perks { get; private set; } = [];
    public Dictionary<uint, StaticPerks> PerksById { get; private set; } = [];
    public Dictionary<uint, StaticUniquePerk> UniquePerks { get; private set; } = [];
    public StaticSmith Smith { get; private set; }
    public Dictionary<RarityLevel, StaticSmithUpgrade> SmithUpgrades { get; } = [];
    public Dictionary<Rarity, int> SmithMaxLevels { get; } = [];

    void IndexEquipment()
    {
        var items = Rows(Data.EquipmentexportLength, Data.Equipmentexport);
        foreach (var item in items)
        {
            Equipment[item.Id] = item;
            // Items without an identifier share the empty key, and the last of them holds it.
            EquipmentStringIDs[item.Identifier ?? ""] = item.Id;
        }

        EquipmentRarities = Rows(Data.EquipmentRaritiesLength, Data.EquipmentRarities).LastBy(row => row.Rarity);
        // DefaultIfEmpty keeps Max from throwing when the file has no rarities; the result is then
        // the enum's zero value.
        HighestEquipmentRarity = EquipmentRarities.Keys.DefaultIfEmpty().Max();
        IndexSets(items.FindAll(item => item.IsEquipmentSet()));
        IndexPerks();
        IndexSmith();
    }

    void IndexSets(List<StaticEquipments> pieces)
    {
        foreach (var set in Rows(Data.EquipmentSetsLength, Data.EquipmentSets))
        {
            EquipmentSets[set.Id] = new(set, pieces);
            // Counts file rows, not Equipment entries, so two pieces with the same item id count
            // twice. The set stays indexed when the numbers differ.
            var found = pieces.Count(piece => piece.SetId == set.Id);
            if (found != set.TotalItemAmount)
            {
                Complain(
                    $"Equipment set '{set.Identifier}' ({set.Id}): TotalItemAmount {set.TotalItemAmount} "
                        + $"does not match amount of actual items {found}!"
                );
            }
        }
    }

    void IndexPerks()
    {
        var perks = Rows(Data.PerksLength, Data.Perks);
        Perks = perks.LastBy(row => row.Type);
        PerksById = perks.LastBy(row => row.Id);
        UniquePerks = Rows(Data.EquipmentUniquePerksLength, Data.EquipmentUniquePerks).LastBy(row => row.Id);
        foreach (var row in Rows(Data.EquipmentPerkValuesLength, Data.EquipmentPerkValues))
            EquipmentPerkValues[new(row.PerkType, row.ItemRarity, row.SlotQuality)] = row.Value;
    }

    void IndexSmith()
    {
        // The first row is the one used; with no row this stays an unset table.
        Smith = Rows(Data.SmithLength, Data.Smith).FirstOrDefault();
        foreach (var row in Rows(Data.SmithUpgradeLength, Data.SmithUpgrade))
        {
            SmithUpgrades[new(row.Rarity, row.Level)] = row;
            // Keeps the highest level whatever the row order: levels 2, 5 and 3 give 5. A rarity
            // not seen before starts from 0.
            SmithMaxLevels[row.Rarity] = Math.Max(SmithMaxLevels.GetValueOrDefault(row.Rarity), row.Level);
        }
    }
}
