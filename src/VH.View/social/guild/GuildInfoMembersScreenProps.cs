namespace VH.View;

/// <summary>One guild's card, its members, or for the own guild its applicants.</summary>
public sealed record GuildInfoMembersScreenProps(int GuildId, bool ShowMembers) : IScreenProps;
