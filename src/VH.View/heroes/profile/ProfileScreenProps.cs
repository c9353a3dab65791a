namespace VH.View;

/// <summary>Opens a player's profile.</summary>
public sealed record ProfileScreenProps(PlayerData PlayerData) : IScreenProps;
