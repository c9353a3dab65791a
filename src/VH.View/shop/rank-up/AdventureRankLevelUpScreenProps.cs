/*
 * Carries the optional callback for when the player continues past the rank-up screen.
 */
namespace VH.View;

public sealed class AdventureRankLevelUpScreenProps(Action? onCloseAction = null) : IScreenProps
{
    public Action? OnCloseAction { get; set; } = onCloseAction;
}
