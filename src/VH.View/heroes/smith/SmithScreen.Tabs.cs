namespace VH.View;

// How the tabs change, and how the inventory panel makes room for the dialogs.
public sealed partial class SmithScreen
{
    const float TabContentDelay = 0.1f;
    const float InventorySlide = 0.3f;

    Sequence? inventorySeq;

    /// <summary>
    /// The new tab's title, list and rules, on their way while the panel slides. Apart from the slide, which a choice in
    /// the list starts afresh: the tab would otherwise keep the old tab's content under its own name.
    /// </summary>
    Tween? tabContent;
    bool isExpanded;

    /// <summary>A tap meanwhile lands on the list of the tab that is being left.</summary>
    bool IsTabChanging => tabContent is not null;

    void ChangeTabTween(int tab, string titleKey, bool help, Action? onComplete)
    {
        inventorySeq?.Kill();
        inventorySeq = Tween.Sequence().For(this);
        tabContent?.Kill();
        tabContent = null;
        SetInventoryVisibleTween(buttonsVisible: false, killInventorySeq: false);
        if (equipInventoryTitle.TextID == LocaPrefix + titleKey)
        {
            SelectedEquipment.Clear();
            equipList.UpdateSelectionState();
            return;
        }

        tabContent = Tween
            .Delay(TabContentDelay, () =>
            {
                tabContent = null;
                ShowTabContent(tab, titleKey, help, onComplete);
            })
            .For(this);
        confirmButton.TextID = LocaPrefix + titleKey;
        expandButton.SetActive(true);
        SetInventoryExpanded(false);
    }

    void ShowTabContent(int tab, string titleKey, bool help, Action? onComplete)
    {
        equipInventoryTitle.TextID = LocaPrefix + titleKey;
        equipInventoryText.TextID = LocaPrefix + titleKey + "_desc";
        if (tab != DismantleTabIndex)
            equipInventoryText.SetActive(true);
        helpButton.SetActive(help);
        OpenOnAKindWithPieces();
        SetupList(1);
        onComplete?.Invoke();
    }

    void ToggleInventoryExpansion() => SetInventoryExpanded(!isExpanded);

    void SetInventoryExpanded(bool expanded)
    {
        isExpanded = expanded;
        equipInventory.Height = expanded ? InventoryExpandedHeight : InventoryHeight;
        expandArrow.Object.LocalScale = expanded ? ArrowDownScale : ArrowUpScale;
        equipList.ForceUpdateList();
    }

    void SetInventoryVisibleTween(bool buttonsVisible, bool killInventorySeq)
    {
        if (killInventorySeq)
        {
            inventorySeq?.Kill();
            inventorySeq = Tween.Sequence().For(this);
        }
        buttonHolder.SetActive(buttonsVisible);
        if (buttonsVisible)
            buttonHolder.PopIn(0);
        equipList.ForceUpdateList();
        ShowInventoryHeader(true);
        equipInventory.SetActive(true);
        inventorySeq?.Append(equipInventory.TweenAnchoredY(InventoryBottom, InventorySlide).Ease(Ease.OutCubic));
    }

    /// <summary>
    /// The completion of every switch to the enhance tab. Choosing the entry makes the list report a click in the
    /// frame's late step, which toggles the piece out of the selection again; the dialog keeps showing it.
    /// </summary>
    void PreselectEnhanceItem()
    {
        if (Properties.Item is not { ID: var id } || listed.Count == 0)
            return;
        var index = listed.FindIndex(piece => piece.ID == id);
        if (index < 0)
            return;

        equipList.SelectedIndex = index;
        UpdateSelectedEquipment(listed[index]);
        if (SelectedEquipment.Count > 0)
            enhanceDialog.Show(this, listed[index]);
        equipList.ScrollToIndex(index);
    }

    void ShowDismantleSelection()
    {
        if (SelectedEquipment.Count > 0)
        {
            dismantleDialog.Show(this, confirmButton);
            SetInventoryVisibleTween(buttonsVisible: true, killInventorySeq: true);
            return;
        }
        dismantleDialog.SetActive(false);
        SetInventoryVisibleTween(buttonsVisible: false, killInventorySeq: true);
        expandButton.SetActive(true);
    }

    void OnRefineItemSelected(EquipmentItem? piece)
    {
        if (
            piece is not null
            && (firstSelected is null || SmithRefineUtils.IsRefineIngredientFor(piece, firstSelected))
        )
            UpdateSelectedEquipment(piece);
        else
            UpdateSelectedEquipment(null);
        equipList.ForceUpdateList();

        var isRefining = firstSelected is not null;
        ShowInventoryHeader(!isRefining);
        if (firstSelected is { } first)
        {
            refineDialog.Show(this, first);
            return;
        }
        refineDialog.SetActive(false);
        expandButton.SetActive(true);
    }
}
