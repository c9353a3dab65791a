namespace VH.View;

/// <summary>Questions to lists of items. A missing list counts as empty.</summary>
public static class ItemListExtensions
{
    public static bool ContainsType(this IEnumerable<IItem>? list, ItemType type) =>
        list?.Any(item => item.Type == type) == true;

    public static bool ContainsResourceType(this IEnumerable<IItem>? list, ResType resourceType) =>
        list?.OfType<ResourceItem>().Any(item => item.ResourceType == resourceType) == true;

    /// <summary>The rewards of all rows in order; a row may give several or none.</summary>
    public static List<IItem> ToItemList(this IEnumerable<StaticEventLoginBonus>? rows) =>
        [.. (rows ?? []).SelectMany(row => row.Reward.ToItemList())];
}
