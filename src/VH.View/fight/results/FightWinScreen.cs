/*
 * Opens the screen after a won fight and directs its show. OnOpen first settles everything the
 * show depends on, then PlaySequence builds one timeline, seq, to which each section appends its
 * steps, so the order of those calls is the order on screen. The banner plays in a sequence of its
 * own and reveals the panels through the ShowPanels callback. SkipAnimations and OnDisabled end
 * the running sequences together. The remaining methods derive price, place name, adventure XP and
 * music from the fight type, since StageServerID means something different from mode to mode.
 */
namespace VH.View;

/// <summary>Celebrates a won fight of any mode, counts up what it earned, and leads on.</summary>
public sealed partial class FightWinScreen : AScreen<FightWinScreenProps>
{
    /// <summary>
    /// Keeps the panel's contents from starting until the banner has had its time.
    /// </summary>
    const float PauseForBanner = 2.3f;

    /// <summary>
    /// Made anew on every opening; sections may append to it only after PlaySequence has created
    /// it.
    /// </summary>
    Sequence seq = null!;
    int axpYield;
    bool showStreaksInsteadOfTeam;
    /// <summary>
    /// Set from what ShowStreaks returns, and read by FitPanel and ShowPanels.
    /// </summary>
    bool streakVisible;

    public override ScreenType Type => ScreenType.FightWin;

    public override AssetReferenceAudioClip AmbientClipRef => Sounds.Ambience.Shimmer;

    /// <summary>Nothing but a finished fight lies under it.</summary>
    public override bool CanCloseManually => false;

    public bool Skipped { get; private set; }

    protected override IEnumerable<AssetReference> RequiredSprites =>
        Fight.Heroes.Select(hero => ReferenceProvider.Units.Get(hero.Unit).PortraitIdleReference).Distinct();

    Fight Fight => GameModel.Fight;

    StaticDataModel Rules => GameModel.StaticData;

    bool IsTutorial => GameModel.Tutorial.IsActive;

    /// <summary>Unset in the modes whose id is not a stage's.</summary>
    StaticStage Stage =>
        Properties.FightType is FightType.CampaignStage or FightType.Dungeon
        && Rules.TryGetStage(Properties.StageServerID, out var stage)
            ? stage
            : default;

    /// <summary>
    /// PlaySequence comes after the setup because it reads axpYield, the streak flag and the
    /// proficiency values while it builds the timeline.
    /// </summary>
    public override void OnOpen()
    {
        TimeScale.Reset();
        Application.KeepScreenAwake = false;
        if (FightSceneUI.IsInitialized)
            FightSceneUI.Instance.OptionsVisible = false;

        interaction.Interactable = true;
        // In the tutorial neither closing nor repeating is offered, which leaves continue as the
        // way on.
        closeButton.SetActive(!IsTutorial);
        repeatButton.SetActive(!IsTutorial && Fight.IsRepeatable());
        ShowRepeatPrice();
        placeName.Text = GetPlaceName();
        axpYield = GetAxpYield();
        showStreaksInsteadOfTeam = Properties.FightType == FightType.GuildHunt;
        SetUpDungeonProficiency();
        PlaySequence();
        PlayMusic();
    }

    public void SkipAnimations()
    {
        // The proficiency effect is ended after seq, whose callbacks are what start it. The ring's
        // scale is then set outright, so it ends at its normal size whichever effect ran last.
        victorySeq?.Complete();
        seq.Complete();
        dungProfEffectSeq?.Complete();
        dungeonProficiencyRoot.Scaled(1);
        foreach (var hero in heroPortraits)
            hero.SkipSequence();
        Skipped = true;
        skipBtn.SetActive(false);
    }

