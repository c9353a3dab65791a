/*
 * Sets the four shortcuts' state each time the menu is enabled. It subscribes to nothing, so
 * mailbox, milestone and rank stay as read until the next enabling. Only the VIP pass is followed
 * in between, by a coroutine.
 */
using System.Collections;

namespace VH.View;

/// <summary>The village's shortcuts to the mailbox, the bag and the two passes.</summary>
public sealed partial class SideMenu : Component
{
    /// <summary>
    /// Inclusive: rank 3 hides the button, rank 4 shows it.
    /// </summary>
    const int MinimumMilestoneLevel = 4;
    const float VipRefreshInterval = 1;

    static GameModel Model => GameModel.Instance;

    protected override void OnEnabled()
    {
        mailbox.SetCtaIndicator(Model.Mailbox.HasUnreadMessages());
        inventory.SetCtaIndicator(true);
        UpdateMilestoneButton();
        StartCoroutine(FollowVipPass());
    }

    void UpdateMilestoneButton()
    {
        var rank = Model.Players.Own.AdventureRank;
        var passes = Model.BattlePasses.GetAllBattlePassesForType(BattlePassModel.MilestonePassType);
        milestone.SetActive(FeatureFlagType.BATTLE_PASS.IsActive() && rank >= MinimumMilestoneLevel);
        milestone.SetCtaIndicator(passes.Exists(pass => pass.HasUnclaimedRewards));
        milestoneText.Text = $"{rank}";
    }

    IEnumerator FollowVipPass()
    {
        // Reads the time left afresh on every round. At zero or below the loop ends and the button
        // is hidden; a pass gained after that shows only once OnEnabled starts the coroutine
        // again.
        while (VipPassUtils.GetRemainingSeconds() is > 0 and var remaining)
        {
            vipPass.SetActive(true);
            vipPass.SetCtaIndicator(remaining < VipPassUtils.WarnTime);
            yield return Wait.RealSeconds(VipRefreshInterval);
        }
        vipPass.SetActive(false);
    }

    static void OnMailboxClicked() => ScreenType.Mailbox.Open(new MailboxScreenProps());

    static void OnInventoryClicked() =>
        ScreenType.PlayerInventory.Open(new PlayerInventoryScreenProps(Item: null, InitialTab: 0));

    static void OnMilestoneClicked() => ScreenType.MilestoneReward.Open(new MilestoneRewardScreenProps());

    static void OnVipPassClicked() => ScreenType.VipStatus.Open(NullScreenProps.Instance);
}
