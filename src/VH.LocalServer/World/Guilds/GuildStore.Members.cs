using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>Who belongs to which guild, with their rank and what they have done for it.</summary>
sealed partial class GuildStore
{
    const string MemberColumns = "guild, player, rank, joined, last_activity, daily_quests, weekly_contribution";

    /// <summary>The guild that the player belongs to, if any.</summary>
    public GuildMembership? GuildOf(World world, int player) =>
        tables
            .Rows(
                ReadMember,
                $"SELECT {MemberColumns} FROM guild_members WHERE world = $1 AND player = $2",
                world.Id,
                player
            )
            .FirstOrDefault();

    /// <summary>The owner first, then by rank and by who joined first.</summary>
    public List<GuildMembership> Members(World world, int guild) =>
        tables.Rows(
            ReadMember,
            $"SELECT {MemberColumns} FROM guild_members WHERE world = $1 AND guild = $2 ORDER BY rank DESC, joined, player",
            world.Id,
            guild
        );

    public int MemberCount(World world, int guild) =>
        (int)(long)tables.Run("SELECT COUNT(*) FROM guild_members WHERE world = $1 AND guild = $2", world.Id, guild)!;

    public void SaveMember(World world, GuildMembership member) =>
        tables.Run(
            $"INSERT OR REPLACE INTO guild_members (world, {MemberColumns}) VALUES ($1, $2, $3, $4, $5, $6, $7, $8)",
            world.Id,
            member.Guild,
            member.Player,
            (int)member.Rank,
            member.Joined,
            member.LastActivity,
            member.DailyQuestsFinished,
            member.WeeklyContribution
        );

    /// <summary>Marks a member as seen now; nothing for a player outside a guild.</summary>
    public void Touch(World world, int player, long now) =>
        tables.Run(
            "UPDATE guild_members SET last_activity = $3 WHERE world = $1 AND player = $2 AND last_activity <> $3",
            world.Id,
            player,
            now
        );

    public void RemoveMember(World world, int player) =>
        tables.Run("DELETE FROM guild_members WHERE world = $1 AND player = $2", world.Id, player);

    static GuildMembership ReadMember(SqliteDataReader row) =>
        new(
            row.GetInt32(0),
            row.GetInt32(1),
            (GuildRank)row.GetInt32(2),
            row.GetInt64(3),
            row.GetInt64(4),
            row.GetInt32(5),
            row.GetInt32(6)
        );
}
