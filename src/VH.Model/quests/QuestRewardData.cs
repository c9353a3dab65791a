namespace VH.Model;

/// <summary>The reward of a task, or of a medal step of a line. Quests give resources and equipment only.</summary>
public sealed class QuestRewardData(Rewardlist rewards, bool isCollected, int pointsRequired, bool isComplete)
{
    public List<IItem> Rewards { get; } = [.. rewards.GetResourceItems(), .. rewards.GetEquipmentItems()];
    public bool IsCollected => isCollected;
    public int PointsRequired => pointsRequired;
    public bool IsComplete => isComplete;

    public bool HasValue => Rewards.Count > 0;
    public bool IsCollectable => IsComplete && !IsCollected;

    public IItem GetFirstReward() => Rewards[0];

    public bool HasEquipment() => Rewards.Exists(item => item is EquipmentItem);

    public bool HasResource() => Rewards.Exists(item => item is ResourceItem);
}
