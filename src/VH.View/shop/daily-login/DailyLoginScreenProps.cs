namespace VH.View;

/// <summary>Opens the daily rewards, by the player's wish or at the start of a session.</summary>
public sealed record DailyLoginScreenProps(bool IsOpenedManually) : IScreenProps;
