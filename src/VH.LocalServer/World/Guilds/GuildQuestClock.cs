namespace VH.LocalServer;

/// <summary>
/// The guild's quest days and weeks, and the medals that the guild has earned in the week. When a day or a week has
/// passed, what the members did in it is forgotten: each member's count of the day's quests at the day's end, the
/// week's quests and medals at the week's end.
/// </summary>
sealed class GuildQuestClock(WorldTables tables)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS guild_quest_clock (
            world INTEGER NOT NULL,
            guild INTEGER NOT NULL,
            day_ends INTEGER NOT NULL,
            week_ends INTEGER NOT NULL,
            medals INTEGER NOT NULL,
            PRIMARY KEY (world, guild)
        );
        """;

    /// <summary>Starts a new day or week for the guild where the old one has ended.</summary>
    public void Settle(World world, int guild, long now)
    {
        var ends = Read(world, guild);
        if (ends.Day > now && ends.Week > now)
            return;
        if (ends.Day <= now)
            tables.Run("UPDATE guild_members SET daily_quests = 0 WHERE world = $1 AND guild = $2", world.Id, guild);
        var newWeek = ends.Week <= now;
        if (newWeek)
            tables.Run(
                "UPDATE guild_members SET weekly_contribution = 0 WHERE world = $1 AND guild = $2",
                world.Id,
                guild
            );
        tables.Run(
            "INSERT OR REPLACE INTO guild_quest_clock (world, guild, day_ends, week_ends, medals) VALUES ($1, $2, $3, $4, $5)",
            world.Id,
            guild,
            ends.Day > now ? ends.Day : QuestLineTemplate.DayEnd(now),
            newWeek ? QuestLineTemplate.WeekEnd(now) : ends.Week,
            newWeek ? 0 : ends.Medals
        );
    }

    /// <summary>Brings every guild's day and week of the world that end after the latest that they may end now down to it.</summary>
    /// <returns>Whether there was one.</returns>
    public bool BoundEnds(World world, long dayEnd, long weekEnd) =>
        tables.Run(
            """
            UPDATE guild_quest_clock SET day_ends = MIN(day_ends, $2), week_ends = MIN(week_ends, $3)
            WHERE world = $1 AND (day_ends > $2 OR week_ends > $3) RETURNING 1
            """,
            world.Id,
            dayEnd,
            weekEnd
        )
            is not null;

    /// <summary>The medals that the guild has earned this week. Settle the guild first.</summary>
    public int WeeklyMedals(World world, int guild) => Read(world, guild).Medals;

    public void AddMedals(World world, int guild, int medals) =>
        tables.Run(
            "UPDATE guild_quest_clock SET medals = medals + $3 WHERE world = $1 AND guild = $2",
            world.Id,
            guild,
            medals
        );

    /// <summary>The guild quests that the guild's members have finished this week.</summary>
    public int WeeklyQuests(World world, int guild) =>
        (int)
            (long)
                tables.Run(
                    "SELECT COALESCE(SUM(weekly_contribution), 0) FROM guild_members WHERE world = $1 AND guild = $2",
                    world.Id,
                    guild
                )!;

    (long Day, long Week, int Medals) Read(World world, int guild) =>
        tables
            .Rows(
                row => (row.GetInt64(0), row.GetInt64(1), row.GetInt32(2)),
                "SELECT day_ends, week_ends, medals FROM guild_quest_clock WHERE world = $1 AND guild = $2",
                world.Id,
                guild
            )
            .FirstOrDefault();
}
