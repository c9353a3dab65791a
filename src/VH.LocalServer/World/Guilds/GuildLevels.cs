namespace VH.LocalServer;

/// <summary>What a guild's experience makes of it: its level and how many members it holds.</summary>
static class GuildLevels
{
    public static int LevelOf(IStaticData rules, long xp)
    {
        var level = 1;
        while (rules.TryGetStaticGuildLevel(level + 1, out _) && rules.TryGetCumulativeXpToGuildLevel(level + 1) <= xp)
            level++;
        return level;
    }

    public static int MaxMembers(IStaticData rules, int level) =>
        rules.TryGetStaticGuildLevel(level, out var row) ? row.MaxMember : 0;

    /// <summary>The guild with its experience raised, and its level with it.</summary>
    public static StoredGuild Gain(IStaticData rules, StoredGuild guild, long xp)
    {
        var total = guild.Xp + Math.Max(0, xp);
        return guild with { Xp = total, Level = LevelOf(rules, total) };
    }
}
