/*
 * Compares enum numbers, so the order of the DungeonBenefit members decides what a proficiency
 * grants.
 */
namespace VH.Rules;

/// <summary>What a dungeon's proficiency grants. Each benefit includes all lower ones.</summary>
public static class DungeonBenefitExtensions
{
    public static bool IsSpeedMultiplierAvailable(this DungeonBenefit benefit) => benefit != DungeonBenefit.NONE;

    public static bool IsGoldBonusAvailable(this DungeonBenefit benefit) => benefit >= DungeonBenefit.GOLD_BONUS;

    public static bool IsDoubleKeyCostAvailable(this DungeonBenefit benefit) => benefit >= DungeonBenefit.TWO_KEY_COST;

    public static bool IsAutoPilotAvailable(this DungeonBenefit benefit) => benefit >= DungeonBenefit.AUTO_MODE;

    /// <summary>
    /// The key carries the number, not the name: a benefit numbered 2 gives "dungeon_prof_lvl_2".
    /// </summary>
    public static string GetDescriptionLocaKey(this DungeonBenefit benefit) => $"dungeon_prof_lvl_{(int)benefit}";
}
