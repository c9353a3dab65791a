namespace VH.View;

public sealed class RewardScreenProps(
    List<IItem> rewards,
    ScreenType screenToClose = ScreenType.None,
    Action? onClose = null
) : IScreenProps
{
    public List<IItem> Rewards { get; set; } = rewards;

    /// <summary>Closes together with the reward screen.</summary>
    public ScreenType ScreenToClose { get; set; } = screenToClose;

    public Action? OnClose { get; set; } = onClose;

    /// <summary>The duplicates of each hero that the player held before the rewards arrived.</summary>
    public Dictionary<UnitType, int>? DuplicateDict { get; set; }
}
