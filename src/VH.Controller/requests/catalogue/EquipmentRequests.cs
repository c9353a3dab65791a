namespace VH.Controller;

/// <summary>Breaks items down into resources.</summary>
public sealed class SmithDismantleRequest : ARequest
{
    public SmithDismantleRequest(IEnumerable<IItem> items, IEnumerable<IItem> expectedResources)
        : base(RequestNames.SmithDismantle) =>
        this.AddEquipmentIDs(RequestFields.Items, items)
            .AddResources(RequestFields.ExpectedResources, expectedResources);
}

/// <summary>Raises an item's rarity by using up others.</summary>
public sealed class SmithRefineRequest : ARequest
{
    public SmithRefineRequest(uint item, IEnumerable<uint> usedItems)
        : base(RequestNames.SmithRefine) => this.Add(RequestFields.Item, item).Add(RequestFields.UsedItems, usedItems);
}

/// <summary>Raises an item's level.</summary>
public sealed class SmithUpgradeRequest : ARequest
{
    public SmithUpgradeRequest(int item, Costs costs)
        : base(RequestNames.SmithUpgrade) => this.Add(RequestFields.Item, item).AddCosts(RequestFields.Costs, costs);
}

/// <summary>Unlocks an item's next breakpoint.</summary>
public sealed class SmithUpgradeUnlockBreakRequest : ARequest
{
    public SmithUpgradeUnlockBreakRequest(int item, long cinderAmount)
        : base(RequestNames.SmithUpgradeUnlockBreak) =>
        this.Add(RequestFields.Item, item).Add(RequestFields.CinderAmount, cinderAmount);
}

/// <summary>Changes what a hero wears in one slot.</summary>
public sealed class EquipmentSetSlotRequest : ARequest
{
    public EquipmentSetSlotRequest(int unitId, int slotId, long equipmentId)
        : base(RequestNames.EquipmentSetSlot) =>
        this.Add(RequestFields.UnitId, unitId)
            .Add(RequestFields.SlotId, slotId)
            .Add(RequestFields.EquipmentId, equipmentId);
}

/// <summary>Has the server fill all of a hero's slots.</summary>
public sealed class EquipmentEquipAllRequest : ARequest
{
    public EquipmentEquipAllRequest(int unitId)
        : base(RequestNames.EquipmentEquipAll) => this.Add(RequestFields.UnitId, unitId);
}

/// <summary>Takes everything off a hero.</summary>
public sealed class EquipmentUnequipAllRequest : ARequest
{
    public EquipmentUnequipAllRequest(int unitId)
        : base(RequestNames.EquipmentUnequipAll) => this.Add(RequestFields.UnitId, unitId);
}
