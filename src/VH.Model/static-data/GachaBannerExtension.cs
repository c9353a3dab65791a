namespace VH.Model;

/// <summary>Lists what a banner can give.</summary>
public static class GachaBannerExtension
{
    public static List<GachaUnit> ToGachaUnitList(this GachaBanner gachaBanner) =>
        FlatVector
            .Rows(gachaBanner.ChancesLength, gachaBanner.Chances)
            .ConvertAll(entry => new GachaUnit(Preview(entry.UnitId), entry.Chance));

    /// <summary>The chance of drawing any hero of a rarity, in whole percent.</summary>
    public static int CalculateChanceForRarity(this GachaBanner gachaBanner, Rarity rarity) =>
        (int)
            Math.Round(
                gachaBanner.ToGachaUnitList().Where(entry => entry.UnitData.Rarity == rarity).Sum(entry => entry.Chance)
            );

    static UnitData Preview(string? unitId) =>
        GameModel.Instance.StaticData.TryGetStaticUnit(unitId, out var row) is not UnitType.None and var type
            ? new(row, type)
            : new();
}
