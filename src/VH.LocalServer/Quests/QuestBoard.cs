/*
 * Holds the fixed tasks and reward steps of the player's own quest lines. QuestBook pairs these
 * shared templates with the progress stored on a character, which points back to them by task id,
 * a step's medal count and chapter index, so changing one of those changes what existing saves
 * mean. Task ids must differ across lines, because a request to collect a single task names only
 * its id.
 */
namespace VH.LocalServer;

/// <summary>The quest lines of the sample world. The main line is read chapter by chapter, each one a line of its own.</summary>
static class QuestBoard
{
    /// <summary>
    /// Six tasks of 20 points make 120, so any five collected reach the last step at 100.
    /// </summary>
    public static readonly QuestLineTemplate Daily = new(
        QuestLineCategory.DAILY,
        [
            new(101, QuestTaskType.CLEAR_STAGE_AMOUNT, 3, 20, DifficultyLevel.Easy),
            new(102, QuestTaskType.CONSUME_ENERGY, 30, 20),
            new(103, QuestTaskType.GACHA_DRAWS, 1, 20),
            new(104, QuestTaskType.LEVEL_UP_UNIT, 2, 20),
            new(105, QuestTaskType.CLEAR_DUNGEON, 1, 20),
            new(106, QuestTaskType.DIRECT_WATCH_AD, 1, 20),
        ],
        [(20, [Gold(5_000)]), (60, [Wallet.Amount(ResType.GachaDraw, 1)]), (100, [Wallet.Amount(ResType.RC, 50)])]
    );

    public static readonly QuestLineTemplate Weekly = new(
        QuestLineCategory.WEEKLY,
        [
            new(201, QuestTaskType.CLEAR_STAGE_AMOUNT, 20, 40, DifficultyLevel.Easy),
            new(202, QuestTaskType.CONSUME_ENERGY, 300, 40),
            new(203, QuestTaskType.GACHA_DRAWS, 10, 40),
            new(204, QuestTaskType.LEVEL_UP_UNIT, 15, 40),
            new(205, QuestTaskType.CLEAR_DUNGEON, 7, 40),
            new(206, QuestTaskType.ENHANCE_ITEM, 10, 40),
            new(207, QuestTaskType.WIN_ARENA_FIGHT, 5, 40),
            new(208, QuestTaskType.CLEAR_TOWER, 3, 40),
            new(209, QuestTaskType.HUNT_TITAN, 3, 40),
            new(210, QuestTaskType.WATCH_ADS, 3, 40),
        ],
        [(40, [Gold(20_000)]), (120, [Wallet.Amount(ResType.GachaDraw, 2)]), (200, [Wallet.Amount(ResType.RC, 150)])]
    );

    /// <summary>
    /// QuestLineProgress.Chapter indexes this list, so inserting a chapter before others shifts
    /// characters already past that point onto different tasks.
    /// </summary>
    public static readonly IReadOnlyList<QuestLineTemplate> MainChapters =
    [
        Chapter(
            [
                new(301, QuestTaskType.CLEAR_STAGE_AMOUNT, 5, 10, DifficultyLevel.Easy),
                new(302, QuestTaskType.LEVEL_UP_UNIT, 5, 10),
                new(303, QuestTaskType.GACHA_DRAWS, 2, 10),
            ],
            [Gold(10_000), Wallet.Amount(ResType.GachaDraw, 1), Scrolls(5_000)]
        ),
        Chapter(
            [
                new(311, QuestTaskType.CLEAR_STAGE_AMOUNT, 15, 10, DifficultyLevel.Easy),
                new(312, QuestTaskType.CLEAR_DUNGEON, 3, 10),
                new(313, QuestTaskType.LEVEL_UP_UNIT, 20, 10),
            ],
            [Wallet.Amount(ResType.GachaDraw, 2), Wallet.Amount(ResType.RC, 100)]
        ),
    ];

    /// <summary>The lines that every player holds, in the order in which the client gets them.</summary>
    public static IEnumerable<QuestLineTemplate> Repeating => [Daily, Weekly];

    /// <summary>
    /// The single step costs the sum of the tasks' points, 10 + 10 + 10 = 30 for the first chapter,
    /// so all of them must be collected before it pays. QuestBook.TurnChapter moves on after any
    /// collected step and so relies on there being just one.
    /// </summary>
    static QuestLineTemplate Chapter(QuestTemplate[] tasks, ResourceT[] prize) =>
        new(QuestLineCategory.MAIN, tasks, [(tasks.Sum(task => task.Points), prize)]);

    static ResourceT Gold(long amount) => Wallet.Amount(ResType.VC, amount);

    static ResourceT Scrolls(long amount) => Wallet.Amount(ResType.FreeXP, amount);
}
