namespace VH.Model;

/// <summary>Anything that the game hands out, sells or charges, so that one list can hold mixed rewards.</summary>
public interface IItem
{
    ItemType Type { get; }

    /// <summary><see cref="ResType.None"/> for everything but a <see cref="ResourceItem"/>.</summary>
    ResType ResourceType { get; }

    Rarity Rarity { get; }

    /// <summary>An id whose meaning depends on the kind of item.</summary>
    int ID { get; }

    long Count { get; }
}

public static class IItemExtensions
{
    public static bool IsResource(this IItem item) => item.Type == ItemType.Resource;

    public static bool IsEquipment(this IItem item) => item.Type == ItemType.Equipment;

    public static bool IsChest(this IItem item) => item.Type == ItemType.Chest;
}
