/*
 * Builds the two pages of the bag, the scrolled resource groups and the equipment list with its
 * filter, and connects them to the handlers of the class. Build leaves the containers empty;
 * LoadInventory fills them for the tab in view. OnOpen uses tabBar and closeButton, so Build has
 * to run first.
 */
namespace VH.View;

public sealed partial class PlayerInventoryScreen
{
    readonly TamselText emptyText = Paragraph("inventory_empty").Colored(Palette.Quiet);
    readonly TamselScrollList equipList = RecyclingList(() => new ItemListItem(CardWidth), perLine: 5);
    SceneObject resList = null!;
    EquipFilterPanel equipFilter = null!;
    TamselTabBar tabBar = null!;
    /// <summary>
    /// Built without an action; OnOpen sets Close.
    /// </summary>
    TamselButton closeButton = null!;

    protected override SceneObject Build()
    {
        // Assigned inside the Page call: arguments are evaluated left to right, so both pages
        // exist when Tabs reads them. Their order there must match ResourceTabIndex 0 and
        // EquipTabIndex 1.
        SceneObject resources,
            equipment;
        var root = Page(
            Art.Backdrops.Violet,
            Box(
                    resources = Scroll(resList = Column(gap: Space.L).Padding(Space.S, Space.M).FillAcross())
                        .Stretch(new(Space.L, Space.XL, Space.L, Space.XL))
                        .Object,
                    equipment = Box(
                            (equipFilter = EquipmentFilter(OnFilterChanged)).Anchor(Anchors.Top, 0, -Space.XL),
                            Box(equipList).StretchY(160, Space.XL - Space.XS).Width(956),
                            emptyText.Width(760)
                        )
                        .Stretch()
                )
                .Stretch(new(Space.S, 290, Space.S, TavernScreen.PanelBottom + Space.S))
                .Background(Art.Ui.Panel),
            PageTitle(Title("inventory")).Anchor(Anchors.Top, 0, -Space.XL - Space.L),
            tabBar = Tabs(("inventory_tab_resources", resources), ("inventory_tab_equipment", equipment))
                .Anchor(Anchors.BottomRight)
                .Width(880)
                .Configure(tabs => tabs.OnTabSwitched.AddFromTemplate(OnTabSwitched)),
            closeButton = BackButton(null)
        );
        equipList.Padding = Space.S;
        equipList.OnItemSelected.AddFromTemplate(ShowEquipmentInfo);
        return root;
    }
}
