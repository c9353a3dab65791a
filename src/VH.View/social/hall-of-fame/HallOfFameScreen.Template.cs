/*
 * Assembles the hall of fame's page: a tab bar on top, and below it the category carousel and the
 * boards, stacked in one shared area. The constructor makes the four category cards, and Build
 * places them in the carousel and creates the remaining controls. Taps, tab switches and carousel
 * snaps are passed to the screen's handlers. Cards and tabs list the categories in the same order,
 * so one index can stand for both.
 */
namespace VH.View;

public sealed partial class HallOfFameScreen
{
    /// <summary>
    /// Positions in categoryCards and in the tab bar: Domination is first, at 0, and Cooperation
    /// fourth, at 3. Reordering or adding a category means changing cards, tabs and these numbers
    /// together.
    /// </summary>
    const int DominationPage = 0;
    const int CooperationPage = 3;
    const int CategoryCount = 4;

    // The tabs span the page, and reach under the title ribbon's tails: they start below the whole ribbon.
    const float PanelTop = Space.TopBar + 175;
    /// <summary>
    /// Distance from one card's start to the next: the card's 600 plus a gap of Space.L.
    /// </summary>
    const float CardPitch = HallOfFameCategoryCard.Width + Space.L;
    const float PanelWidth = Space.Page - 2 * Space.M;

    /// <summary>
    /// How far the carousel reaches past the panel on each side. For example, a widest window of
    /// 1400 and a panel of 1000 would give 200; Build passes it as a negative inset, which widens
    /// the carousel.
    /// </summary>
    static float CarouselOverhang => (Space.Widest - PanelWidth) / 2;

    readonly HallOfFameDominationBoard dominationBoardPanel = new();
    readonly HallOfFameSubcategoriesPanel subcategoriesPanel = new();
    readonly HallOfFameCooperationSubcategoriesPanel cooperationSubcategoriesPanel = new();
    readonly HallOfFameAchievementsPanel achievementsPanel = new();
    readonly HallOfFameGuildRankingBoard guildRankingBoard = new();
    readonly HallOfFameGuildHuntBoard guildHuntBoard = new();
    readonly HallOfFameCategoryCard[] categoryCards;
    /// <summary>
    /// This and the next three are assigned in Build, so nothing may use them before it has run;
    /// the cards exist from construction on.
    /// </summary>
    CustomScrollSnap scrollSnap = null!;
    SceneObject categorySelectionPanel = null!;
    TamselButton selectButton = null!;
    TamselTabBar subcategoryTabs = null!;

    public HallOfFameScreen() =>
        categoryCards = [
            new(AchievementCategory.Domination, Art.Menu.Arena, OnCategoryCardClicked),
            new(AchievementCategory.Collection, Art.Menu.Heroes, OnCategoryCardClicked),
            new(AchievementCategory.Exploration, Art.Menu.Map, OnCategoryCardClicked),
            new(AchievementCategory.Cooperation, Art.Menu.Guild, OnCategoryCardClicked),
        ];

    protected override SceneObject Build()
    {
        // The keys are spelled out here, while each card forms its own from the enum name; they
        // must match for tab and card to carry the same title.
        subcategoryTabs = Tabs(
            ("hof_category_Domination", null),
            ("hof_category_Collection", null),
            ("hof_category_Exploration", null),
            ("hof_category_Cooperation", null)
        );
        subcategoryTabs.OnTabSwitched.AddFromTemplate(OnSubcategoryTabClicked);
        // The carousel and the select button are assigned to their fields in the middle of this
        // expression, so both are set once the panel is built.
        categorySelectionPanel = Box(
                // The neighbouring cards run on to the edges of the widest window, rather than being cut at the panel's.
                scrollSnap = Carousel(CardPitch, Space.Widest, categoryCards)
                    .Configure(snap => snap.OnSnap.AddFromTemplate(_ => HighlightCategory()))
                    .StretchX(-CarouselOverhang, -CarouselOverhang),
                PictureButton(Art.Ui.ArrowLeft, OnPrevClicked)
                    .Named("Previous category")
                    .Anchor(Anchors.Left, Space.S, 0),
                PictureButton(Art.Ui.ArrowRight, OnNextClicked)
                    .Named("Next category")
                    .Anchor(Anchors.Right, -Space.S, 0),
                selectButton = Button(Tone.Go, "hof_select", OnSelectClicked)
                    .Named("Open category")
                    .Size(480, 120)
                    .Anchor(Anchors.Bottom, 0, 0)
            )
            .Stretch();
        // Carousel, boards and panels all stretch over the same box and would cover one another,
        // so showing one means hiding the rest. The box starts 110 below the top edge of the tabs,
        // which leaves room for the bar, and ends above the bottom bar.
        return Page(
            Art.Backdrops.Gold,
            PageTitle(Title("halloffame")),
            subcategoryTabs.Anchor(Anchors.Top, 0, -PanelTop).StretchX(Space.M, Space.M),
            Box(
                    categorySelectionPanel,
                    dominationBoardPanel.Stretch(),
                    subcategoriesPanel.Stretch(),
                    cooperationSubcategoriesPanel.Stretch(),
                    guildRankingBoard.Stretch(),
                    guildHuntBoard.Stretch(),
                    achievementsPanel.Stretch()
                )
                .StretchX(Space.M, Space.M)
                .StretchY(top: PanelTop + 110, bottom: Space.BottomBar),
            BackButton(OnBackButtonClicked)
        );
    }
}
