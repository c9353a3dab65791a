namespace VH.View;

/// <summary>Celebrates a new adventure rank, with the features and milestone rewards that it brings.</summary>
public sealed partial class AdventureRankLevelUpScreen : AScreen<AdventureRankLevelUpScreenProps>
{
    const int FreeLaneIndex = 0;
    const int PremiumLaneIndex = 1;
    const int FirstRankWithVillageButton = 3;
    const int FirstRankWithMilestones = 4;
    const int FirstRankWithSaveReminder = 5;
    const int MostUnlockLines = 2;

    /// <summary>A portrait screen's width, less a margin on either side.</summary>
    const float UnlockLineWidth = 1000;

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
        foreach (var line in UnlockLines([.. features.Select(feature => feature.Localize())]))
        {
            var row = unlockHolder.Add(Row(gap: Space.S));
            foreach (var name in line)
                row.Add(UnlockEntry(UnlockName(name)));
        }
        return features.Count > 0;
    }

    /// <summary>
    /// Two lines fit above the buttons. Each holds as many plates as its width takes, for names run longer in some
    /// languages than in others; what does not fit is counted on the last plate.
    /// </summary>
    static List<List<string>> UnlockLines(List<string> names)
    {
        List<List<string>> lines = [];
        for (var shown = 0; shown < names.Count; shown++)
        {
            if (lines.Count == 0 || LineWidth([.. lines[^1], names[shown]]) > UnlockLineWidth)
            {
                if (lines.Count == MostUnlockLines)
                    return WithRestCounted(lines, names.Count - shown);
                lines.Add([]);
            }
            lines[^1].Add(names[shown]);
        }
        return lines;
    }

    static List<List<string>> WithRestCounted(List<List<string>> lines, int rest)
    {
        var last = lines[^1];
        while (last.Count > 1 && LineWidth([.. last, Counted(rest)]) > UnlockLineWidth)
        {
            last.RemoveAt(last.Count - 1);
            rest++;
        }
        last.Add(Counted(rest));
        return lines;
    }

    static string Counted(int rest) => $"+{rest.ToNumberString()}";

    static float LineWidth(List<string> names) =>
        names.Sum(name => UnlockName(name).PreferredWidth + UnlockPlateChrome) + Space.S * (names.Count - 1);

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
