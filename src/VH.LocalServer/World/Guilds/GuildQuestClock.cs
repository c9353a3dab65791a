namespace VH.LocalServer;

/// <summary>
/// The guild's quest days and weeks. When one has passed, what the members did in it is forgotten: the day's count of
/// finished quests at the day's end, the medals given towards the weekly quest at the week's end.
/// </summary>
sealed class GuildQuestClock(WorldTables tables)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS guild_quest_clock (
            world INTEGER NOT NULL,
            guild INTEGER NOT NULL,
            day_ends INTEGER NOT NULL,
            week_ends INTEGER NOT NULL,
            PRIMARY KEY (world, guild)
        );
        """;

    /// <summary>Starts a new day or week for the guild where the old one has ended.</summary>
    public void Settle(World world, int guild, long now)
    {
        var ends = tables
            .Rows(
                row => (Day: row.GetInt64(0), Week: row.GetInt64(1)),
                "SELECT day_ends, week_ends FROM guild_quest_clock WHERE world = $1 AND guild = $2",
                world.Id,
                guild
            )
            .FirstOrDefault();
        var (day, week) = (QuestLineTemplate.DayEnd(now), QuestLineTemplate.WeekEnd(now));
        if (ends.Day > now && ends.Week > now)
            return;
        if (ends.Day <= now)
            tables.Run("UPDATE guild_members SET daily_quests = 0 WHERE world = $1 AND guild = $2", world.Id, guild);
        if (ends.Week <= now)
            tables.Run(
                "UPDATE guild_members SET weekly_contribution = 0 WHERE world = $1 AND guild = $2",
                world.Id,
                guild
            );
        tables.Run(
            "INSERT OR REPLACE INTO guild_quest_clock (world, guild, day_ends, week_ends) VALUES ($1, $2, $3, $4)",
            world.Id,
            guild,
            ends.Day > now ? ends.Day : day,
            ends.Week > now ? ends.Week : week
        );
    }

    public long WeekEnd(World world, int guild) =>
        (long?)tables.Run("SELECT week_ends FROM guild_quest_clock WHERE world = $1 AND guild = $2", world.Id, guild)
        ?? 0;

    /// <summary>The medals that the guild's members have given this week.</summary>
    public int WeeklyMedals(World world, int guild) =>
        (int)
            (long)
                tables.Run(
                    "SELECT COALESCE(SUM(weekly_contribution), 0) FROM guild_members WHERE world = $1 AND guild = $2",
                    world.Id,
                    guild
                )!;
}
