namespace VH.View;

public sealed partial class HallOfFameScreen
{
    const int DominationPage = 0;
    const int CooperationPage = 3;
    const int CategoryCount = 4;
    const float PanelTop = Space.TopBar + 130;

    readonly HallOfFameDominationBoard dominationBoard = new();
    readonly HallOfFameSubcategoriesPanel collectionPanel = new();
    readonly HallOfFameSubcategoriesPanel explorationPanel = new();
    readonly HallOfFameCooperationSubcategoriesPanel cooperationPanel = new();
    readonly HallOfFameAchievementsPanel achievementsPanel = new();
    HallOfFameSubcategoriesPanel subcategoriesPanel => tabs.Tab == 1 ? collectionPanel : explorationPanel;
    TamselTabBar tabs = null!;

    protected override SceneObject Build()
    {
        tabs = Tabs(
            ("hof_category_Domination", dominationBoard.Stretch()),
            ("hof_category_Collection", collectionPanel.Stretch()),
            ("hof_category_Exploration", explorationPanel.Stretch()),
            ("hof_category_Cooperation", cooperationPanel.Stretch())
        );
        tabs.OnTabSwitched.AddFromTemplate(OnSubcategoryTabClicked);
        return Page(
            Art.Backdrops.Gold,
            PageTitle(Title("halloffame")),
            tabs.Anchor(Anchors.Top, 0, -PanelTop).StretchX(Space.M, Space.M),
            Box(dominationBoard, collectionPanel, explorationPanel, cooperationPanel, achievementsPanel.Stretch())
                .StretchX(Space.M, Space.M)
                .StretchY(top: PanelTop + 110, bottom: Space.BottomBar),
            BackButton(OnBackButtonClicked)
        );
    }
}
