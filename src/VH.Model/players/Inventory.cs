namespace VH.Model;

/// <summary>The player's resources and equipment, and when the server next regenerates a resource.</summary>
public sealed class Inventory(GameModel root) : AModel<GameModel>(root)
{
    readonly Dictionary<ResType, long> resources = [];
    readonly Dictionary<int, int> refreshTimers = [];

    public Dictionary<uint, EquipmentItem> Equipment { get; } = [];

    public override void ResetModel()
    {
        Equipment.Clear();
        resources.Clear();
        refreshTimers.Clear();
    }

    public long GetResource(ResType type) => resources.GetValueOrDefault(type);

    /// <summary>Stores a total from the server. The caller marks the inventory dirty once it has stored them all.</summary>
    public void SetResource(ResType type, long amount) => resources[type] = amount;

    /// <summary>Books a change that the server does not know of, as the first session's stages make.</summary>
    public void ChangeResource(ResType type, long change)
    {
        SetResource(type, GetResource(type) + change);
        this.SetDirty();
    }

    public bool CanAffordItem(IItem item) =>
        item.IsResource()
            ? item is ResourceItem && GetResource(item.ResourceType) >= item.Count
            : CanAffordEquipment(item.Type, item.Rarity, (uint)item.ID);

    public bool CanAffordEquipment(ItemType type, Rarity rarity, uint id) =>
        type == ItemType.Equipment && Equipment.TryGetValue(id, out var piece) && piece.Rarity == rarity;

    public void SetRefreshTimer(int resourceId, int timer) => refreshTimers[resourceId] = timer;

    public bool TryGetRefreshTimer(int resourceId, out int timer) => refreshTimers.TryGetValue(resourceId, out timer);

    public bool IsAnyRefreshTimerExpired()
    {
        // The server counts in whole seconds: it has nothing new until the timer's own second is over.
        foreach (var timer in refreshTimers.Values)
        {
            if (timer > 0 && (timer + 1.0).IsReached())
                return true;
        }
        return false;
    }
}
