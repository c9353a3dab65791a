/*
 * Holds what one chest gives as two lists and presents them as a single sequence, resources first.
 * The constructors start from nothing, from a reward list or from a server chest, and all end in
 * the primary one. Enumeration defines the shared order, and GetItem counts along it.
 */
using System.Collections;

namespace VH.Model;

/// <summary>What an opened chest holds: its resources, then its equipment.</summary>
public sealed class ChestData(List<ResourceItem> resources, List<EquipmentItem> equipment, ChestType type)
    : IEnumerable<IItem>
{
    public ChestData(ChestType type)
        : this([], [], type) { }

    public ChestData(Rewardlist rewards, ChestType type)
        : this(rewards.GetResourceItems(), rewards.GetEquipmentItems(), type) { }

    /// <summary>
    /// Takes the type from the chest's id and keeps the id too. The other constructors leave
    /// ChestId at 0.
    /// </summary>
    public ChestData(Chest chest)
        : this(
            FlatVector.Rows(chest.ResourceRewardsLength, chest.ResourceRewards, resource => new ResourceItem(resource)),
            FlatVector.Rows(chest.EquipmentRewardsLength, chest.EquipmentRewards, piece => new EquipmentItem(piece)),
            ChestItem.GetChestType((int)chest.ChestId)
        ) => ChestId = (int)chest.ChestId;

    public ChestType Type { get; set; } = type;
    public int ChestId { get; }
    public List<ResourceItem> Resources => resources;
    public List<EquipmentItem> Equipment => equipment;

    public int ContentCount => Resources.Count + Equipment.Count;
    public bool HasContent => ContentCount > 0;

    /// <summary>
    /// Indexes run on from resources into equipment: with two resources and one piece, index 2 is
    /// the piece. An index outside the content, negative included, gives null.
    /// </summary>
    public IItem? GetItem(int index) => this.ElementAtOrDefault(index);

    public long GetResourceCount(ResType resource) =>
        Resources.Where(item => item.ResourceType == resource).Sum(item => item.Count);

    /// <summary>Whether both chests hold the same amounts and the same templates, in the same order.</summary>
    public bool ContentEquals(ChestData other) =>
        Resources.Select(Amount).SequenceEqual(other.Resources.Select(Amount))
        && Equipment.Select(piece => piece.TypeID).SequenceEqual(other.Equipment.Select(piece => piece.TypeID));

    public IEnumerator<IItem> GetEnumerator() => Resources.Concat<IItem>(Equipment).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static (ResType, long) Amount(ResourceItem item) => (item.ResourceType, item.Count);
}
