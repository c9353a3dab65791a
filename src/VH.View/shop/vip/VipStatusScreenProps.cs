namespace VH.View;

/// <summary>Opens the state of the VIP pass.</summary>
public sealed class VipStatusScreenProps : IScreenProps;
