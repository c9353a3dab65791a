namespace VH.View;

/// <summary>Opens the rewards of a login-bonus event, by the player's wish or at the start of a session.</summary>
public sealed record EventDailyLoginScreenProps(bool IsManualOpen) : IScreenProps;
