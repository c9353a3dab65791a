/*
 * Opens in one of three ways, chosen by its properties: to explain a single resource, to explain a
 * hero's duplicates, or to list what a cost still lacks. TryOpen is the shortcut for the last and
 * opens nothing when the cost can be paid. OnOpen sets up title, description, missing items and
 * sources afresh each time.
 */
namespace VH.View;

/// <summary>Says what the player lacks, and lists the places where it can be had.</summary>
public sealed partial class GetResourceScreen : AScreen<GetResourceScreenProps>
{
    const float TimerTooltipVerticalOffset = 110;

    /// <summary>
    /// Set by SetupMissing and read by the source list, so SetupMissing must come before
    /// SetupSources in OnOpen.
    /// </summary>
    Costs unaffordableCosts = new();

    public override ScreenType Type => ScreenType.GetResource;
    public override bool IsTransparent => true;
    public override TopUIMode TopUIMode => TopUIMode.Inherit;

    bool IsAboutResource => Properties.ResType != ResType.None;

    /// <summary>The hero whose duplicates are explained, when no amount of them is missing.</summary>
    UnitData? ExplainedHero => Properties.Amount <= 0 ? Properties.UnitData : null;

    /// <returns>True when the player cannot pay, and the popup has opened in place of the caller's action.</returns>
    public static bool TryOpen(Costs costs)
    {
        if (costs.CanAfford)
            return false;
        ScreenType.GetResource.Open(new GetResourceScreenProps(costs));
        return true;
    }

    public override void OnOpen()
    {
        SetupTitle();
        SetupDescription();
        SetupMissing();
        SetupSources();
    }

    /// <summary>
    /// The first match wins. A hero with an amount above 0 is not an explained one, so that popup
    /// gets the general title for missing items.
    /// </summary>
    void SetupTitle() =>
        titleText.Text =
            !string.IsNullOrEmpty(Properties.Title) ? Properties.Title
            : IsAboutResource ? ItemLocalizer.Localize(Properties.ResType)
            : ExplainedHero is { } hero ? LocaProvider.Localize("res_herotoken", hero.GetName())
            : LocaProvider.Localize("missing_items");

    void SetupDescription()
    {
        descriptionText.Text =
            !string.IsNullOrEmpty(Properties.Description) ? Properties.Description
            : IsAboutResource ? LocaProvider.Localize(ItemLocalizer.GetDescriptionKey(Properties.ResType))
            : ExplainedHero is { } hero ? LocaProvider.Localize("res_herotoken_desc", hero.GetName())
            : "";
        descriptionText.SetActive(descriptionText.Text.Length > 0);
    }

    void SetupMissing()
    {
        unaffordableCosts = new(Properties.Costs);
        // When the popup explains a resource the costs stay whole, so its sources are listed even
        // if the player has enough.
        if (!IsAboutResource)
            unaffordableCosts.RemoveAffordable();

        missingList.DestroyAllChildren();
        missingList.SetActive(!IsAboutResource && ExplainedHero is null);
        if (!missingList.ActiveSelf)
            return;
        foreach (var (index, item) in unaffordableCosts.Items.Index())
            AddMissingItem(item, index);
        // Reached with a hero only when the amount is above 0, since an explained hero has
        // returned above.
        if (Properties.UnitData is { } hero)
            AddMissingDuplicates(hero);
    }

    void AddMissingItem(ResourceItem item, int index)
    {
        var slot = ItemCell();
        var entry = missingList.Add(Column(gap: Space.M, slot));
        slot.SetItem(item, isCost: true);
        slot.OnClickAction = () => TooltipScreen.OpenForItem(item, isOwnedByPlayer: false);
        slot.DisplayTweenOffset(index);
        // The countdown appears only for resources that refill with time and have a tick still to
        // come.
        if (GameModel.Inventory.TryGetRefreshTimer((int)item.ResourceType, out var nextTick) && nextTick > 0)
            entry
                .Add(Box().Size(CardWidth, TimerTooltipVerticalOffset))
                .Add(new TopBarResourceTimer().At(0, Space.M))
                .StartCountdowns(item.ResourceType);
    }

    void AddMissingDuplicates(UnitData hero)
    {
        var card = missingList.Add(DuplicateCard());
        card.SetUnit(hero);
        // The duplicates owned stand before the slash, the number needed after it.
        card.AmountText = $"{hero.Duplicates.ToNumberString().MakeNegative()}/{Properties.Amount}";
    }
}
