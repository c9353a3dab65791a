namespace VH.View;

/// <summary>Opens the milestone pass. The action runs when the player leaves it by its back button.</summary>
public sealed record MilestoneRewardScreenProps(Action? OnCloseAction = null) : IScreenProps;
