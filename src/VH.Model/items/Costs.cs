namespace VH.Model;

/// <summary>A price. Entries are never merged: each is checked, and sent to the server, on its own.</summary>
public sealed class Costs
{
    public Costs() { }

    public Costs(Costs originalCosts)
    {
        foreach (var item in originalCosts.Items)
            AddRes(item.ResourceType, item.Count);
    }

    public Costs(ResType type, long count) => AddRes(type, count);

    public List<ResourceItem> Items { get; } = [];

    /// <summary>The number of entries, not the sum of their amounts.</summary>
    public long Count => Items.Count;

    public bool CanAfford => Items.TrueForAll(IsAffordable);

    public void AddRes(ResType type, long count) => Items.Add(new ResourceItem(type, count));

    public void AddRes(Resource res) => Items.Add(new ResourceItem(res));

    public void Clear() => Items.Clear();

    /// <summary>The amount of the first entry of that resource, or 0.</summary>
    public long GetRes(ResType type) => Items.Find(item => item.ResourceType == type)?.Count ?? 0;

    public bool ContainsResource(ResType resource) => Items.Exists(item => item.ResourceType == resource);

    /// <summary>The price of several purchases, as a copy; never less than the price of one.</summary>
    public Costs Multiply(long amount)
    {
        var total = new Costs(this);
        foreach (var item in total.Items)
            item.Count *= Math.Max(amount, 1);
        return total;
    }

    /// <summary>Leaves only the entries that the player cannot pay.</summary>
    public void RemoveAffordable() => Items.RemoveAll(IsAffordable);

    static bool IsAffordable(ResourceItem item) => GameModel.Instance.Inventory.CanAffordItem(item);
}
