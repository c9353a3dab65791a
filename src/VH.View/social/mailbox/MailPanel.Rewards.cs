/*
 * Handles a letter's gift and its read status. ShowRewards fills a growing pool of item slots,
 * UpdateButtons decides whether the collect button and the button row are visible, and
 * OnCollectClicked sends the claim and opens the reward screen when it succeeds. RewardsOf makes
 * the item list for both the letter and the reward screen, so arena frames are adjusted by the
 * same rule.
 */
namespace VH.View;

public sealed partial class MailPanel
{
    const float RewardSize = 160;
    /// <summary>
    /// Both bounds belong to the range: frames 1000 and 2000 are adjusted, 999 and 2001 pass
    /// through unchanged.
    /// </summary>
    const int DominationFramesStart = 1000;
    const int DominationFramesEnd = 2000;

    /// <summary>
    /// An arena frame comes in grades: a letter shows the grade that taking it would give, and once it is taken the
    /// highest grade the player holds.
    /// </summary>
    public static IItem AdjustRewardToCorrectRank(IItem reward, bool upgrades) =>
        reward is AvatarFrameItem { ID: >= DominationFramesStart and <= DominationFramesEnd } frame
            ? new AvatarFrameItem(CharacterPortraitProvider.GetAdjustedCharacterFrameId(frame, upgrades))
            : reward;

    static List<IItem> RewardsOf(MailboxMessage message, bool upgrades) =>
        message.Rewards.HasValue
            ? [.. message.Rewards.ToItemList().Select(reward => AdjustRewardToCorrectRank(reward, upgrades))]
            : [];

    void ShowRewards(MailboxMessage message, bool animated)
    {
        var collected = message.Status == MailboxStatus.REWARDED;
        var items = RewardsOf(message, upgrades: !collected);
        rewardContainer.SetActive(items.Count > 0);
        // Slots are added but never removed. After a letter with five items, one with two reuses
        // the first two slots and the loop below hides the other three.
        while (rewardSlots.Count < items.Count)
        {
            var cell = ItemCell(RewardSize);
            rewardContainer.Add(cell);
            rewardSlots.Add(cell);
        }
        foreach (var (index, slot) in rewardSlots.Index())
        {
            slot.SetActive(index < items.Count);
            if (index >= items.Count)
                continue;
            slot.SetItem(items[index]);
            slot.IsCollected = collected;
        }
        // The visible slots are the first ones, so their indexes have no gaps: three items get 0,
        // 0.03 and 0.06.
        if (animated)
            foreach (var (index, slot) in rewardSlots.Index().Where(pair => pair.Item.Object.ActiveSelf))
                slot.Object.PopIn(index * PopStep);
    }

    /// <summary>Only an unread letter is reported; the server's mailbox brings the new status.</summary>
    static void MarkAsRead(MailboxMessage message)
    {
        if (message.Status != MailboxStatus.UNREAD)
            return;
        if (message.Type == MailboxType.ANNOUNCEMENT)
            MarkAnnouncmentRead(message.Id);
        else
            MarkMessageRead(message.Id);
    }

    public static void MarkAnnouncmentRead(int id) => SendRead(new MailboxAnnouncementReadRequest(id));

    public static void MarkMessageRead(int id) => SendRead(new MailboxMessageReadRequest(id));

    static void SendRead(ARequest request) =>
        request.Send(response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response);
        });

    void UpdateButtons(MailboxMessage message)
    {
        collectButton.SetActive(message.Rewards.HasValue && message.Status != MailboxStatus.REWARDED);
        // Called on a line of its own because it also sets up the button; inside the condition
        // below, a visible collect button would skip it.
        var hasGuildButton = UpdateGuildButton(message);
        buttonContainer.SetActive(collectButton.Object.ActiveSelf || hasGuildButton);
    }

    void OnCollectClicked()
    {
        // Looks the letter up by id at the press, so its current status counts and a letter that
        // has left the mailbox is ignored.
        if (collecting.IsPending || !Model.Mailbox.TryGetMessageFromId(currentMessageId, out var message))
            return;
        if (!message.Rewards.HasValue || message.Status == MailboxStatus.REWARDED)
            return;
        // Worked out before the request is sent, while the player does not hold the gift yet.
        var items = RewardsOf(message, upgrades: true);
        var duplicates = Model.Players.Own.GetUnitDuplicateDict();
        collecting.Send(new MailboxRewardCollectedRequest(message.Id), response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            else
                ScreenType.Reward.Open(
                    new RewardScreenProps(items, ScreenType.None, TryCollectChests) { DuplicateDict = duplicates }
                );
        });
    }

    static void TryCollectChests()
    {
        if (Model.Chest.HasChests)
            ScreenType.Chest.Open(new ChestScreenProps(transparentMode: false, null));
    }
}
