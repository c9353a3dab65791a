namespace VH.View;

/// <summary>
/// One sentinel on the hunt's tab: its figure, the guild's level and damage on it, the rewards of its level and the
/// attempts left. A card whose sentinel the server did not send shows itself locked.
/// </summary>
public sealed partial class SentinelSelectionCard : Component
{
    const float LockedAlpha = 0.35f;

    SentinelType sentinelType;
    GuildSentinel data;

    public bool UsedMaxAttempts => data.IsSet() && data.Attempts >= data.BaseAttemptsMax;

    public void Setup(SentinelType type, GuildSentinel sentinel, bool isHuntActive)
    {
        var changed = type != sentinelType;
        (sentinelType, data) = (type, sentinel);
        var unlocked = sentinel.IsSet() && sentinel.Unlocked && isHuntActive;
        nameText.Text = type.Localize();
        button.Object.Name = $"Sentinel {type}";
        if (changed)
            LoadFigure(type);
        var material = unlocked ? MaterialProvider.UIDefault : MaterialProvider.UIGrayscale;
        background.Material = material;
        figureFade.Alpha = unlocked ? 1 : LockedAlpha;
        button.SetInteractable(unlocked, "waits_for_guild_level");
        SetupFightStatus(unlocked);
        var level = sentinel.IsSet()
            ? GameModel.Instance.StaticData.GetSentinelLvlFromHealth(type, (ulong)Math.Max(0, sentinel.GlobalDamage))
            : default;
        SetupRewards(level);
        SetupAttempts(unlocked, isHuntActive);
    }

    public void SetupFightStatus(bool isUnlocked)
    {
        if (data.IsSet())
            GuildHuntUtil.SetupLevelAndDamage(data, levelText, healthText, fillImage);
        else
            (levelText.Text, healthText.Text, fillImage.FillAmount) = ("", "", 0);
        SetupStatus();
        lockObject.SetActive(!isUnlocked);
    }

    /// <summary>
    /// Once the tickets are used, the card says whether an extra attempt is still for sale: the pre-fight screen that
    /// it opens sells it, and the card must not turn the player away from it.
    /// </summary>
    void SetupStatus()
    {
        statusText.SetActive(UsedMaxAttempts);
        if (!UsedMaxAttempts)
            return;
        var isForSale = GuildHuntUtil.GetNextAttemptCost(data) is not null;
        statusText.TextID = isForSale ? "guild_hunt_attempts_extra" : "guild_hunt_attempts_used";
        statusText.Color = isForSale ? Palette.Gold : Palette.Negative;
    }

    public void SetupRewards(StaticSentinelLevels lvlData)
    {
        if (data.IsSet() && !UsedMaxAttempts)
        {
            var rewards = lvlData.IsSet() ? lvlData.Rewards.ToItemList() : [];
            rewardSlots.Populate(rewards);
            rewardsFinished.SetActive(rewards.Count == 0);
            return;
        }
        rewardSlots.HideAll();
        // With the tickets used, the status below says what is left; "every chest won" would not be true.
        rewardsFinished.SetActive(!data.IsSet());
    }

    public void SetupAttempts(bool isUnlocked, bool isHuntActive)
    {
        attemptLock.SetActive(!isUnlocked);
        lockedText.SetActive(!isUnlocked);
        attemptsRow.SetActive(isUnlocked);
        if (isUnlocked)
        {
            GuildHuntUtil.SetupAttempts(attemptsText, data);
            return;
        }
        var highlight = Palette.Gold.ToHex();
        string Named(SentinelType type) => $"<color=#{highlight}>{type.Localize()}</color>";
        if (!isHuntActive)
            lockedText.TextID = "guild_hunt_grace_period";
        else if (sentinelType == SentinelType.STAR_BREAKER)
            lockedText.SetIDAndValues(
                "guild_hunt_unlock_units",
                Named(SentinelType.WEAVER),
                Named(SentinelType.EQUINOX)
            );
        else if (sentinelType == SentinelType.EQUINOX)
            lockedText.SetIDAndValues("guild_hunt_unlock_unit", Named(SentinelType.WEAVER));
        else
            lockedText.Text = "?";
    }

    public void OnCardClicked() =>
        new SwapScreenAction<GuildHuntPreFightScreenProps>(
            ScreenType.GuildHuntPreFight,
            new(sentinelType),
            ScreenManager.Instance.GetScreen(ScreenType.GuildHunt)
        ).Execute();
}
