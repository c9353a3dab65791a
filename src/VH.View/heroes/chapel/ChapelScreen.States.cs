/*
 * Turns the chapel's current state into what is visible, and taps on tabs or the back button into
 * a new state. The CurrentState setter calls SetCurrentStateActive, which hides the panels, shows
 * the one that fits and places the hero. The main tabs set the state directly, while the hero tabs
 * call Open on their panel, which sets the state itself once it has something to show. Leaving the
 * level alignment first goes through its panel's check for changes.
 */
namespace VH.View;

// The panels between which the chapel switches, its tab bars and its back button.
public sealed partial class ChapelScreen
{
    /// <summary>
    /// Runs when the state changes, with currentState already new. OnOpen therefore writes
    /// HeroSelection to the field first, so that a following change to Empty counts as one.
    /// </summary>
    void SetCurrentStateActive()
    {
        emptyHeroPanel.SetActive(false);
        heroSelectorPanel.SetActive(false);
        ascendHeroPanel.SetActive(false);
        resetHeroPanel.SetActive(false);
        levelAlignmentPanel.SetActive(false);
        var isHeroPanel = currentState is ChapelScreenState.AscendHeroPanel or ChapelScreenState.ResetHeroPanel;
        // During hero selection neither tab bar shows.
        mainTabBar.SetActive(currentState is ChapelScreenState.Empty or ChapelScreenState.LevelAlignment);
        ascendTabBar.SetActive(isHeroPanel);
        // Can keep or hide the stage but not bring it up; OnHeroLoaded does that once the hero is
        // there to be seen.
        heroContainer.SetActive(isHeroPanel && heroContainer.ActiveSelf);
        switch (currentState)
        {
            case ChapelScreenState.Empty:
                mainTabBar.SetTabSilently((int)MainTabNames.Empty);
                emptyHeroPanel.SetActive(true);
                emptyHeroPanel.Pop(0.06f, 0.3f);
                break;
            case ChapelScreenState.HeroSelection:
                heroSelectorPanel.SetActive(true);
                break;
            case ChapelScreenState.AscendHeroPanel:
                ascendTabBar.SetTabSilently(AscendTab);
                ascendHeroPanel.SetActive(true);
                break;
            case ChapelScreenState.ResetHeroPanel:
                ascendTabBar.SetTabSilently(ResetTab);
                resetHeroPanel.SetActive(true);
                break;
            case ChapelScreenState.LevelAlignment:
                mainTabBar.SetTabSilently((int)MainTabNames.LevelAlignment);
                levelAlignmentPanel.Setup(this);
                levelAlignmentPanel.SetActive(true);
                break;
        }
        PlaceHeroStage();
    }

    void PlaceHeroStage()
    {
        // The reset panel needs 150 + 380 = 530, every other state 150.
        var y = currentState == ChapelScreenState.ResetHeroPanel ? StageY + HeroLiftOverReset : StageY;
        if (heroContainer.AnchoredPosition.Y == y)
            return;
        // A hidden stage jumps to its place, so the hero later appears there; a visible one
        // slides.
        if (!heroContainer.ActiveInHierarchy)
        {
            heroContainer.AnchoredPosition = new(0, y);
            return;
        }
        heroContainer.TweenAnchoredY(y, StageMoveSeconds).Ease(Ease.InOutQuad);
    }

    /// <summary>
    /// Two gates apply. With the flag off the button cannot be used; with the flag on but the
    /// feature not yet unlocked it wears the lock and still takes the tap, which
    /// HandleMainTabSwitchNow answers with the rank needed.
    /// </summary>
    void PrepareAlignmentTab()
    {
        var button = mainTabBar.Buttons[(int)MainTabNames.LevelAlignment];
        var isOffered = FeatureFlagType.UNIT_ALIGNMENT.IsActive();
        button.SetInteractable(isOffered, "coming_soon");
        button.SetLockedState(isOffered && !GameModel.IsFeatureUnlocked(FeatureUnlock.UNIT_ALIGNMENT));
    }

    public void OnMainTabSwitched(int tab)
    {
        if (currentState == ChapelScreenState.LevelAlignment && tab != (int)MainTabNames.LevelAlignment)
        {
            // The bar has already moved to the tapped tab, so it is put back until the panel runs
            // the action; if it does not, bar and panel still agree.
            mainTabBar.SetTabSilently((int)MainTabNames.LevelAlignment);
            levelAlignmentPanel.TryDoActionWithCheckingChanges(() =>
            {
                mainTabBar.SetTabSilently(tab);
                HandleMainTabSwitchNow(tab);
            });
            return;
        }
        HandleMainTabSwitchNow(tab);
    }

    void HandleMainTabSwitchNow(int tab)
    {
        var isUnlocked = GameModel.IsFeatureUnlocked(FeatureUnlock.UNIT_ALIGNMENT);
        if (tab == (int)MainTabNames.LevelAlignment && !isUnlocked)
        {
            // The state stays as it is, so the highlight has to be taken back by hand.
            mainTabBar.SetTabSilently((int)MainTabNames.Empty);
            DialogScreen.Open(
                LocaProvider.Localize("lvl_align"),
                LocaProvider.Localize(
                    "ar_required",
                    GameModel.StaticData.GetFeatureUnlockRank(FeatureUnlock.UNIT_ALIGNMENT).ToNumberString()
                )
            );
        }
        else if (tab == (int)MainTabNames.LevelAlignment && FeatureFlagType.UNIT_ALIGNMENT.IsActive())
            CurrentState = ChapelScreenState.LevelAlignment;
        else
            CurrentState = ChapelScreenState.Empty;
    }

    public void OnAscendTabSwitched(int tab)
    {
        if (tab == ResetTab)
        {
            HelpLayerUtility.TryShowHelpLayer(HelpLayerType.ChapelResets);
            // The state changes when the preview arrives, so the former panel stays in view until
            // then.
            resetHeroPanel.Open();
        }
        else if (tab == AscendTab)
        {
            HelpLayerUtility.TryShowHelpLayer(HelpLayerType.ChapelAscension);
            ascendHeroPanel.Open(animated: true);
        }
        else
            CurrentState = ChapelScreenState.Empty;
    }

    public void OnBackClicked()
    {
        switch (currentState)
        {
            // Looks at the id the screen was opened with, not the hero shown: -1 leads back to the
            // list, while 42 returns to the tavern with hero 42.
            case ChapelScreenState.AscendHeroPanel or ChapelScreenState.ResetHeroPanel when Properties.HeroID <= 0:
                ascendTabBar.SetTabSilently(AscendTab);
                ShowHeroSelection(HeroSelector.NoHero);
                break;
            case ChapelScreenState.AscendHeroPanel or ChapelScreenState.ResetHeroPanel:
                new SwapScreenAction<TavernScreenProps>(ScreenType.Tavern, new(Properties.HeroID), this).Execute();
                break;
            case ChapelScreenState.LevelAlignment:
                levelAlignmentPanel.HandleBackButtonClick();
                break;
            case ChapelScreenState.HeroSelection:
                heroSelector.OnBackClicked();
                break;
            // Empty is the one state left here, and going back from it closes the chapel.
            default:
                Close();
                break;
        }
    }
}
