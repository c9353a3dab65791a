namespace VH.View;

/// <summary>
/// The hall of fame: a carousel of the four categories, each with its best player or guild, and from there the
/// arena's board, the achievements of collecting and exploring, and the guilds' boards. The screen opens once the
/// rankings are in; it reads them from the model alone. Which view is open is the set of panels that show.
/// </summary>
public sealed partial class HallOfFameScreen : AScreen<HallOfFameScreenProps>
{
    public override ScreenType Type => ScreenType.HallOfFame;

    public override bool IsTransparent => false;

    public override TopUIMode TopUIMode => TopUIMode.Hidden;

    public GuildRanking? GuildRankingData => GameModel.Guilds.Ranking;

    /// <summary>Set while the screen itself turns the carousel, whose page change then opens nothing.</summary>
    bool turning;

    /// <summary>The answers are not looked at: an error goes to the usual handling, and the chain goes on.</summary>
    public override void OnLoad(HallOfFameScreenProps props)
    {
        base.OnLoad(props);
        ExtraIsLoadedFlag = false;
        if (GameModel.FeatureFlags.IsActive(FeatureFlagType.GUILD_HUNTS))
            new GetRankingRequest().Send(_ => ExtraIsLoadedFlag = true);
        else
            new ArenaGetRankingRequest().Send(_ =>
                new GuildGetRankingRequest().Send(_ =>
                    new SentinelGetRankingRequest().Send(_ => ExtraIsLoadedFlag = true)
                )
            );
    }

    public override void OnOpen()
    {
        HideAllPanels();
        InitCategoryCards();
        RefreshCtas();
        switch (Properties.SourceScreen)
        {
            case ScreenType.GuildHub:
                Turn(() => scrollSnap.InstantlyScrollToIndex(CooperationPage));
                AdjustNavigationItems(CooperationPage, setSnapIndex: false);
                OpenRankingBoard();
                break;
            case ScreenType.GuildHunt or ScreenType.GuildHuntPreFight:
                Turn(() => scrollSnap.InstantlyScrollToIndex(CooperationPage));
                AdjustNavigationItems(CooperationPage, setSnapIndex: false);
                OpenGuildHuntBoard(Properties.OpenSentinel);
                break;
            default:
                Turn(() => scrollSnap.InstantlyScrollToIndex(DominationPage));
                AdjustNavigationItems(DominationPage, setSnapIndex: false);
                break;
        }
        HighlightCards(scrollSnap.SnapIndex);
    }

