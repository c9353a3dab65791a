/*
 * Describes a chest by looking its id up in the static data when it is built; the reward and wire
 * constructors supply just the id and count for that. The results are kept in the item, so later
 * reads need no lookup. GetChestType does a lookup of its own, so a type can be had without
 * building an item.
 */
namespace VH.Model;

/// <summary>A closed chest, with what the static data say it may hold.</summary>
public sealed class ChestItem : IItem
{
    public ChestItem(int id, long count)
    {
        ID = id;
        Count = count;

        var staticData = GameModel.Instance.StaticData;
        // An unknown chest keeps its id and count, with type MiscChest, levels 0 and empty lists.
        if (!staticData.Chests.TryGetValue(id, out var chest))
            return;

        Chances = FlatVector.Rows(chest.RarityChancesLength, chest.RarityChances);
        // DefaultIfEmpty keeps Max from throwing when the chest lists no chances; the rarity is
        // then the enum's zero value.
        Rarity = Chances.Select(chance => chance.Rarity).DefaultIfEmpty().Max();
        ChestType = GetChestType(id);
        MinLevel = (int)chest.MinLevel;
        MaxLevel = (int)chest.MaxLevel;
        BoostedRarity = chest.BoostedItemsRarity;
        for (var index = 0; index < chest.BoostedItemsLength; index++)
        {
            // Ids without an equipment template are skipped, so BoostedItems can be shorter than
            // the chest's own list.
            if (staticData.TryGetEquipmentData(chest.BoostedItems(index), out var template))
                BoostedItems.Add(template);
        }
    }

    public ChestItem(StaticReward reward)
        : this(reward.Itemid, reward.Count) { }

    public ChestItem(Chest chest)
        : this((int)chest.ChestId, 1) { }

    public ItemType Type => ItemType.Chest;
    public ResType ResourceType => ResType.None;

    /// <summary>The best rarity that the chest can give.</summary>
    public Rarity Rarity { get; }
    public ChestType ChestType { get; } = ChestType.MiscChest;
    public int ID { get; }
    public long Count { get; }
    public int MinLevel { get; }
    public int MaxLevel { get; }
    public List<StaticRarityChance> Chances { get; } = [];
    public List<StaticEquipments> BoostedItems { get; } = [];
    public Rarity BoostedRarity { get; }

    /// <summary>
    /// An unknown chest, or a type for which Find gives null, falls back to MiscChest.
    /// </summary>
    internal static ChestType GetChestType(int chestId) =>
        GameModel.Instance.StaticData.Chests.TryGetValue(chestId, out var chest)
        && EnumNames<ChestType>.Find(chest.Type) is { } type
            ? type
            : ChestType.MiscChest;
}
