/*
 * Builds the arena page: the tab bar, the mode selection, the four tab panels and the season popup
 * on top of them. The panels are created once with the screen and get their data only when
 * SetState or OnTabSwitched calls their Setup. The tab bar drives OnTabSwitched, while the round
 * buttons and the back button call their handlers directly.
 */
namespace VH.View;

public sealed partial class ArenaScreen
{
    // Five tabs span the page, and reach under the title ribbon's tails: they start below the whole ribbon.
    const float PanelTop = Space.TopBar + 175;

    readonly CanvasGroup interactionCanvas = new();
    readonly ArenaSelectPanel selectPanel = new();
    readonly ArenaChallengerPanel challengerPanel = new();
    readonly ArenaLogPanel logPanel = new();
    readonly ArenaRewardsPanel rewardsPanel = new();
    readonly ArenaDefensePanel defensePanel = new();
    readonly ArenaEndRewardsOverview endRewardOverview = new();
    /// <summary>
    /// Null until Build has run, so SetState and OnTabSwitched must not be called earlier.
    /// </summary>
    TamselTabBar tabBar = null!;

    protected override SceneObject Build()
    {
        // The order must match the values of ArenaUIState from 0 to 4, because a tab's index is
        // cast to that enum and back. The shop has no panel, since its tab swaps to the trader
        // screen.
        tabBar = Tabs(
            ("arena_tab_challengers", challengerPanel.Stretch()),
            ("arena_tab_log", logPanel.Stretch()),
            ("rewards", rewardsPanel.Stretch()),
            ("arena_tab_defense", defensePanel.Stretch()),
            ("shop", null)
        );
        tabBar.OnTabSwitched.AddFromTemplate(OnTabSwitched);
        // The panels' area begins 110 below the top of the tab bar, so both move together when
        // PanelTop changes.
        return Page(
                Art.Environments.Valley.Preview,
                PageTitle(Title("arena")),
                tabBar.Anchor(Anchors.Top, 0, -PanelTop).StretchX(Space.M, Space.M),
                Box(selectPanel.Stretch(), challengerPanel, logPanel, rewardsPanel, defensePanel)
                    .StretchX(Space.M, Space.M)
                    .StretchY(top: PanelTop + 110, bottom: Space.BottomBar),
                RoundButton(Tone.Other, Art.Menu.Help, OnHelpClicked)
                    .Named("Help")
                    .Anchor(Anchors.TopLeft, Space.Edge, -Space.TopBar - Space.S),
                RoundButton(Tone.Gold, Art.Menu.Gift, OnEndRewardsInfoClicked)
                    .Named("Season prizes")
                    .Anchor(Anchors.TopRight, -Space.Edge, -Space.TopBar - Space.S),
                endRewardOverview.Stretch(),
                BackButton(OnCloseClicked)
            )
            .With(interactionCanvas);
    }
}
