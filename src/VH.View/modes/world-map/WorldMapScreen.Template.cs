/*
 * Creates the world map's cards and puts them into three scrolling lists behind a tab bar, inside
 * a popup frame. Build fills the arrays that the rest of the class walks through when it opens,
 * changes language or switches tabs.
 */
namespace VH.View;

public sealed partial class WorldMapScreen
{
    /// <summary>
    /// Counts both ends, so it relies on the towers' values in SubArea being consecutive. Opening
    /// the screen gives the cards the ids 1 to TowerCount.
    /// </summary>
    const int TowerCount = (int)SubArea.RottenTower - (int)SubArea.Lighthouse + 1;
    const float ListHeight = 1090;

    AreaMapWorldButton[] mapButtons = [];
    TowerRegistryButton[] towerButtons = [];
    TitanRegistryButton[] titanButtons = [];
    ScrollView[] lists = [];
    TamselTabBar tabBar = null!;
    TamselText title = null!;

    /// <summary>
    /// Stops at the first area without map art, so a later area that has some is left out too.
    /// </summary>
    static IEnumerable<Area> MappedAreas =>
        Enum.GetValues<Area>()
            .Where(area => area >= Area.Maerwynn)
            .TakeWhile(area => ReferenceProvider.AreaMaps.Get(area) is not null);

    protected override SceneObject Build()
    {
        mapButtons = [.. MappedAreas.Select(area => new AreaMapWorldButton(area))];
        towerButtons = Repeat(TowerCount, _ => new TowerRegistryButton());
        titanButtons =
        [
            .. Enum.GetValues<TitanType>().Except([TitanType.None]).Select(type => new TitanRegistryButton(type)),
        ];
        // The order must match TabWorld, TabTowers and TabTitans, which index this array.
        lists = [ListOf(mapButtons), ListOf(towerButtons), ListOf(titanButtons)];
        tabBar = Tabs(("map_areas", lists[TabWorld]), ("map_towers", lists[TabTowers]), ("titans", lists[TabTitans]));
        tabBar.OnTabSwitched.AddFromTemplate(OnTabSwitched);

        // title is assigned inside this expression, so a tab switch before it has run would find
        // the field still null.
        return Box(
            Veil(Close),
            PopupFrame(
                    width: 1000,
                    Column(tabBar, Box(lists).Height(ListHeight).Background(Art.Ui.Well)).FillAcross(),
                    title = Title()
                )
                .At(0, -20),
            BackButton(Close)
        );
    }

    static ScrollView ListOf(SceneElement[] cards) =>
        Scroll(Column(gap: Space.S, cards).Padding(Space.S), Axis.Vertical).Stretch(Space.XS);
}
