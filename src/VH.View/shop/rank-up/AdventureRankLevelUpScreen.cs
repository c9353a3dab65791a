namespace VH.View;

/// <summary>Celebrates a new adventure rank, with the features and milestone rewards that it brings.</summary>
public sealed partial class AdventureRankLevelUpScreen : AScreen<AdventureRankLevelUpScreenProps>
{
    const int FreeLaneIndex = 0;
    const int PremiumLaneIndex = 1;
    const int FirstRankWithVillageButton = 3;
    const int FirstRankWithMilestones = 4;
    const int FirstRankWithSaveReminder = 5;
    const int UnlocksPerLine = 3;
    const int MostUnlocks = 2 * UnlocksPerLine;

    int rank;

    public override ScreenType Type => ScreenType.AdventureRankLevelUp;
    public override bool IsTransparent => true;

    public override void OnOpen()
    {
        rank = GameModel.Players.Own.AdventureRank;
        levelText.Text = rank.ToNumberString();
        PlayRankUp(doesUnlock: SetupUnlocks(), hasRankReward: SetupMilestoneRewards());
        GameModel.Players.Own.ResolveAdventureRankLevelUp();
    }

    public void ContinueButtonClicked()
    {
        Close();
        if (rank >= FirstRankWithSaveReminder && SsoManager.IsLoggedOutOrGuest && !IsCheating)
            new GPAccountShowSaveReminder(null, Properties.OnCloseAction).Execute();
        else
            Properties.OnCloseAction?.Invoke();
    }

    /// <summary>A rank set from the cheats is the developer's, who goes back to them rather than to a reminder.</summary>
    static bool IsCheating => ScreenManager.Instance.IsScreenTypeOpen(ScreenType.Cheat);

    public void OnVillageButtonClicked()
    {
        Close();
        new OpenSceneAction(SceneType.Hub).Execute();
    }

    static void ShowReward(ItemSlot slot, BattlePassTierSlotData? lane)
    {
        var reward = lane?.Rewards.FirstOrDefault();
        slot.SetItem(reward);
        slot.OnClickAction = () => TooltipScreen.OpenForItem(reward, isOwnedByPlayer: true);
    }

    bool SetupUnlocks()
    {
        // The cheats, or one rich win, may pass several ranks at once, and each of them opens its own.
        var from = GameModel.Players.Own.RankBeforeLevelUp;
        var features =
            from > 0 && from < rank
                ? GameModel.StaticData.GetAllUnlocksForAdventureRanks(from, rank)
                : GameModel.StaticData.GetAllUnlocksForAdventureRank(rank);
        unlockHolder.DestroyAllChildren();
        // Two lines fit above the buttons; what does not is counted on the last plate.
        List<string> names = [.. features.Select(feature => feature.Localize())];
        if (names.Count > MostUnlocks)
            names = [.. names.Take(MostUnlocks - 1), $"+{(names.Count - MostUnlocks + 1).ToNumberString()}"];
        foreach (var line in names.Chunk(UnlocksPerLine))
        {
            var row = unlockHolder.Add(Row(gap: Space.S));
            foreach (var name in line)
                row.Add(UnlockEntry(name));
        }
        return features.Count > 0;
    }

    bool SetupMilestoneRewards()
    {
        if (
            !FeatureFlagType.BATTLE_PASS.IsActive()
            || rank < FirstRankWithMilestones
            || !GameModel.BattlePasses.TryGetMilestoneTierDataForProgress(rank, out var tier)
        )
            return false;
        var premiumLane = tier.TierSlots.ElementAtOrDefault(PremiumLaneIndex);
        ShowReward(defaultReward, tier.TierSlots.ElementAtOrDefault(FreeLaneIndex));
        ShowReward(premiumReward, premiumLane);
        premiumRewardLock.SetActive(premiumLane is { IsUnlocked: false });
        return true;
    }

    void OnMilestoneRewardsClicked() =>
        ScreenType.MilestoneReward.Open(new MilestoneRewardScreenProps(ContinueButtonClicked));
}
