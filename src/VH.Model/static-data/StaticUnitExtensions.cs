namespace VH.Model;

/// <summary>Checks unit rows for the debug tools.</summary>
public static class StaticUnitExtensions
{
    /// <summary>Whether the unit has a primary skill of its own, and so does not fight with the dummy's.</summary>
    public static bool HasSkillData(this StaticUnit unit) =>
        IDData.TryGetUnitTypeFromString(unit.Id, out var type)
        && DataProvider.IDData.SkillNames.Contains(IDData.GetSkillBaseName(type) + IDData.SkillPrimarySuffix);
}
