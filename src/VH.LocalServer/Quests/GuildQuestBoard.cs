namespace VH.LocalServer;

/// <summary>
/// The guild's quest lines. Each member works the daily line alone; every daily quest finished counts towards the
/// weekly quest, which the whole guild fills together. The medals of all these quests fill the guild's weekly bar,
/// whose steps each member collects for themselves.
/// </summary>
static class GuildQuestBoard
{
    public const int WeeklyTaskId = 501;

    public static readonly QuestLineTemplate Daily = new(
        QuestLineCategory.GUILD_DAILY,
        [
            new(401, QuestTaskType.CLEAR_STAGE_AMOUNT, 5, 10, DifficultyLevel.Easy, [Gold(3_000)]),
            new(402, QuestTaskType.CONSUME_ENERGY, 60, 10, 0, [Wallet.Amount(ResType.FreeXP, 2_000)]),
            new(403, QuestTaskType.GACHA_DRAWS, 2, 15, 0, [Tokens(20)]),
            new(404, QuestTaskType.ENHANCE_ITEM, 3, 15, 0, [Wallet.Amount(ResType.RC, 10)]),
        ],
        []
    );

    public static readonly QuestLineTemplate Weekly = new(
        QuestLineCategory.GUILD_WEEKLY,
        [new(WeeklyTaskId, QuestTaskType.COMPLETE_GUILD_QUESTS, 40, 50, 0, [Tokens(100)])],
        [(100, [Tokens(50)]), (250, [Gold(25_000)]), (400, [Wallet.Amount(ResType.RC, 100)])]
    );

    static ResourceT Gold(long amount) => Wallet.Amount(ResType.VC, amount);

    static ResourceT Tokens(long amount) => Wallet.Amount(ResType.GuildToken, amount);
}