    /// <summary>
    /// Back from a guild's screens, the cards and the list of the guilds' boards show the own guild as it is saved now:
    /// its sigil may have changed while this lay below. The guild board writes its rows again as it shows.
    /// </summary>
    public override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            return;
        InitCategoryCards();
        if (cooperationSubcategoriesPanel.Object.ActiveSelf)
            cooperationSubcategoriesPanel.Redraw();
        guildHuntBoard.Redraw();
    }

    // The cards and the arena's board write their numbers, dates and countdowns themselves.
    public override void OnLanguageChanged()
    {
        InitCategoryCards();
        if (dominationBoardPanel.Object.ActiveSelf)
            dominationBoardPanel.WriteAgain();
    }

    /// <summary>Tab i stands for category i + 1. After a tab, the screen no longer returns to where it came from.</summary>
    public void OnSubcategoryTabClicked(int index)
    {
        Properties = Properties with { SourceScreen = ScreenType.None };
        SwitchCategory(index, setSnapIndex: true);
    }

    public void OnCategoryCardClicked(AchievementCategory category)
    {
        if (category == AchievementCategory.Domination || category == AchievementCategory.Cooperation)
        {
            Turn(() => scrollSnap.SnapIndex = (int)category - 1);
            OnSelectClicked();
            return;
        }
        OpenSubcategories(category);
    }

    public void OnNextClicked() => SwitchCategory((scrollSnap.SnapIndex + 1) % CategoryCount, setSnapIndex: true);

    public void OnPrevClicked() =>
        SwitchCategory((scrollSnap.SnapIndex - 1 + CategoryCount) % CategoryCount, setSnapIndex: true);

    /// <summary>The carousel came to rest on another page.</summary>
    public void HighlightCategory()
    {
        HighlightCards(scrollSnap.SnapIndex);
        if (!turning)
            SwitchCategory(scrollSnap.SnapIndex, setSnapIndex: false);
    }

    public void OnSelectClicked()
    {
        var index = scrollSnap.SnapIndex;
        switch (index)
        {
            case CooperationPage:
                dominationBoardPanel.SetActive(false);
                HideAchievementPanels();
                cooperationSubcategoriesPanel.Setup(this);
                break;
            case DominationPage:
                HideAchievementPanels();
                CloseAllCooperationPanels();
                dominationBoardPanel.SetActive(true);
                dominationBoardPanel.Setup();
                break;
            default:
                dominationBoardPanel.SetActive(false);
                CloseAllCooperationPanels();
                OpenSubcategories(categoryCards[index].Category);
                break;
        }
        AdjustNavigationItems(index, setSnapIndex: false);
        ShowCarousel();
    }

    public void OpenSubcategories(AchievementCategory category)
    {
        subcategoriesPanel.SetActive(false);
        AdjustNavigationItems((int)category - 1, setSnapIndex: true);
        subcategoriesPanel.Setup(this, category);
        subcategoriesPanel.SetActive(GameModel.Achievements.HasAchievementsInCategory(category));
        if (!subcategoriesPanel.Object.ActiveSelf)
            Log.Warning("No achievements to display in category " + category);
        ShowCarousel();
    }

    public void OpenAchievements(AchievementData data)
    {
        achievementsPanel.SetActive(false);
        achievementsPanel.Setup(this, data);
        ShowCarousel();
    }

    public void OpenRankingBoard()
    {
        cooperationSubcategoriesPanel.SetActive(false);
        guildRankingBoard.Setup(GuildRankingData);
        ShowCarousel();
    }

    public void OpenGuildHuntBoard(SentinelType showSentinel)
    {
        cooperationSubcategoriesPanel.SetActive(false);
        guildHuntBoard.Setup(this, showSentinel);
        ShowCarousel();
    }

    public void CloseAllCooperationPanels()
    {
        cooperationSubcategoriesPanel.SetActive(false);
        guildRankingBoard.SetActive(false);
        guildHuntBoard.SetActive(false);
    }

    public bool IsAnyCooperationPanelOpen() =>
        cooperationSubcategoriesPanel.Object.ActiveSelf
        || guildRankingBoard.Object.ActiveSelf
        || guildHuntBoard.Object.ActiveSelf;

    public void RefreshCtas()
    {
        for (var index = 0; index < CategoryCount; index++)
        {
            subcategoryTabs.SetCTAVisible(
                index,
                GameModel.Achievements.CanCollectInCategory((AchievementCategory)(index + 1))
            );
            categoryCards[index].RefreshCta();
        }
    }

    /// <summary>
    /// Opened from a guild's screen, back returns there; otherwise it leaves the board, the levels or the list of a
    /// category first. The guilds' boards have a close button of their own, so back leaves the screen from them.
    /// </summary>
    public void OnBackButtonClicked()
    {
        if (TryReturnToSourceScreen())
            return;
        SceneElement? open = new SceneElement[]
        {
            dominationBoardPanel,
            achievementsPanel,
            subcategoriesPanel,
        }.FirstOrDefault(panel => panel.Object.ActiveSelf);
        if (open is null)
            Close();
        else
        {
            open.SetActive(false);
            ShowCarousel();
        }
    }

    public void OnRankingBoardCloseButtonClicked()
    {
        if (TryReturnToSourceScreen())
            return;
        CloseAllCooperationPanels();
        ShowCarousel();
    }

    public bool TryReturnToSourceScreen()
    {
        switch (Properties.SourceScreen)
        {
            case ScreenType.GuildHub:
                Close();
                ScreenType.GuildHub.Open(new GuildHubScreenProps());
                return true;
            case ScreenType.GuildHunt or ScreenType.GuildHuntPreFight:
                Close();
                if (Properties.OpenSentinel != SentinelType.NONE)
                    ScreenType.GuildHuntPreFight.Open(new GuildHuntPreFightScreenProps(Properties.OpenSentinel));
                else
                    ScreenType.GuildHunt.Open(new GuildHuntScreenProps(0));
                return true;
            default:
                return false;
        }
    }

    /// <summary>When a category's view is open, moving to another category opens that one's view instead.</summary>
    void SwitchCategory(int index, bool setSnapIndex)
    {
        var anyOpen =
            subcategoriesPanel.Object.ActiveSelf
            || achievementsPanel.Object.ActiveSelf
            || dominationBoardPanel.Object.ActiveSelf
            || IsAnyCooperationPanelOpen();
        if (!anyOpen)
        {
            AdjustNavigationItems(index, setSnapIndex);
            return;
        }
        if (setSnapIndex)
            Turn(() => scrollSnap.SnapIndex = index);
        OnSelectClicked();
    }

    void AdjustNavigationItems(int index, bool setSnapIndex)
    {
        achievementsPanel.SetActive(false);
        selectButton.SetInteractable(categoryCards[index].IsActive, "coming_soon");
        subcategoryTabs.SetTabSilently(index);
        if (setSnapIndex)
            Turn(() => scrollSnap.SnapIndex = index);
        HighlightCards(index);
    }

    void Turn(Action turn)
    {
        turning = true;
        try
        {
            turn();
        }
        finally
        {
            turning = false;
        }
    }

    void InitCategoryCards()
    {
        foreach (var card in categoryCards)
            switch (card.Category)
            {
                case AchievementCategory.Cooperation:
                    card.SetupForGuild(
                        GuildRankingData is { GuildsLength: > 0 } ranking
                            ? new GuildData(ranking.Guilds(0)!.Value)
                            : null
                    );
                    break;
                case AchievementCategory.Domination:
                    card.SetupForPlayer(
                        GameModel.Arena.TryGetCurrentSeasonTopRankingPlayer(out var best) ? new PlayerData(best) : null
                    );
                    break;
                default:
                    card.SetupForPlayer(TopAchiever(card.Category));
                    break;
            }
    }

    static PlayerData? TopAchiever(AchievementCategory category) =>
        GameModel.StaticData.TryGetStaticAchievementCategory(category.ToRequestParameter(), out var row)
        && GameModel.Achievements.TryGetTopAchieverInCategory(row, out var player)
        && player.IsSet()
            ? new PlayerData(player)
            : null;

    void HighlightCards(int index)
    {
        for (var card = 0; card < CategoryCount; card++)
            categoryCards[card].IsHighlighted = card == index;
    }

    void HideAchievementPanels()
    {
        subcategoriesPanel.SetActive(false);
        achievementsPanel.SetActive(false);
    }

    void HideAllPanels()
    {
        HideAchievementPanels();
        dominationBoardPanel.SetActive(false);
        CloseAllCooperationPanels();
        ShowCarousel();
    }

    /// <summary>The carousel shows only while no category's view lies over it.</summary>
    void ShowCarousel() =>
        categorySelectionPanel.SetActive(
            !subcategoriesPanel.Object.ActiveSelf
                && !achievementsPanel.Object.ActiveSelf
                && !dominationBoardPanel.Object.ActiveSelf
                && !IsAnyCooperationPanelOpen()
        );
}
