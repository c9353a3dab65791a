using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Replaces the items that a message holds, drops those it names as gone, and keeps all others.</summary>
public static class EquipmentResponseHandler
{
    public static void HandleEquipment(Inventory inventory, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out EquipmentsUpdate update))
            return;

        foreach (var item in Rows(update.EquipmentsLength, update.Equipments))
            inventory.Equipment[item.Id] = new(item);
        foreach (var gone in Values(update.RemovedLength, update.Removed))
            inventory.Equipment.Remove(gone);
        EquipmentDataUpdater.UpdateEquipmentData(inventory);
    }
}
