namespace VH.View;

/// <summary>Opens the village's video offer.</summary>
public sealed class AdOfferScreenProps : IScreenProps;
