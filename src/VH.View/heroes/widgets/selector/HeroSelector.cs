namespace VH.View;

/// <summary>The player's heroes in a scrolling grid, with a filter by element.</summary>
public sealed partial class HeroSelector : Component
{
    /// <summary>The id that stands for no hero.</summary>
    public const int NoHero = -1;

    List<UnitData> shownHeroes = [];
    bool isSetupForLevelAlignment;

    /// <summary>Takes the id of the chosen hero.</summary>
    public Action<int>? ShowHeroAction { get; set; }
    public Action? CloseAction { get; set; }

    /// <summary>Marks the heroes that can be improved right now.</summary>
    public bool ShowUpgradeState { get; init; }

    /// <summary>All heroes, best first, whatever the filter.</summary>
    public List<UnitData> SortedHeroList { get; private set; } = [];

    static List<UnitData> OwnHeroes => GameModel.Instance.Players.Own.Units;

    public void SetupList()
    {
        SortedHeroList = [.. OwnHeroes.Order()];
        List<UnitData> shown = [.. SortedHeroList];
        shown.FilterByElement(filterPanel.ElementFilter);
        if (filterPanel.Ascending)
            shown.Reverse();
        isSetupForLevelAlignment = false;
        Show(shown, ShowUpgradeState ? UnitListItem.UpdateItemWithImproveSate : UnitListItem.UpdateItem);
    }

    /// <summary>Lists the heroes of one rarity, after an entry that stands for leaving the slot empty.</summary>
    public void SetupListForLevelAlignment(Rarity rarity, List<int> excludedUnitIds)
    {
        SortedHeroList =
        [
            .. OwnHeroes.Order(Comparer<UnitData>.Create((a, b) => a.Compare(b, considerAlignment: false))),
        ];
        filterPanel.SetActive(false);
        List<UnitData> shown = [.. SortedHeroList];
        shown.FilterByRarity(rarity);
        shown.RemoveUnits(excludedUnitIds);
        shown.Insert(0, new() { ID = NoHero, Rarity = rarity });
        isSetupForLevelAlignment = true;
        Show(shown, UnitListItem.UpdateForLevelAlignment);
    }

    /// <summary>Selects a hero without reporting it; <see cref="NoHero"/> selects the first entry.</summary>
    public void SelectId(int id) =>
        list.SelectIndexSilently(shownHeroes.FindIndex(hero => id == NoHero || hero.ID == id));

    public void OnUnitSelected()
    {
        if (list.SelectedData is UnitData || isSetupForLevelAlignment)
            OnHeroesClicked();
    }

    public void OnHeroesClicked() => ShowHeroAction?.Invoke(list.SelectedData is UnitData hero ? hero.ID : NoHero);

    public void OnBackClicked() => CloseAction?.Invoke();

    public UnitListItem? GetFirstUnitFromList() => list.GetFirstItemInstance() as UnitListItem;

    void Show(List<UnitData> heroes, Action<int, TamselListItem, object?> filler)
    {
        list.UpdateItemAction = filler;
        list.Data = shownHeroes = heroes;
        list.ScrollToStart();
    }

    void OnFilterChanged()
    {
        var selected = list.SelectedData as UnitData;
        SetupList();
        if (selected is not null)
            SelectId(selected.ID);
    }
}
