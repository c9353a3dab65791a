namespace VH.Model;

/// <summary>Possible drops: each item with the chance at the same index.</summary>
public sealed class ItemsWithChances(List<IItem> items, List<int> chances)
{
    public ItemsWithChances()
        : this([], []) { }

    public List<IItem> Items { get; set; } = items;
    public List<int> Chances { get; set; } = chances;
}
