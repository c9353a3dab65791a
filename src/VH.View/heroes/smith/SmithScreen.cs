/*
 * Holds the selection and the screen's entry points. OnTabSwitched empties the selection, hides
 * the new tab's dialog and hands over to ChangeTabTween, which fills in the list a moment later.
 * Clicks in the list then change SelectedEquipment, and firstSelected follows as the piece behind
 * its first id, so the two must be cleared together. ResetState goes back to an empty selection
 * with the inventory shown.
 */
namespace VH.View;

/// <summary>Where the player dismantles, enhances and refines equipment, over one shared inventory list.</summary>
public sealed partial class SmithScreen : AScreen<SmithScreenProps>
{
    public const int DismantleTabIndex = 0;
    public const int EnhanceTabIndex = 1;
    public const int RefineTabIndex = 2;
    public const string LocaPrefix = "smith_";
    /// <summary>
    /// Holds on the refine tab alone: with three ids chosen, UpdateSelectedEquipment adds no
    /// further piece there.
    /// </summary>
    const int MaxRefineSelection = 3;

    HelpLayerType helpLayer = HelpLayerType.BlacksmithDisassembly;
    EquipmentItem? firstSelected;

    public override ScreenType Type => ScreenType.Smith;
    public override TopUIMode TopUIMode => TopUIMode.Smith;

    /// <summary>The ordered selection of piece ids, shared with the three dialogs.</summary>
    public List<uint> SelectedEquipment { get; } = [];

    int ActiveTab => tabBar.Tab;
    static Inventory Inventory => GameModel.Instance.Inventory;

    public override void OnOpen()
    {
        tabBar.SetTabInstantly(Properties.InitialTab);
        StartFigure();
        expandButton.SetClickAction(ToggleInventoryExpansion);
    }

    public override void OnClose()
    {
        StopFigure();
        inventorySeq?.Kill();
        tabContent?.Kill();
        // IsTabChanging asks only whether this is null; a killed tween left here would make
        // OnItemSelected turn clicks away.
        tabContent = null;
        SmithRefineUtils.Clear();
    }

    public void OnTabSwitched(int tab)
    {
        TopBar.Instance.Setup(TopUIMode.Smith);
        SetInventoryExpanded(false);
        SelectedEquipment.Clear();
        firstSelected = null;
        ShowInventoryHeader(true);
        switch (tab)
        {
            case RefineTabIndex:
                OpenTab(HelpLayerType.BlacksmithRefine, refineDialog);
                ChangeTabTween(tab, "refine", help: true, onComplete: null);
                break;
            case EnhanceTabIndex:
                OpenTab(HelpLayerType.BlacksmithEnhancing, enhanceDialog);
                ChangeTabTween(tab, "enhance", help: false, onComplete: PreselectEnhanceItem);
                break;
            case DismantleTabIndex:
                // Takes back the ShowConfirmation(true) of OnConfirmClicked, so that the question
                // does not carry over into a fresh visit to the tab.
                dismantleDialog.ShowConfirmation(false);
                OpenTab(HelpLayerType.BlacksmithDisassembly, dismantleDialog);
                ChangeTabTween(tab, "dismantle", help: true, onComplete: null);
                break;
            default:
                // The selection and the header are already reset by now; the list and the dialogs
                // stay as they were.
                Log.Error($"Opened tab with unknown index {tab}");
                break;
        }
    }

    public void OnHelpClicked() => HelpLayerUtility.TryShowHelpLayer(helpLayer, force: true);

    /// <summary>The dismantle button: asks once more before anything is destroyed.</summary>
    public void OnConfirmClicked()
    {
        if (ActiveTab != DismantleTabIndex)
            return;
        dismantleDialog.ShowConfirmation(true);
        equipInventory.SetActive(false);
        buttonHolder.SetActive(false);
    }

    public void OnCancelClicked()
    {
        ResetState(keepPosition: true);
        dismantleDialog.SetActive(false);
        enhanceDialog.SetActive(false);
        refineDialog.SetActive(false);
        // ResetState has already shown the panel; this hides the dismantle buttons and slides the
        // panel to its place.
        SetInventoryVisibleTween(buttonsVisible: false, killInventorySeq: true);
    }

    public void ResetState(bool keepPosition)
    {
        TopBar.Instance.Setup(TopUIMode.Smith);
        SelectedEquipment.Clear();
        firstSelected = null;
        // The selection must be empty by now: the rows drawn here take their highlight from
        // SelectedEquipment and their greying on the refine tab from firstSelected.
        SetupList(keepPosition ? equipList.NormalizedPosition : 1);
        equipList.SelectedIndex = -1;
        ShowInventoryHeader(true);
        expandButton.SetActive(true);
        equipInventory.SetActive(true);
        SetInventoryExpanded(false);
    }

    /// <summary>Makes way for a dialog that covers the whole forge.</summary>
    internal void HideInventory() => equipInventory.SetActive(false);

    void OpenTab(HelpLayerType layer, Component dialog)
    {
        HelpLayerUtility.TryShowHelpLayer(layer);
        // Kept for OnHelpClicked, which opens the same layer with force.
        helpLayer = layer;
        dialog.SetActive(false);
    }

    /// <summary>
    /// OnRefineItemSelected hides both while a first piece is chosen, so a tab switch and
    /// ResetState have to bring them back.
    /// </summary>
    void ShowInventoryHeader(bool visible)
    {
        equipInventoryTitleContainer.SetActive(visible);
        equipFilter.SetActive(visible);
    }
}
