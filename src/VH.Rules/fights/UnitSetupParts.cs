using VH.Simulation;

namespace VH.Rules;

/// <summary>How strongly a unit's four main stats grow.</summary>
public readonly record struct UnitGrowth(int Hp, int Atk, int Def, int Agi)
{
    const string FallbackUnit = "Unit_Dummy";

    public static UnitGrowth Of(StaticUnit row) =>
        new(row.HpGrowthfactor, row.AtkGrowthfactor, row.DefGrowthfactor, row.AgiGrowthfactor);

    /// <summary>A unit without growth of health grows like the dummy.</summary>
    public UnitGrowth OrFallback(IStaticData rules) =>
        Hp == 0 && rules.TryGetStaticUnit(FallbackUnit, out var dummy) == UnitType.Dummy ? Of(dummy) : this;
}

/// <summary>A worn piece. Its rolled perks are named by perk id, and their values include any level breaks.</summary>
public sealed record EquipmentSetup(uint TypeId, int Level, Rarity Rarity, IReadOnlyList<(uint Id, ulong Value)> Perks);

/// <summary>A talent with its value for its owner's or its item's rarity.</summary>
public readonly record struct TalentSetup(
    FightTalentType Type,
    int Param0,
    int Param1,
    int Param2,
    int MaxStack,
    int Value
);

/// <summary>A status that a unit already carries when the fight starts.</summary>
public readonly record struct StatusSetup(int EngineId, int Source, int Duration, int Value, StatusEffectFlags Flags);