    // A screen that opens above this one hides it; it must not come back with its show stuck halfway.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        // A screen that is merely covered jumps to its final state, while one that is closed just
        // stops. The sequences may still be null if nothing was played.
        victorySeq?.Kill(complete: !IsClosed);
        seq?.Kill(complete: !IsClosed);
        dungProfEffectSeq?.Kill(complete: !IsClosed);
    }

    void PlaySequence()
    {
        seq = Tween.Sequence().For(this);
        victorySeq = victoryBanner.Play(ShowPanels, raysContainer);
        // Passed as a function so that a skip made after this line still silences the stars.
        victoryBanner.InsertStars(seq, Properties.Difficulty, isSilent: () => Skipped);
        seq.Wait(PauseForBanner);
        ShowAdventureXp();
        ShowDungeonProficiencyProgress();
        ShowRewards();
        if (showStreaksInsteadOfTeam)
            streakVisible = streakPanel.ShowStreaks(seq, Properties, Assets.Load<AudioClip>(Sounds.Progress), Skipped);
        else
            ShowHeroXp();
        // Needs the reward containers' active state, the shelf height and streakVisible, so it has
        // to follow the rewards and the streak.
        FitPanel();
        seq.Append(() => skipBtn.SetActive(false));
    }

    /// <summary>
    /// A hunt shows no team, so its panel ends a margin below what it does show (the rank, any rewards, the streak)
    /// and the buttons follow it up; its top stays under the banner. The other modes keep the full panel.
    /// </summary>
    void FitPanel()
    {
        if (!showStreaksInsteadOfTeam)
        {
            // Sets the full layout again in case an earlier hunt left the panel shortened.
            stagePanel.Height(PanelHeight).At(0, PanelY);
            buttonsContainer.At(0, ButtonsY);
            return;
        }
        var listsRewards = chestRewardContainer.ActiveSelf || rewardContainer.ActiveSelf;
        // Distances from the panel's top, hence the negated constants. A single line of rewards
        // ends at 280 + 56 + 240 = 576; with no rewards, the rank's foot at 224 counts.
        var rewardsBottom =
            chestRewardContainer.ActiveSelf ? -ChestsTop + 2 * (HeadlineHeight + ChestShelfHeight)
            : rewardContainer.ActiveSelf ? -RewardsTop + HeadlineHeight + rewardShelfHeight
            : RankBottom;
        // Without rewards the streak moves up to where their heading would have stood.
        var streakTop = listsRewards ? rewardsBottom + Space.M : -RewardsTop;
        var height = Margin + (streakVisible ? streakTop + HeadlineHeight + Space.S + StreakCell : rewardsBottom);
        var top = PanelY + PanelHeight / 2;
        streakSection.Anchor(Anchors.Top, 0, -streakTop);
        // The panel is placed by its centre. With one line of rewards and no streak, the height is
        // 56 + 576 = 632, the centre 300 - 316 = -16 and the bottom edge -332; the buttons then
        // land at -428, again 96 below.
        stagePanel.Height(height).At(0, top - height / 2);
        buttonsContainer.At(0, top - height + ButtonsY - (PanelY - PanelHeight / 2));
    }

    void ShowPanels()
    {
        stagePanel.SetActive(true);
        buttonsContainer.SetActive(true);
        teamPanel.SetActive(!showStreaksInsteadOfTeam);
        streakSection.SetActive(streakVisible);
    }

    /// <summary>What the next attempt will cost, as the fight's own button says; a hunt's depends on its attempts left.</summary>
    void ShowRepeatPrice()
    {
        // Campaign stages and dungeons take this branch. A hunt without a known next cost fails
        // the pattern below, as null does not match it, and ends up with the price hidden.
        if (Stage.IsSet())
            repeatButton.SetCost(Stage.CostType, Stage.Cost * RepeatMultiplier);
        else if (Properties.FightType == FightType.Titan)
            repeatButton.SetCost(Rules.GetFeatureCosts(FeatureCosts.TITANS_START_FIGHT));
        else if (Properties.FightType == FightType.GuildHunt && NextHuntAttemptCost() is var (type, amount))
            repeatButton.SetCost(type, amount);
        else
            repeatButton.HideCost();
    }

    static (ResType, int)? NextHuntAttemptCost() =>
        GameModel.GuildHunts.TryGetSentinel(GameModel.GuildHunts.SentinelType, out var sentinel)
            ? GuildHuntUtil.GetNextAttemptCost(sentinel)
            : null;

    /// <summary>The repeat opens the dungeon's card again, which offers the stake that the player chose last.</summary>
    int RepeatMultiplier =>
        Dungeon.StakeOf(
            Properties.FightType == FightType.Dungeon
                && GameModel.Dungeon.IsDoubleRewardModeOffered(Properties.StageServerID)
        );

    int GetAxpYield()
    {
        if (Properties.FightType != FightType.Tower)
            return Stage.IsSet() ? Stage.Axpyield : 0;

        // For a tower the id names the tower, not a floor, so the XP is read from its last
        // completed floor as GameModel.Towers has it when the screen opens.
        var tower = Properties.StageServerID;
        return Rules.TryGetTowerFloor(tower, GameModel.Towers.GetLastCompletedFloor(tower), out var floor)
            ? floor.GetAdventureXpOfWin()
            : 0;
    }

    /// <summary>
    /// The guarded first arm lets any mode with a stage show its code and name; the later arms read
    /// the id as a tower or a titan instead.
    /// </summary>
    string GetPlaceName() =>
        Properties.FightType switch
        {
            _ when Stage.IsSet() => $"{Stage.Code.Highlight()}  {LocaProvider.Localize(Stage.GetNameKey())}",
            FightType.Tower => LocaProvider.Localize($"tower_{Properties.StageServerID}"),
            FightType.Titan => ((TitanType)Properties.StageServerID).Localize(),
            FightType.GuildHunt => GuildFeatures.HUNT.Localize(),
            var type => LocaProvider.Localize(type.IsArenaFight() ? "arena" : "rewards"),
        };

    /// <summary>
    /// The first match wins. A hunt whose fight sounds are gone falls through to the area's music,
    /// which outside the tutorial plays only if PlayWinMusic is set.
    /// </summary>
    void PlayMusic()
    {
        if (IsTutorial && Properties.StageServerID is TutorialModel.Stage1ID or TutorialModel.DungeonID)
            ResultMusic.Play(ReferenceProvider.Tutorial.TutorialNoBattleWinRef);
        else if (Properties.FightType == FightType.GuildHunt && FightSounds.IsInitialized)
            ResultMusic.Play(FightSounds.Instance.GuildHuntWinRef);
        else if (IsTutorial || Properties.PlayWinMusic)
            ResultMusic.Play(ResultMusic.OfArea(area => area.MusicWin));
    }
}
