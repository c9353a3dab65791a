/*
 * Holds the text keys that name the developer commands and those by which their handlers read
 * values out of a request's form. The command names start with Cheat, while the field names are
 * lower case and go to Form.Int, Form.Long or Form.Text. They are compile-time constants, so there
 * is no state or set-up behind them. Fields missing here, such as the amount, the level or the
 * item id, come from RequestFields.
 */
namespace VH.LocalServer;

/// <summary>The names of the cheats, and of their fields, that the shared catalogue does not know.</summary>
static class CheatNames
{
    public const string MoveLastActionTimestamp = "CheatMoveLastActionTimestamp";
    public const string SetHero = "CheatSetHero";
    public const string AddHeroTokens = "CheatAddHeroTokens";
    public const string SetStageStars = "CheatSetStageStars";
    public const string StagesUntil = "CheatStagesUntil";
    public const string DungeonAddXp = "CheatDungeonAddXp";
    public const string UnlockAllStages = "CheatUnlockAllStages";
    public const string SetAllResources = "CheatSetAllResources";
    public const string SetAllHeroes = "CheatSetAllHeroes";
    public const string RemoveHero = "CheatRemoveHero";
    public const string GiveAllEquipment = "CheatGiveAllEquipment";
    public const string RemoveEquipment = "CheatRemoveEquipment";
    public const string RemoveAllEquipment = "CheatRemoveAllEquipment";
    public const string GiveAllSetEquipment = "CheatGiveAllSetEquipment";
    public const string GiveAllUniqueEquipment = "CheatGiveAllUniqueEquipment";
    public const string GiveEquipmentWithRarity = "CheatGiveEquipmentWithRarity";
    public const string SetTowerLevel = "CheatSetTowerLevel";
    public const string SetDailyLogin = "CheatSetDailyLogin";
    public const string SendMessageToUser = "CheatSendMessageToUser";
    public const string SendGlobalMessage = "CheatSendGlobalMessage";
    public const string SetArenaRank = "CheatSetArenaRank";
    public const string GuildSetLevel = "CheatGuildSetLevel";
    public const string GuildResetJoinCooldown = "CheatGuildResetJoinCooldown";
    public const string ResetAllMerchants = "CheatResetAllMerchants";
    public const string ResetCityOffers = "CheatResetCityOffers";
    public const string SetMainQuestline = "CheatSetMainQuestline";
    public const string ResetPeriodicalQuests = "CheatResetPeriodicalQuests";

    /// <summary>
    /// Seconds to move back, read as a long and refused below 0.
    /// </summary>
    public const string Time = "time";
    public const string Stars = "stars";
    /// <summary>
    /// DungeonAddXp finds its stage under this key, while SetStageStars and StagesUntil take theirs
    /// from RequestFields.Id.
    /// </summary>
    public const string StageId = "stageid";
    public const string Day = "day";
    public const string Headline = "headline";
    public const string Content = "content";
    public const string Chapter = "chapter";
    /// <summary>
    /// Read as a number and cast to Rarity, so the form carries the enum's value and not its name.
    /// </summary>
    public const string Rarity = "rarity";
}
