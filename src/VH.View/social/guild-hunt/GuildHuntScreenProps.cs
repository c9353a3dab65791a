namespace VH.View;

/// <summary>Opens the guild hunt on one of its tabs.</summary>
public sealed record GuildHuntScreenProps(int InitialTab) : IScreenProps;
