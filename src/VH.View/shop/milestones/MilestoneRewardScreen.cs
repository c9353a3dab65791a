/*
 * Turns the milestone passes into one flat list of headers, tiers and a closing row, and shows it
 * in reused rows. UpdateMilestonesAndButtons does this work, and runs on focus, on a language
 * change, after a collected reward and after a collect-all. It relies on the rank that OnOpen
 * reads. The screen listens to the event bus from OnOpen until OnClose.
 */
namespace VH.View;

/// <summary>The milestone pass: a reward for each adventure rank in a free lane, and a second lane that is bought.</summary>
public sealed partial class MilestoneRewardScreen : AScreen<MilestoneRewardScreenProps>
{
    const int TiersPerPass = BattlePassModel.RanksPerMilestonePass;
    const int FirstRank = 1;

    readonly List<MilestoneRewardListItem> rows = [];
    /// <summary>
    /// Read once in OnOpen, so the rank shown, the first scroll target and the unlock check agree
    /// with each other.
    /// </summary>
    int currentRank;
    bool firstScrollDone;

    public override ScreenType Type => ScreenType.MilestoneReward;
    public override TopUIMode TopUIMode => TopUIMode.Hidden;

    public override void OnOpen()
    {
        firstScrollDone = false;
        currentRank = GameModel.Players.Own.AdventureRank;
        WriteRank();
        // Removing a handler that is not there does nothing, so this keeps a repeated opening from
        // subscribing twice.
        EventBus.Instance.MilestoneRewardCollected -= UpdateMilestonesAndButtons;
        EventBus.Instance.MilestoneRewardCollected += UpdateMilestonesAndButtons;
        backButton.SetClickAction(OnBackButtonClicked);
    }

    // The rank, its progress and the amounts of the rewards are written from code.
    public override void OnLanguageChanged()
    {
        WriteRank();
        UpdateMilestonesAndButtons();
    }

    public override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            return;
        // Rows have to exist before the scroll target is worked out, since it is clamped to their
        // number. Later focus changes refresh the rows but leave the list where the player
        // scrolled it.
        UpdateMilestonesAndButtons();
        if (firstScrollDone)
            return;
        // One header leads each pass, and one the whole list.
        var target = Math.Min(currentRank + currentRank / TiersPerPass + 1, rows.Count - 1);
        // With full passes of fifteen tiers from rank 1, rank 20 gives 20 + 1 + 1 = 22, the row of
        // rank 21, so the list opens at the next rank to reach.
        this.DoAtEndOfFrame(() => ScrollTo(target));
        firstScrollDone = true;
    }

    public override void OnClose()
    {
        EventBus.Instance.MilestoneRewardCollected -= UpdateMilestonesAndButtons;
        previewPanel.SetActive(false);
    }

    void WriteRank()
    {
        adventureRankText.Text = currentRank.ToNumberString();
        adventureRankProgressText.Text = TopBarUserInfo.RankProgressText();
    }

    public void UpdateMilestonesAndButtons()
    {
        // The answer to a collect-all can arrive after the player has left, and it also ends here.
        if (IsClosed)
            return;
        List<BattlePassTierData> data = [];
        var (lockedFound, unlockFrom) = (false, FirstRank);
        foreach (var pass in GameModel.BattlePasses.GetAllBattlePassesForType(BattlePassModel.MilestonePassType))
        {
            // A pass without tiers has no first and last rank to read, so it gets no header
            // either.
            if (pass.Tiers.Count == 0)
                continue;
            var (from, to) = (pass.Tiers[0].NeededProgress, pass.Tiers[^1].NeededProgress);
            data.Add(new(pass.ID, from, to));
            data.AddRange(pass.Tiers);
            // Only the first locked pass is offered for unlocking; the loop still goes on to list
            // the rows of later passes.
            if (lockedFound || !pass.IsLocked)
                continue;
            previewPanel.Setup(pass.ID, pass.Tiers, from, to, this);
            unlockPremiumHintText.Text = LocaProvider.Localize(
                "milestone_unlock_ranks",
                from.ToNumberString(),
                to.ToNumberString()
            );
            (unlockFrom, lockedFound) = (from, true);
        }
        // Negative ranks mark the closing row, which the header component shows as a promise of
        // more.
        data.Add(new(-1, -1, -1));
        ShowRows(data);

        // A locked pass that starts at rank 16 stays without its button at rank 15 and gets it at
        // 16.
        var canUnlock = lockedFound && currentRank >= unlockFrom;
        unlockPremiumButton.SetActive(canUnlock);
        unlockPremiumHintText.SetActive(canUnlock);
        // Gathered before the request is sent, because the reward screen shows this list and not
        // the contents of the answer.
        List<IItem> collectable =
        [
            .. data.SelectMany(tier => tier.TierSlots)
                .Where(slot => slot.IsCollectable)
                .SelectMany(slot => slot.Rewards),
        ];
        collectAllButton.SetActive(collectable.Count > 0);
        collectAllButton.SetClickAction(() => CollectAll(collectable));
    }

    public void OnCollectAllResponse(Response response, List<IItem> items)
    {
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        ScreenType.Reward.Open(new RewardScreenProps(items));
        UpdateMilestonesAndButtons();
    }

    public void OnBackButtonClicked()
    {
        // Closes first, so the caller's action runs when this screen has already been told to
        // close.
        Close();
        Properties.OnCloseAction?.Invoke();
    }

    // Shares its guard with the single collects, so that a tier is never asked for twice at once.
    void CollectAll(List<IItem> items) =>
        MilestoneRewardListItem.Collecting.Send(
            new BattlePassCollectAllUnlockedRequest(BattlePassModel.MilestonePassType),
            response => OnCollectAllResponse(response, items)
        );

    void OnUnlockClicked() => previewPanel.Show();

    /// <summary>
    /// A row's index must equal its place in the data, because the progress line is worked out from
    /// it.
    /// </summary>
    void ShowRows(List<BattlePassTierData> data)
    {
        for (var index = 0; index < data.Count; index++)
        {
            if (rows.Count <= index)
                rows.Add(milestones.Add(new MilestoneRewardListItem()));
            rows[index].Initialize(data[index], index);
        }
        rows.Skip(data.Count).ToList().ForEach(row => row.SetActive(false));
    }

    void ScrollTo(int index)
    {
        // Only visible rows count, as hidden ones are left over from a longer list. Position 1 is
        // the top and 0 the bottom: index 22 of 33 rows gives 1 - 22/32, about 0.31. A single row
        // would divide by zero and needs no scrolling.
        var shown = rows.Count(row => row.Object.ActiveSelf);
        if (shown > 1)
            scroll.VerticalNormalizedPosition = 1 - Math.Clamp((float)index / (shown - 1), 0, 1);
    }
}
