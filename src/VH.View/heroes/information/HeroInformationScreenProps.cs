namespace VH.View;

/// <summary>The hero to present: a kind of hero, or a ready record.</summary>
public sealed class HeroInformationScreenProps : IScreenProps
{
    public HeroInformationScreenProps(UnitType unitType) => UnitType = unitType;

    public HeroInformationScreenProps(UnitData unitData) => UnitData = unitData;

    public UnitType UnitType { get; }
    public UnitData? UnitData { get; }
}
