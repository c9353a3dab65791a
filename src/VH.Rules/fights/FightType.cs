namespace VH.Rules;

/// <summary>The game mode that a fight belongs to. The values 20 to 29 are reserved for the arena.</summary>
public enum FightType
{
    None = 0,
    CampaignStage = 1,
    Dungeon = 2,
    Tower = 3,
    Titan = 4,
    GuildHunt = 5,
    ArenaStartOffset = 20,
    ArenaElimination = 21,
    ArenaTournament = 22,
    Dialog = 100,
}
