namespace VH.Model;

/// <summary>What follows from a fight's kind and its stage.</summary>
public static class FightExtensions
{
    const int ArenaFightTypes = 10;

    public static bool TryGetStageData(this Fight fight, out StaticStage staticStage) =>
        fight.Root.StaticData.TryGetStage(fight.StageServerID, out staticStage);

    public static StageType GetStageType(this Fight fight) =>
        fight.TryGetStageData(out var stage) ? stage.Type : StageType.NONE;

    public static bool IsArenaFight(this FightType fightType) =>
        fightType is >= FightType.ArenaStartOffset and < FightType.ArenaStartOffset + ArenaFightTypes;

    /// <summary>Whether the result screen may offer the same fight again.</summary>
    public static bool IsRepeatable(this Fight fight) =>
        fight.Type switch
        {
            FightType.CampaignStage => fight.TryGetStageData(out var stage) && stage.Type != StageType.RIFT,
            FightType.Dungeon or FightType.Titan or FightType.GuildHunt => true,
            _ => false,
        };
}
