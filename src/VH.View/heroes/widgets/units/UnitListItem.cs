namespace VH.View;

/// <summary>A hero's card as an entry of a recycling list, and the functions that fill such lists.</summary>
public sealed class UnitListItem : TamselListItem
{
    readonly Image improveOverlay;
    readonly Image emptyOverlay;

    public UnitListItem() =>
        Object
            .Size(CardWidth, HeroCardHeight)
            .Containing(
                Unit = HeroCard().Stretch().Containing(Button = Tappable(Box().Stretch())),
                emptyOverlay = Icon(Art.Ui.SignCross, 72).At(0, Space.S).Hidden(),
                improveOverlay = Marker().Hidden()
            );

    public UnitPortrait Unit { get; }

    public override bool IsSelected
    {
        get => Unit.IsSelected;
        set => Unit.IsSelected = value;
    }

    public bool CanImprove
    {
        get => improveOverlay.Object.ActiveSelf;
        set => improveOverlay.SetActive(value);
    }

    public static void UpdateItem(int index, TamselListItem entry, object? data)
    {
        if (entry is not UnitListItem item || data is not UnitData unit)
            return;
        item.emptyOverlay.SetActive(false);
        item.Unit.Setup(null, unit);
    }

    /// <summary>Also marks the heroes for whom the tavern has something to do.</summary>
    public static void UpdateItemWithImproveSate(int index, TamselListItem entry, object? data)
    {
        UpdateItem(index, entry, data);
        if (entry is not UnitListItem item || data is not UnitData unit)
            return;
        var model = GameModel.Instance;
        item.CanImprove = CtaUtils.UnitHasTavernCta(
            unit,
            model,
            model.Inventory.GetResource(ResType.FreeXP),
            model.Inventory.GetResource(ResType.VC)
        );
    }

    /// <summary>Shows the heroes' own levels. The first entry is an empty card, which stands for no hero.</summary>
    public static void UpdateForLevelAlignment(int index, TamselListItem entry, object? data)
    {
        if (entry is not UnitListItem item || data is not UnitData unit)
            return;
        item.CanImprove = false;
        item.Unit.SetCanShowAlignedLevel(false);
        if (index > 0)
        {
            UpdateItem(index, entry, data);
            return;
        }
        item.emptyOverlay.SetActive(true);
        item.Unit.SetupWithNoLevel(unit.Rarity);
    }
}
