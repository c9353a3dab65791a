namespace VH.Controller;

/// <summary>Asks for all quest lines.</summary>
public sealed class QuestFetchAllRequest() : ARequest(RequestNames.QuestFetchAll);

/// <summary>Collects the finished quests of a quest line.</summary>
public sealed class QuestCollectAllRequest : ARequest
{
    public QuestCollectAllRequest(int questlineCategory)
        : base(RequestNames.QuestCollectAll) => this.Add(RequestFields.QuestlineCategory, questlineCategory);
}

/// <summary>Collects the rewards of a quest line itself.</summary>
public sealed class QuestCollectAllRewardsRequest : ARequest
{
    public QuestCollectAllRewardsRequest(int questlineCategory)
        : base(RequestNames.QuestCollectAllRewards) => this.Add(RequestFields.QuestlineCategory, questlineCategory);
}

/// <summary>Collects one quest.</summary>
public sealed class QuestCollectSpecificIdRequest : ARequest
{
    public QuestCollectSpecificIdRequest(int questId)
        : base(RequestNames.QuestCollectSpecificId) => this.Add(RequestFields.QuestId, questId);
}

/// <summary>Collects one tier of one lane.</summary>
public sealed class BattlePassCollectTierRequest : ARequest
{
    public BattlePassCollectTierRequest(int passId, int laneId, int neededProgress)
        : base(RequestNames.BattlePassCollect) =>
        this.Add(RequestFields.PassId, passId)
            .Add(RequestFields.LaneId, laneId)
            .Add(RequestFields.NeededProgress, neededProgress);
}

/// <summary>Collects everything reached in the passes of a type.</summary>
public sealed class BattlePassCollectAllUnlockedRequest : ARequest
{
    public BattlePassCollectAllUnlockedRequest(string type)
        : base(RequestNames.BattlePassCollectAll) => this.Add(RequestFields.PassType, type);
}

/// <summary>Collects the reward of an achievement level.</summary>
public sealed class AchievementCollectRewardRequest : ARequest
{
    public AchievementCollectRewardRequest(string id, int level)
        : base(RequestNames.AchievementCollectReward) => this.Add(RequestFields.Id, id).Add(RequestFields.Level, level);
}

/// <summary>Collects the gift that a level's first achiever won for everyone.</summary>
public sealed class AchievementCollectFirstAchieverRequest : ARequest
{
    public AchievementCollectFirstAchieverRequest(string id, int level)
        : base(RequestNames.AchievementCollectFirstAchiever) =>
        this.Add(RequestFields.Id, id).Add(RequestFields.Level, level);
}
