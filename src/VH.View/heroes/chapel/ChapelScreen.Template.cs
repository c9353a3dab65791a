/*
 * Builds the chapel's page once, with its panels, both tab bars and the hero's stage side by side
 * in it. Build assigns the fields while it composes the page, so none of them can be used before
 * it has run. The panels and the hero's tab bar start hidden, and SetCurrentStateActive later
 * switches them on and off without building anything anew. The tab bars get their handlers at the
 * end, when both exist.
 */
namespace VH.View;

public sealed partial class ChapelScreen
{
    const float StageSize = 1160;

    /// <summary>Puts the hero's feet on the altar's steps.</summary>
    const float StageY = 150;

    /// <summary>The reset panel stands taller than the ascension's, and the hero steps up to stand clear above it.</summary>
    internal const float HeroLiftOverReset = 380;

    /// <summary>
    /// Time for the slide between the two heights, a distance of HeroLiftOverReset.
    /// </summary>
    const float StageMoveSeconds = 0.35f;

    // The chapel's picture behind the list of heroes.
    const float ChapelWidth = 440;
    const float AboveTheFilters = 200;
    /// <summary>
    /// Height over width: 440 wide gives 440 * 500 / 396, about 556 high.
    /// </summary>
    const float ChapelAspect = 500f / 396;
    /// <summary>
    /// Serves both the glow and the picture, so that they dim together.
    /// </summary>
    const float ChapelFade = 0.35f;
    const float TabBarWidth = 820;

    SceneObject heroContainer = null!;
    /// <summary>
    /// The image that LoadHero hands to the render camera, which draws the hero into it.
    /// </summary>
    UnitRendererImage heroRendererImage = null!;
    SceneObject emptyHeroPanel = null!;
    SceneObject heroSelectorPanel = null!;
    /// <summary>
    /// Sits inside heroSelectorPanel: the panel is what gets shown or hidden, while the selector
    /// holds the list and the choice.
    /// </summary>
    HeroSelector heroSelector = null!;
    AscendHeroPanel ascendHeroPanel = null!;
    ResetHeroPanel resetHeroPanel = null!;
    LevelAlignmentPanel levelAlignmentPanel = null!;
    TamselTabBar mainTabBar = null!;
    TamselTabBar ascendTabBar = null!;

    protected override SceneObject Build()
    {
        // The order of the tabs is binding, as handlers receive their index: in the main bar it
        // must match MainTabNames, with lvl_align at 1, and in the hero's bar AscendTab at 0 and
        // ResetTab at 1.
        var page = Page(
            Art.Backdrops.Chapel,
            heroContainer = HeroStageView().Hidden(),
            emptyHeroPanel = EmptyPanel().Hidden(),
            heroSelectorPanel = HeroListView().Hidden(),
            ascendHeroPanel = new AscendHeroPanel().Stretch().Hidden(),
            resetHeroPanel = new ResetHeroPanel().Stretch().Hidden(),
            levelAlignmentPanel = new LevelAlignmentPanel().Stretch().Hidden(),
            mainTabBar = Tabs(("chapel", null), ("lvl_align", null)).Named("ChapelTabs"),
            ascendTabBar = Tabs(("chapel_tab_ascend", null), ("chapel_tab_reset", null)).Hidden(),
            BackButton(OnBackClicked)
        );
        // Both bars can share one corner and width because no state shows them together.
        foreach (
            var (bar, onSwitched) in (ReadOnlySpan<(TamselTabBar, Action<int>)>)
                [(mainTabBar, OnMainTabSwitched), (ascendTabBar, OnAscendTabSwitched)]
        )
        {
            bar.Anchor(Anchors.BottomRight, -Space.M, Space.M).Width(TabBarWidth);
            bar.SetTabSwitchedEvent(onSwitched);
        }
        // Must wait until the bar has its buttons; PrepareAlignmentTab later sets the locked state
        // on this same button.
        mainTabBar.Buttons[(int)MainTabNames.LevelAlignment].LockImage = LockOn(
            mainTabBar.Buttons[(int)MainTabNames.LevelAlignment]
        );
        return page;
    }

    /// <summary>
    /// Adds the icon to the button and also returns it, so that the caller can register it as the
    /// button's LockImage.
    /// </summary>
    static Image LockOn(TamselButton button)
    {
        var lockIcon = Icon(Art.Ui.Lock, 52).Floating().Anchor(Anchors.TopRight, -Space.S, -Space.XS).Hidden();
        button.Containing(lockIcon);
        return lockIcon;
    }

    /// <summary>
    /// Starts at StageY, the very value PlaceHeroStage compares with, so the first hero needs no
    /// move unless the reset panel is up.
    /// </summary>
    SceneObject HeroStageView() =>
        Box(
                Rays(Palette.GoldLight.WithAlpha(0.35f), 1200).At(0, 120),
                Glow(Palette.Gold.WithAlpha(0.5f), 900).At(0, 80),
                heroRendererImage = HeroStage(StageSize)
            )
            .Size(Space.Page, StageSize)
            .At(0, StageY);

    /// <summary>
    /// The greeting of the Empty state; its button opens the list with no hero selected beforehand.
    /// </summary>
    SceneObject EmptyPanel() =>
        Box(
                PageTitle(Title("chapel")),
                Panel(
                        Column(
                            gap: Space.L,
                            Box(Glow(Palette.GoldLight, 520), Icon(Art.Village.Chapel, 300)).Size(320),
                            Title("chapel_welcome_title").Golden(),
                            Paragraph("chapel_welcome_text").Width(760),
                            Button(Tone.Go, "chapel_choose_hero", () => ShowHeroSelection(HeroSelector.NoHero))
                                .Named("ChooseHero")
                                .Width(560)
                        )
                    )
                    .Width(900)
                    .Anchor(Anchors.Center, 0, 60)
            )
            .Stretch();

    /// <summary>As in the tavern, the chapel itself stands lit in the panel behind the heroes.</summary>
    SceneObject HeroListView() =>
        Box(
                Box(
                        Glow(Palette.Gold.WithAlpha(ChapelFade), 640).Anchor(Anchors.Bottom, 0, 420),
                        Picture(Art.Village.Chapel)
                            .Size(ChapelWidth, ChapelWidth * ChapelAspect)
                            .Faded(ChapelFade)
                            .Anchor(Anchors.Bottom, 0, AboveTheFilters),
                        Box(heroSelector = HeroList()).Stretch(new(Space.L, 72, Space.L, Space.XL))
                    )
                    .Stretch(new(Space.M, 270, Space.M, Space.BottomBar))
                    .Background(Art.Ui.Panel),
                PageTitle(Title("chapel"))
            )
            .Stretch();
}
