namespace VH.View;

public sealed partial class SmithScreen
{
    /// <summary>Where the inventory panel stands, above the row of tabs.</summary>
    internal const float InventoryBottom = TavernScreen.PanelBottom + Space.S;

    internal const float InventoryHeight = 480;
    const float InventoryExpandedHeight = 1180;

    /// <summary>Below the row of smithing materials that the top bar adds on this screen.</summary>
    const float TitleTop = Space.TopBar + 66;
    const float ForgeTop = 330;
    const float ForgeHeight = 240;
    const float ForgeScale = 0.75f;

    /// <summary>
    /// The hammer stands right of the forge, its handle on the ground in front: small and low enough that the whole of
    /// it, head and all, stays clear of the title above it.
    /// </summary>
    const float HammerScale = 0.55f;

    const float HammerX = 190;
    const float HammerFoot = -102;
    const float HeaderTop = 80;

    /// <summary>
    /// Wide enough for each tab's verb at full size, and narrow enough that its tails end short of the expand button.
    /// </summary>
    const float PanelRibbonWidth = 660;
    const int ActionSparks = 26;
    const int FireSparks = 18;
    const float BenchSize = 280;
    const float BenchSignSize = 160;

    /// <summary>The dialogs fill what the forge and the inventory leave.</summary>
    internal static readonly Insets DialogArea = new(
        Space.S,
        ForgeTop + ForgeHeight,
        Space.S,
        InventoryBottom + InventoryHeight + Space.XS
    );

    /// <summary>Asking before pieces are destroyed takes the inventory's place too.</summary>
    internal static readonly Insets ConfirmArea = DialogArea with { Bottom = InventoryBottom };

    /// <summary>The room between a dialog's panel and its rows.</summary>
    internal const float DialogPadding = Space.XL - Space.XS;

    static readonly Vector3 ArrowUpScale = new(1, -1, 1);
    static readonly Vector3 ArrowDownScale = new(1, 1, 1);
    static readonly Color SelectionDefaultColor = Palette.Gold;
    static readonly Color SelectionHighlightColor = Palette.Go;
    static readonly Color SelectionDestroyColor = Palette.Danger;
    static readonly Color FireColor = Color.Hex(0xF0642F);

    readonly TamselText equipInventoryTitle = Title();
    readonly TamselText equipInventoryText = Caption().Left();
    readonly TamselText emptyText = Paragraph("smith_empty").Colored(Palette.Quiet);
    readonly TamselScrollList equipList = RecyclingList(() => new ItemListItem(CardWidth), perLine: 5);
    readonly ParticleSystem actionVfx = Sparkles(Palette.Gold, count: ActionSparks, speed: 620, size: 40);
    readonly ParticleSystem fireVfx = Sparkles(Color.Hex(0xF0642F), count: FireSparks, speed: 380, size: 56);
    EquipFilterPanel equipFilter = null!;
    SceneObject equipInventoryTitleContainer = null!;
    SceneObject equipInventory = null!;
    SceneObject buttonHolder = null!;
    SceneObject hammer = null!;
    SceneObject anvil = null!;
    Image forgeGlow = null!;
    Image forgeFire = null!;
    Image expandArrow = null!;
    TamselTabBar tabBar = null!;
    TamselButton cancelButton = null!;
    TamselButton helpButton = null!;
    TamselButton expandButton = null!;
    CostButton confirmButton = null!;
    SmithDismantleDialog dismantleDialog = null!;
    SmithEnhanceDialog enhanceDialog = null!;
    SmithRefineDialog refineDialog = null!;

    protected override SceneObject Build()
    {
        dismantleDialog = new SmithDismantleDialog().Stretch(DialogArea).Hidden();
        enhanceDialog = new SmithEnhanceDialog().Stretch(DialogArea).Hidden();
        refineDialog = new SmithRefineDialog().Stretch(DialogArea).Hidden();
        buttonHolder = DismantleButtons().Hidden();
        SceneObject[] tabs =
        [
            TabContent(Bench(), dismantleDialog, buttonHolder),
            TabContent(Bench(), enhanceDialog),
            TabContent(Bench(), refineDialog),
        ];
        return Page(
            Art.Backdrops.Ember,
            Forge(),
            PageTitle(Title("smith")).Anchor(Anchors.Top, 0, -TitleTop),
            tabs[DismantleTabIndex],
            tabs[EnhanceTabIndex],
            tabs[RefineTabIndex],
            InventoryPanel(),
            tabBar = Tabs(
                    ("smith_tab_dismantle", tabs[DismantleTabIndex]),
                    ("smith_tab_enhance", tabs[EnhanceTabIndex]),
                    ("smith_tab_refine", tabs[RefineTabIndex])
                )
                .Anchor(Anchors.BottomRight)
                .Width(880)
                .Configure(tabs => tabs.OnTabSwitched.AddFromTemplate(OnTabSwitched)),
            BackButton(Close)
        );
    }

