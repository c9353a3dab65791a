/*
 * Keeps the caller's list of available heroes in step with the team and lets the scroll list read
 * from it through callbacks. After the team changes, UpdateHeroesAvailableList must be called, as
 * nothing here watches for it.
 */
namespace VH.View;

/// <summary>Feeds a scrolling list with the heroes that are not in the team yet.</summary>
public sealed class HeroTeamList
{
    readonly TamselScrollList scrollList;
    readonly List<UnitData> heroesAvailable;
    readonly Func<HashSet<UnitType>> getStagedTypesFunc;

    /// <param name="heroesAvailable">The caller's list, which is refilled in place.</param>
    public HeroTeamList(
        TamselScrollList scrollList,
        List<UnitData> heroesAvailable,
        Action<int, TamselListItem, object?> updateHeroAction,
        Func<HashSet<UnitType>> getStagedTypesFunc
    )
    {
        (this.scrollList, this.heroesAvailable, this.getStagedTypesFunc) = (
            scrollList,
            heroesAvailable,
            getStagedTypesFunc
        );
        // Fills the list without a redraw, because the scroll list gets its callbacks only below;
        // the forced update after them draws it.
        UpdateHeroesAvailableList(forceListUpdate: false);
        scrollList.GetData = index => heroesAvailable[index];
        scrollList.GetCount = () => heroesAvailable.Count;
        scrollList.UpdateItemAction = updateHeroAction;
        scrollList.ForceUpdateList(immediate: true);
        scrollList.StopMovement();
        scrollList.ScrollToStart();
    }

    public void UpdateHeroesAvailableList(bool forceListUpdate)
    {
        // Heroes are matched by type, not by id, so one staged hero also hides the player's other
        // heroes of that type.
        var staged = getStagedTypesFunc();
        // The list is emptied and refilled, not replaced, because the callbacks and the caller
        // hold this same instance.
        heroesAvailable.Clear();
        heroesAvailable.AddRange(
            GameModel.Instance.Players.Own.Units.Where(hero => !staged.Contains(hero.Type)).Order()
        );
        // Without this, the data is new but the cells on screen may still show the old heroes.
        if (forceListUpdate)
            scrollList.ForceUpdateList();
    }
}
