namespace VH.View;

/// <summary>Uses the fight engine as a calculator, so that the tavern shows the very stats with which a hero will fight.</summary>
public static class TavernHelper
{
    public const int UnitIndexBase = 0;
    public const int UnitIndexWithPerks = 1;
    public const int UnitCurrentEquipment = 2;
    public const int UnitNewEquipment = 3;

    /// <summary>Loads a hero once bare and once with talents and equipment.</summary>
    public static void InitUnitData(int heroID) =>
        Preview(OwnHero(heroID), new(UnitIndexBase, AddPerks: false), new(UnitIndexWithPerks));

    /// <summary>Loads a hero once with what it wears and once with other pieces.</summary>
    public static void InitUnitDataWithDifferentEquipment(int heroID, List<EquipmentItem> customEquipment) =>
        Preview(OwnHero(heroID), new(UnitCurrentEquipment), new(UnitNewEquipment, Equipment: customEquipment));

    /// <summary>Loads a hero with talents and equipment into the first slot.</summary>
    public static void InitEquippedUnit(UnitData hero) => Preview(hero, new Variant(UnitIndexBase));

    public static int GetStat(int unitIndex, StatType stat) => FightWrapper.Instance.UnitGetStat(unitIndex, (int)stat);

    public static EquipmentItem? GetWorn(this UnitData hero, EquipmentType slot) =>
        GameModel.Instance.Inventory.Equipment.GetValueOrDefault(
            hero.EquipmentIDs.ElementAtOrDefault(slot - EquipmentType.WEAPON)
        );

    static UnitData? OwnHero(int id) => GameModel.Instance.Players.Own.GetUnit(id);

    static void Preview(UnitData? hero, params ReadOnlySpan<Variant> variants)
    {
        if (hero is null)
            return;

        new FightEngineInitFightAction(checkSeed: false).Execute();
        foreach (var (index, addPerks, equipment) in variants)
            new FightEngineInitUnitAction(
                index,
                new(index, hero),
                initSkills: false,
                equipment,
                fullHealth: true,
                addPerks
            ).Execute();
    }

    readonly record struct Variant(int Index, bool AddPerks = true, List<EquipmentItem>? Equipment = null);
}
