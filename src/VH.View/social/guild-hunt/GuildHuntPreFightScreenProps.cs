namespace VH.View;

/// <summary>The sentinel against which the teams are to be lined up.</summary>
public sealed record GuildHuntPreFightScreenProps(SentinelType SentinelType) : IScreenProps;