    /// <summary>Until a piece is picked, an empty place on the bench, with the hammer's shadow, waits where the tab's dialog will open.</summary>
    static SceneObject Bench() =>
        Box(
                Picture(Art.Ui.SlotEmpty).Configure(it => it.PreserveAspect = false).Stretch(),
                Icon(Art.Smith.Hammer, BenchSignSize).Colored(Palette.Rim)
            )
            .Size(BenchSize)
            .At(0, (DialogArea.Bottom - DialogArea.Top) / 2);

    /// <summary>What a tab shows over the inventory, so that a tab's dialog never lingers on another.</summary>
    static SceneObject TabContent(params ReadOnlySpan<SceneElement?> children) => Box(children).Stretch().Hidden();

    /// <summary>The panel of a dialog: it fills the dialog, and its rows are as wide as it is.</summary>
    internal static SceneObject DialogPanel(params ReadOnlySpan<SceneElement?> rows) =>
        Column(Space.S, rows).FillAcross().Padding(DialogPadding).Background(Art.Ui.Panel).Stretch();

    SceneObject Forge() =>
        Box(
                forgeGlow = Glow(FireColor.WithAlpha(0.7f), 620).At(-40, -40),
                anvil = Picture(Art.Village.Smith).Scaled(ForgeScale).Object,
                forgeFire = Glow(Palette.Gold.WithAlpha(0.8f), 200).At(-70, -60),
                Twinkles(FireColor, new(520, 200), rate: 5, size: 30).At(-40, 40),
                hammer = Picture(Art.Smith.Hammer)
                    .Pivot(SpriteOf(Art.Smith.Hammer).Pivot)
                    .Scaled(HammerScale)
                    .At(HammerX, HammerFoot)
                    .Named("Hammer")
                    .Object,
                actionVfx.At(130, -60),
                fireVfx.At(-60, -40)
            )
            .Size(Space.Page, ForgeHeight)
            .Anchor(Anchors.Top, 0, -ForgeTop);

    SceneObject InventoryPanel() =>
        equipInventory = Box(
                // The forge's glow reaches down under the pieces on the smith's table.
                Glow(FireColor.WithAlpha(0.22f), 760).Anchor(Anchors.Bottom, 0, 60),
                Twinkles(FireColor, new(760, 160), rate: 2, size: 22).Anchor(Anchors.Bottom, 0, 110),
                (equipFilter = EquipmentFilter(OnFilterChanged)).Anchor(Anchors.Top, 0, -HeaderTop).Pivot(0.5f, 1),
                // The corners beside the title, so that the filter keeps the panel's width to itself.
                helpButton = SquareButton(Tone.Other, Art.Menu.Help, OnHelpClicked)
                    .Named("Help")
                    .Anchor(Anchors.TopLeft, Space.L, 0)
                    .Pivot(0, 0.5f),
                expandButton = SquareButton(Tone.Violet, null)
                    .Named("Expand")
                    .Anchor(Anchors.TopRight, -Space.L, 0)
                    .Pivot(1, 0.5f),
                equipInventoryText.Size(940, 44).Anchor(Anchors.Top, 0, -HeaderTop - 104).Pivot(0.5f, 1),
                // Why a list is empty is said where its pieces would be, clear of the tab's description.
                Box(equipList, emptyText.Width(760)).StretchY(HeaderTop + 156, Space.XL - Space.XS).Width(956),
                equipInventoryTitleContainer = Ribbon(equipInventoryTitle, PanelRibbonWidth, Art.Ui.RibbonViolet)
                    .Floating()
                    .Anchor(Anchors.Top, 0, 62)
            )
            .Named("InventoryPanel")
            .Anchor(Anchors.Bottom, 0, InventoryBottom)
            .Pivot(0.5f, 0)
            .Size(Space.Page - 2 * Space.S, InventoryHeight)
            .Background(Art.Ui.Panel)
            .Configure(_ =>
            {
                expandArrow = Icon(Art.Ui.Caret, 56);
                expandButton.Object.Add(expandArrow);
                equipList.Padding = Space.S;
                equipList.OnItemSelected.AddFromTemplate(OnItemSelected);
            });

    SceneObject DismantleButtons() =>
        Row(
                gap: Space.M,
                cancelButton = Button(Tone.Violet, "cancel", OnCancelClicked).Width(320),
                confirmButton = PriceButton(Tone.Danger, "smith_dismantle", OnConfirmClicked).Width(420)
            )
            .Anchor(Anchors.Bottom, 0, DialogArea.Bottom + SmithDismantleDialog.ButtonRowBottom)
            .Pivot(0.5f, 0);
}
