/*
 * Builds the dialog once: a veil over the tavern, the inventory panel at the bottom, the two boxes
 * for worn and picked piece above it, and the hidden comparison popup on top. The constructor sets
 * up no hero or piece; Open does that later. Parts that change afterwards are kept in fields, and
 * UpdateLayout shows, hides and moves them.
 */
namespace VH.View;

public sealed partial class TavernEquipmentDialog
{
    const float TitleYOffset = 7;
    const float InventoryHeight = 500;
    const float InventoryBottom = TavernScreen.PanelBottom + Space.S;

    /// <summary>
    /// SelectionColorOf decides which of these three an entry gets.
    /// </summary>
    static readonly Color SelectionEquippedColor = Palette.Go;
    static readonly Color SelectionNewColor = Palette.Gold;
    static readonly Color SelectionMatchingSetColor = Palette.Other;

    /// <summary>
    /// Covers the whole dialog, so that SetSlot can block its buttons and list with one switch.
    /// </summary>
    readonly CanvasGroup interactionCanvasGroup = new();
    readonly TamselText titleText = Title();
    readonly TamselText emptyText = Paragraph("equipment_none_for_slot").Colored(Palette.Quiet);
    /// <summary>
    /// DrawEntry counts on entries of this type for their slot.
    /// </summary>
    readonly TamselScrollList list = RecyclingList(() => new ItemListItem(CardWidth), perLine: 5);
    readonly EquipmentComparison detailsPanel = new();
    readonly SceneObject titleContainer;
    readonly SceneObject equipmentDescriptionContainer;
    readonly SceneObject equipmentInventoryContainer;
    readonly EquipmentBox equippedBox;
    readonly EquipmentBox selectedBox;
    readonly TamselButton equipButton;
    readonly TamselButton smithButton;
    readonly TamselButton detailsButton;

    public TavernEquipmentDialog(TavernScreen tavern)
    {
        this.tavern = tavern;
        equippedBox = new(
            Button(Tone.Violet, "unequip", OnUnequipClicked),
            smithButton = SquareButton(Tone.Other, Art.Menu.Smith, OnSmithClicked).Named("Smith")
        );
        // The equip button gets no text here, because ShowSelected chooses between equipping and
        // swapping.
        selectedBox = new(
            equipButton = Button(Tone.Go, OnEquipClicked),
            detailsButton = SquareButton(Tone.Other, Art.Menu.Stats, OnDetailsClicked).Named("Details")
        );
        // Created before the row that holds it. UpdateLayout hangs it on the inventory panel when
        // neither box is shown.
        titleContainer = Ribbon(titleText, width: 640, Art.Ui.RibbonViolet)
            .Floating()
            .Anchor(Anchors.Top, 0, TitleYOffset)
            .Pivot(0.5f, 0.3f);
        // The bottom inset adds up the inventory's offset, its height and a small gap, so the
        // boxes end just above that panel; change the height and they follow.
        equipmentDescriptionContainer = Row(gap: Space.XS, equippedBox, selectedBox, titleContainer)
            .Stretch(new(Space.S, 280, Space.S, InventoryBottom + InventoryHeight + Space.XS));
        equipmentInventoryContainer = Box(
                Box(list).StretchY(Space.L, Space.XL - Space.XS).Width(956),
                emptyText.Width(760)
            )
            .Anchor(Anchors.Bottom, 0, InventoryBottom)
            .Size(Space.Page - 2 * Space.S, InventoryHeight)
            .Background(Art.Ui.Panel);
        // Later children are drawn over earlier ones: the veil lies behind the page and the
        // comparison in front of it.
        Object
            .Stretch()
            .With(interactionCanvasGroup)
            .Containing(
                Veil(),
                Box(equipmentInventoryContainer, equipmentDescriptionContainer, BackButton(OnCloseClicked))
                    .Width(Space.Page)
                    .StretchY(),
                detailsPanel.Hidden()
            );
        list.Padding = Space.S;
        list.OnItemSelected.AddFromTemplate(OnItemSelected);
    }
}
