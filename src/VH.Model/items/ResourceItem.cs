/*
 * Presents an amount of a resource as an item; two constructors cast a table's numeric id straight
 * to ResType.
 */
namespace VH.Model;

/// <summary>An amount of one resource.</summary>
public sealed class ResourceItem(ResType resourceType, long count) : IItem
{
    public ResourceItem(Resource resource)
        : this((ResType)resource.ResourceId, resource.Value) { }

    public ResourceItem(StaticReward reward)
        : this((ResType)reward.Itemid, reward.Count) { }

    public ItemType Type => ItemType.Resource;
    public ResType ResourceType { get; set; } = resourceType;
    public Rarity Rarity { get; set; } = Rarity.RARITY_COMMON;
    /// <summary>
    /// The constructors leave this 0; ResourceType tells which resource it is.
    /// </summary>
    public int ID { get; set; }
    public long Count { get; set; } = count;
}
