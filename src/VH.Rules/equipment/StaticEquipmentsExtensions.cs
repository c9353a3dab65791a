namespace VH.Rules;

/// <summary>Tells unique items and set pieces from ordinary equipment.</summary>
public static class StaticEquipmentsExtensions
{
    public static bool IsUnique(this StaticEquipments equipment) => equipment.UniquePerkTypesLength > 0;

    public static bool IsEquipmentSet(this StaticEquipments equipment) => equipment.SetId != 0;
}
