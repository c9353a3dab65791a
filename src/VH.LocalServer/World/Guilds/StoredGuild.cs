namespace VH.LocalServer;

/// <summary>A guild as the server keeps it. Names and rules are stored as their founder typed them.</summary>
/// <param name="CoatOfArms">Frame, pattern, top, side and centre icon, palette: six ids into their lists.</param>
/// <param name="ChatRoom">The room of the guild's chat; each guild has its own.</param>
public sealed record StoredGuild(
    int Id,
    string Name,
    string Rules,
    IReadOnlyList<int> CoatOfArms,
    GuildInviteType InviteType,
    string Language,
    IReadOnlyList<int> Tags,
    int Level,
    long Xp,
    int ChatRoom,
    long Founded,
    bool IsSimulated
);

/// <summary>One member's standing in a guild.</summary>
/// <param name="LastActivity">Unix seconds of the member's last visit; 0 is none.</param>
public sealed record GuildMembership(
    int Guild,
    int Player,
    GuildRank Rank,
    long Joined,
    long LastActivity,
    int DailyQuestsFinished,
    int WeeklyContribution
);

/// <summary>A player's wish to join a guild, or a guild's wish to have a player.</summary>
public sealed record GuildRequestEntry(int Guild, int Player, int Sender, long Created);
