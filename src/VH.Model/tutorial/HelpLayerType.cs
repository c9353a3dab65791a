namespace VH.Model;

/// <summary>The help overlays. Those of the fight are negative, so the server never stores them as seen.</summary>
public enum HelpLayerType
{
    BuffsAndDebuffs = -104,
    ElementsAndTargets = -103,
    Skills = -102,
    Health = -101,
    ApBar = -100,
    None = 0,
    Tavern = 1,
    Gacha = 2,
    QuestDailyWeekly = 3,
    QuestMain = 4,
    DailyShop = 5,
    BlacksmithDisassembly = 6,
    BlacksmithEnhancing = 7,
    BlacksmithRefine = 8,
    ChapelAscension = 9,
    ChapelResets = 10,
    DominationBoard = 11,
    ArenaResult = 12,
    GuildQuest = 13,
}
