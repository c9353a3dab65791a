namespace VH.View;

/// <param name="Item">The piece to preselect on the enhance tab.</param>
public sealed record SmithScreenProps(EquipmentItem? Item = null, int InitialTab = 0) : IScreenProps;
