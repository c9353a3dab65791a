/*
 * Fills the world map's cards from the game model and decides which tab and card come into view.
 * Opening refreshes areas, towers and titans first and picks the tab last, because OnTabSwitched
 * looks for the last unlocked card and needs those states to be current. During the adventure
 * hub's tutorial step the first area is shown instead of the requested tab.
 */
namespace VH.View;

/// <summary>The register of adventures: the campaign's areas, the towers and the titans.</summary>
public sealed partial class WorldMapScreen : AScreen<WorldMapScreenProps>
{
    /// <summary>
    /// These values index lists and TitleIds alike, so all three must keep the same order.
    /// </summary>
    public const int TabWorld = 0;
    public const int TabTowers = 1;
    public const int TabTitans = 2;

    const float ScrollMargin = 100;
    const float ScrollDuration = 0.2f;

    // The towers' ribbon names the tab, as the other two do, and not a single tower.
    static readonly string[] TitleIds = ["worldmap", "map_towers", "titans"];

    /// <summary>
    /// Tabs that have already been scrolled to their last open card, so that coming back to one
    /// keeps the player's position.
    /// </summary>
    readonly HashSet<int> scrolledTabs = [];

    public override ScreenType Type => ScreenType.WorldMap;

    public override bool IsTransparent => true;

    public override TopUIMode TopUIMode =>
        ScreenManager.Instance.IsScreenTypeOpen(ScreenType.AreaMap)
            ? TopUIMode.Inherit
            : TopUIMode.Profile | TopUIMode.Gold | TopUIMode.Beer;

    public override void OnOpen()
    {
        SetUpAreas();
        foreach (var (index, tower) in towerButtons.Index())
            tower.Setup(towerId: index + 1);
        // A titan counts as awake when the model has data for it.
        foreach (var titan in titanButtons)
            titan.SetStatus(GameModel.Titans.TryGetTitanData(titan.GetTitanType(), out _));

        var isTutorial = GameModel.Tutorial.GetLastHubTutorialStep() == (int)HubTutorialSteps.AdventureHub;
        // Set on both paths, so an opening after the tutorial lets the area list scroll again.
        lists[TabWorld].Vertical = !isTutorial;
        if (isTutorial)
            ShowTutorial();
        else
            tabBar.SetTabInstantly(Properties.InitialTab);
    }

    // The towers' progress and the titans' names and states are written from code.
    public override void OnLanguageChanged()
    {
        foreach (var (index, tower) in towerButtons.Index())
            tower.Setup(towerId: index + 1);
        foreach (var titan in titanButtons)
        {
            titan.WriteName();
            titan.WriteStatus();
        }
    }

    public void OnTabSwitched(int index)
    {
        title.ShowIDOrHide(TitleIds.ElementAtOrDefault(index));
        SceneElement? lastOpen = index switch
        {
            TabWorld => mapButtons.LastOrDefault(button => button.IsUnlocked),
            TabTowers => towerButtons.LastOrDefault(button => button.IsUnlocked),
            _ => null,
        };
        // A tab is recorded only once it has an open card to scroll to; until then, a later switch
        // tries again. The titans' tab yields null and is left where it stands.
        if (lastOpen is not null && scrolledTabs.Add(index))
            lists[index].ScrollVerticallyToChildItem(lastOpen, ScrollMargin, ScrollDuration);
    }

    public static void OnMapClicked(int id) => AreaMapScreen.TravelTo((Area)id);

    public static void OnTitanClicked(int id) =>
        ScreenType.TitanSelection.Open(new TitanSelectionScreenProps((TitanType)id));

    void SetUpAreas()
    {
        var isPlayable = true;
        foreach (var button in mapButtons)
        {
            var area = GameModel.WorldMapModel.GetArea(button.AreaType);
            // The first area without stars closes the run: totals of 30, 30, 0 and 30 show two
            // cards and hide the other two.
            isPlayable &= area.StarsTotal > 0;
            button.SetActive(isPlayable);
            if (isPlayable)
                button.SetUp(area);
        }
    }

    void ShowTutorial()
    {
        // Marked before the tab is set, so that OnTabSwitched does not scroll to the last open
        // area and compete with the scroll to the first one below.
        scrolledTabs.Add(TabWorld);
        tabBar.SetTabInstantly(TabWorld);
        lists[TabWorld].ScrollVerticallyToChildItem(mapButtons[0], ScrollMargin, ScrollDuration);
        new T15_AdventureScreenTutorialAction(mapButtons[0].Button).Execute();
    }
}
