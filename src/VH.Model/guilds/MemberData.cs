/*
 * Pairs a player with a guild rank and activity figures, which are set at construction and have no
 * setters, so a change of rank needs a new entry.
 */
namespace VH.Model;

/// <summary>A member of a guild, with their rank and recent activity.</summary>
public sealed class MemberData(
    PlayerData player,
    GuildRank guildRank,
    int lastActivity,
    int dailyQuests,
    int weeklyContribution
)
{
    public MemberData()
        : this(new PlayerData(GameModel.Instance), GuildRank.NONE, 0, 0, 0) { }

    /// <summary>
    /// A wire member without a player passes on the default wire value here, not null.
    /// </summary>
    public MemberData(GuildMember member)
        : this(
            member.Player.GetValueOrDefault(),
            member.Rank,
            (int)member.LastActivity,
            (int)member.DailyQuestsFinished,
            (int)member.WeeklyQuestContribution
        ) { }

    public PlayerData Player { get; } = player;
    public GuildRank GuildRank { get; } = guildRank;

    /// <summary>Unix seconds; 0 when none is recorded.</summary>
    public int LastActivity { get; } = lastActivity;
    public int DailyQuestsFinished { get; } = dailyQuests;
    public int WeeklyQuestContribution { get; } = weeklyContribution;
}
