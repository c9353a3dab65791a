namespace VH.LocalServer;

/// <summary>A task of a quest line as the board deals it out. It pays in medals, which open the line's steps.</summary>
/// <param name="Condition">The least difficulty or rarity that counts, where the type has one.</param>
/// <param name="Rewards">What the task itself pays besides its medals; the guild's tasks have such a prize.</param>
sealed record QuestTemplate(
    int Id,
    QuestTaskType Type,
    int Target,
    int Points,
    int Condition = 0,
    ResourceT[]? Rewards = null
);

/// <summary>One line of the quest board: its tasks, the medal steps they lead to, and how long it runs.</summary>
/// <param name="Milestones">The medals that each step asks for, ascending, with what it gives.</param>
sealed record QuestLineTemplate(
    QuestLineCategory Category,
    IReadOnlyList<QuestTemplate> Tasks,
    IReadOnlyList<(int Medals, ResourceT[] Rewards)> Milestones
)
{
    const long Day = 86_400;
    const long Week = 7 * Day;

    // Weeks turn on Monday; the Unix epoch fell on a Thursday.
    const long MondayOffset = 4 * Day;

    /// <summary>When a line dealt out at <paramref name="now"/> ends, in Unix seconds; 0 for a line without end.</summary>
    public long EndAfter(long now) =>
        Category switch
        {
            QuestLineCategory.DAILY or QuestLineCategory.GUILD_DAILY => DayEnd(now),
            QuestLineCategory.WEEKLY or QuestLineCategory.GUILD_WEEKLY => WeekEnd(now),
            _ => 0,
        };

    public static long DayEnd(long now) => (now / Day + 1) * Day;

    public static long WeekEnd(long now) => ((now + MondayOffset) / Week + 1) * Week - MondayOffset;
}
