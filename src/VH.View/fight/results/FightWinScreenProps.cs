namespace VH.View;

/// <summary>What the victory screen shows, in any mode.</summary>
public sealed class FightWinScreenProps : IScreenProps
{
    /// <summary>For a tutorial fight, which the server never started; it pays the win when the stage is stored.</summary>
    public FightWinScreenProps(FightType fightType, int stageServerID)
    {
        (FightType, StageServerID, IsFirstWinOnDifficulty) = (fightType, stageServerID, true);
        Rewards = TutorialDataUtils.TryGetReceivedRewards(stageServerID);
    }

    public FightWinScreenProps(StageFinish stageFinish, List<ChestData>? chests, bool playWin)
    {
        (FightType, Chests, PlayWinMusic) = (FightType.CampaignStage, chests, playWin);
        if (!stageFinish.IsSet())
            return;
        (Data, Rewards) = (stageFinish, stageFinish.Rewards ?? default);
        (StageServerID, Difficulty) = ((int)stageFinish.Stage, stageFinish.Difficulty);
        IsFirstWinOnDifficulty = stageFinish.Unlock;
        (DungeonCurrentXp, DungeonGainedXp) = ((int)stageFinish.CurrentXp, (int)stageFinish.GainedXp);
        if (GameModel.Instance.StaticData.TryGetStage(StageServerID, out var stage) && stage.Type == StageType.DUNGEON)
            FightType = FightType.Dungeon;
    }

    public FightWinScreenProps(int towerID, TowerFloorFinish towerFinish)
    {
        (FightType, StageServerID, IsFirstWinOnDifficulty) = (FightType.Tower, towerID, true);
        if (towerFinish.IsSet())
            (Data, Rewards) = (towerFinish, towerFinish.Rewards ?? default);
    }

    public FightWinScreenProps(FightType fightType, ArenaFinishFight arenaFinish)
    {
        FightType = fightType;
        if (arenaFinish.IsSet())
            (Data, Rewards) = (arenaFinish, arenaFinish.Rewards ?? default);
    }

    public FightWinScreenProps(TitanFinishFight titanFinish, TitanType titanType, DifficultyLevel difficulty)
    {
        (FightType, StageServerID, Difficulty) = (FightType.Titan, (int)titanType, difficulty);
        if (titanFinish.IsSet())
            (Data, Rewards) = (titanFinish, titanFinish.Rewards ?? default);
    }

    public FightWinScreenProps(GuildSentinelFinish sentinelFinish)
    {
        (FightType, Difficulty) = (FightType.GuildHunt, DifficultyLevel.Hard);
        if (sentinelFinish.IsSet())
            (Data, Rewards) = (sentinelFinish, sentinelFinish.Rewards ?? default);
    }

    public FightType FightType { get; }

    /// <summary>The stage, the tower or the titan; 0 in the arena and in a guild hunt.</summary>
    public int StageServerID { get; }

    /// <summary>Also the number of stars.</summary>
    public DifficultyLevel Difficulty { get; } = DifficultyLevel.Easy;

    public bool IsFirstWinOnDifficulty { get; }

    /// <summary>May be unset.</summary>
    public Rewardlist Rewards { get; }

    /// <summary>Those that were opened before the victory screen.</summary>
    public List<ChestData>? Chests { get; set; }

    /// <summary>What a dungeon's run found in its rooms and paid on the way, beside what its end pays.</summary>
    public IReadOnlyList<IItem> FoundOnTheWay { get; init; } = [];

    public int DungeonCurrentXp { get; }
    public int DungeonGainedXp { get; }
    public bool PlayWinMusic { get; } = true;

    /// <summary>The server's finish message.</summary>
    public Google.FlatBuffers.IFlatbufferObject? Data { get; }

    public bool HasChests => Chests is [_, ..] || (Rewards.IsSet() && Rewards.ChestsLength > 0);
}
