/*
 * Builds the catalogue of developer commands that a client is told about. For checks the world
 * and, for the developer one, turns each row of the fixed table into a message through Describe;
 * another world gets an empty list, not null. Nothing here runs a command or checks its values, so
 * a row only announces a name and its fields.
 */
namespace VH.LocalServer;

/// <summary>The developer commands that a world offers its clients, with the name and kind of each field they take.</summary>
static class CheatApiList
{
    /// <summary>
    /// These two strings go out as they are in each parameter's Type, so changing one changes what
    /// the client reads.
    /// </summary>
    const string Int = "int";
    /// <summary>
    /// The kind for fields that carry words, such as a headline, or a name in place of a number.
    /// </summary>
    const string Text = "type";

    /// <summary>
    /// Each row pairs a command with its fields, and both keep their order in the message: the
    /// tower command lists the id before the level. A command without fields has an empty array,
    /// since For walks the parameters of each row. A new command must be added here to be
    /// announced.
    /// </summary>
    static readonly (string Method, (string Name, string Type)[] Parameters)[] Offered =
    [
        (RequestNames.CheatSetResource, [(RequestFields.Type, Text), (RequestFields.Amount, Int)]),
        (CheatNames.MoveLastActionTimestamp, [(CheatNames.Time, Int)]),
        (CheatNames.SetHero, [(RequestFields.Type, Text)]),
        (CheatNames.AddHeroTokens, [(RequestFields.Type, Text), (RequestFields.Amount, Int)]),
        (RequestNames.CheatGiveEquipment, [(RequestFields.ItemId, Int), (RequestFields.Level, Int)]),
        (CheatNames.SetStageStars, [(RequestFields.Id, Int), (CheatNames.Stars, Int)]),
        (CheatNames.StagesUntil, [(RequestFields.Id, Int)]),
        (CheatNames.DungeonAddXp, [(CheatNames.StageId, Int), (RequestFields.Amount, Int)]),
        (CheatNames.UnlockAllStages, []),
        (CheatNames.SetAllResources, [(RequestFields.Amount, Int)]),
        (CheatNames.SetAllHeroes, []),
        (CheatNames.RemoveHero, [(RequestFields.Type, Text)]),
        (CheatNames.GiveAllEquipment, [(RequestFields.Level, Int)]),
        (CheatNames.RemoveEquipment, [(RequestFields.ItemId, Int)]),
        (CheatNames.RemoveAllEquipment, []),
        (CheatNames.GiveAllSetEquipment, [(RequestFields.Level, Int)]),
        (CheatNames.GiveAllUniqueEquipment, [(RequestFields.Level, Int)]),
        (
            CheatNames.GiveEquipmentWithRarity,
            [(RequestFields.ItemId, Int), (RequestFields.Level, Int), (CheatNames.Rarity, Int)]
        ),
        (CheatNames.SetTowerLevel, [(RequestFields.Id, Int), (RequestFields.Level, Int)]),
        (CheatNames.SetDailyLogin, [(CheatNames.Day, Int)]),
        (CheatNames.SetArenaRank, [(RequestFields.Rank, Int)]),
        (CheatNames.GuildSetLevel, [(RequestFields.Level, Int)]),
        (CheatNames.GuildResetJoinCooldown, []),
        (CheatNames.ResetAllMerchants, []),
        (CheatNames.ResetCityOffers, []),
        (CheatNames.SetMainQuestline, [(CheatNames.Chapter, Int)]),
        (CheatNames.ResetPeriodicalQuests, []),
        (
            CheatNames.SendMessageToUser,
            [(RequestFields.Id, Int), (CheatNames.Headline, Text), (CheatNames.Content, Text)]
        ),
        (CheatNames.SendGlobalMessage, [(CheatNames.Headline, Text), (CheatNames.Content, Text)]),
    ];

    /// <summary>Only the developer world offers any; the ordinary world refuses them whatever the client sends.</summary>
    public static CheatApisT For(World world) =>
        new()
        {
            Cheats =
                world == World.Developer
                    ?
                    [
                        .. Offered.Select(cheat => new CheatApiT
                        {
                            Method = cheat.Method,
                            Parameter = [.. cheat.Parameters.Select(Describe)],
                        }),
                    ]
                    : [],
        };

    /// <summary>
    /// Copies one field of a row into a new message object, so the shared table is never handed out
    /// itself.
    /// </summary>
    static CheatApiParameterT Describe((string Name, string Type) parameter) =>
        new() { Name = parameter.Name, Type = parameter.Type };
}
