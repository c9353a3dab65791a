namespace VH.View;

/// <summary>Opens the player's bag.</summary>
public sealed record PlayerInventoryScreenProps(EquipmentItem? Item = null, int InitialTab = 0) : IScreenProps;
