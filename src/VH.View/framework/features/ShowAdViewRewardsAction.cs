/*
 * Does nothing while the rewards are still awaited; otherwise it takes them and opens a screen for
 * them, or just refreshes the source if there are none.
 */
namespace VH.View;

/// <summary>Shows what a watched video has earned, once the server has confirmed it.</summary>
public sealed class ShowAdViewRewardsAction(VideoFeatureId featureId, Action? updateSourceAction) : AUIAction
{
    protected override void DoExecute()
    {
        if (GameModel.AdMonetization.IsWaitingForRewards(featureId))
            return;

        if (GameModel.AdMonetization.TryHandleRewards(featureId, out var rewards))
            Show(rewards.ToItemList());
        else
            updateSourceAction?.Invoke();
    }

    void Show(List<IItem> items)
    {
        // Chests already held count too, even if this video earned none. Either screen gets the
        // source's update as a callback.
        if (GameModel.Chest.HasChests || items.Exists(item => item is ChestItem))
            ScreenType.Chest.Open(new ChestScreenProps(transparentMode: false, _ => updateSourceAction?.Invoke()));
        else
            ScreenType.Reward.Open(new RewardScreenProps(items, ScreenType.None, updateSourceAction));
    }
}
