/*
 * Turns a hero's levels, rarity and equipment into one number, and up to three wave powers into
 * one for the encounter. A hero takes a sequence of calls: power_start_unit opens an entry in a
 * shared table and hands out its index, power_add_equipment adds to that entry, and power_get_unit
 * scales the total and frees it. Factors are read as each call runs, so they have to be loaded
 * before the first entry is opened. The wave calculation works from its arguments and the
 * encounter factor alone.
 */
namespace VH.Simulation;

// Power, the one number that rates a hero or an encounter. It has nothing to do with the running fight.
public sealed partial class FightEngine
{
    const int MAX_POWER_CALCULATIONS = 1024;
    const ulong POWER_DIVISOR = 10_000_000_000;

    /// <summary>
    /// These starting values hold until the host loads its own through the three lib_init methods
    /// below.
    /// </summary>
    int power_factor_level = 240_000;
    int power_factor_upgrade = 500_000;
    int power_factor_rarity = 250_000;
    int power_factor_skill_upgrade = 150_000;
    int power_factor_weight = 800_000;
    int power_factor_equipment = 1_000_000;
    int power_factor_item_rarity = 500_000;
    int power_factor_item_level = 200_000;
    int power_scaling_unit = 100_000;
    int power_scaling_encounter = 20_000;

    PowerCalculation[] power_calculations = [];

    record struct PowerCalculation(bool is_open, long unit_power, int equipment_count = 0, long equipment_power = 0);

    public void lib_init_unit_power_factors(int level, int upgrade, int rarity, int skillUpgrade, int weight)
    {
        debug_log?.line(
            $"unit power factors: level: {level}, upgrade: {upgrade}, rarity: {rarity}, skillUpgrade: {skillUpgrade}, weight: {weight}"
        );
        (power_factor_level, power_factor_upgrade, power_factor_rarity) = (level, upgrade, rarity);
        (power_factor_skill_upgrade, power_factor_weight) = (skillUpgrade, weight);
    }

    public void lib_init_equipment_power_factors(int factor, int rarity, int level)
    {
        debug_log?.line($"power factors: equip: {factor}, itm rarity: {rarity}, itm level: {level}");
        (power_factor_equipment, power_factor_item_rarity, power_factor_item_level) = (factor, rarity, level);
    }

    public void lib_init_power_scaling_factors(int unitScaling, int encounterScaling)
    {
        debug_log?.line($"power scaling factors: scaling: {unitScaling}, encounter scaling: {encounterScaling}");
        (power_scaling_unit, power_scaling_encounter) = (unitScaling, encounterScaling);
    }

    /// <summary>Opens a hero's calculation and returns its index; -1 when too many are open.</summary>
    public int power_start_unit(int level, int upgrade, int rarity, int skillsUpgraded)
    {
        // The first closed entry is used again, so an index belongs to its hero only until
        // power_get_unit closes it.
        var index = Array.FindIndex(power_calculations, calculation => !calculation.is_open);
        if (index == NONE)
        {
            index = power_calculations.Length;
            if (index >= MAX_POWER_CALCULATIONS)
                return NONE;
            // The table grows 0, 1, 2, 4 and so on up to 1024. Resizing keeps the open entries at
            // their indexes, and the new ones start closed.
            Array.Resize(ref power_calculations, Math.Max(1, 2 * index));
        }

        // The products are widened to long before they are added. Rarity counts one less than
        // given, within 1 to 4: rarities 1 and 2 both count as 1, and 5 or more as 4.
        var points =
            (long)power_factor_level * level
            + (long)power_factor_upgrade * upgrade
            + (long)power_factor_rarity * clamp(rarity - 1, 1, 4)
            + (long)power_factor_skill_upgrade * skillsUpgraded;
        // Replacing the whole entry also sets the equipment count and sum back to 0, so nothing of
        // the slot's last hero remains.
        power_calculations[index] = new(is_open: true, divide_fine(points) * power_factor_weight);
        return index;
    }

    public void power_add_equipment(int calculationIndex, int itemRarity, int itemLevel)
    {
        if (!is_power_calculation(calculationIndex))
            return;
        // The entry is a struct, so without the ref the sums would go into a copy and be lost.
        ref var calculation = ref power_calculations[calculationIndex];
        calculation.equipment_count++;
        calculation.equipment_power +=
            (long)power_factor_item_rarity * itemRarity + (long)power_factor_item_level * itemLevel;
    }

    /// <summary>Returns the hero's power and closes the calculation; -1 for an index outside the table.</summary>
    public int power_get_unit(int calculationIndex)
    {
        if (!is_power_calculation(calculationIndex))
            return NONE;
        ref var calculation = ref power_calculations[calculationIndex];
        calculation.is_open = false;
        var equipment = (long)power_factor_equipment * calculation.equipment_count + calculation.equipment_power;
        // With the starting factors, one item of rarity 3 and level 10 brings 1,000,000 +
        // 1,500,000 + 2,000,000 = 4,500,000 points; times 100,000 and divided by the divisor, that
        // is 45 power. The division drops the fraction.
        return (int)((ulong)((calculation.unit_power + equipment) * power_scaling_unit) / POWER_DIVISOR);
    }

    /// <summary>The power of an encounter. A wave of no power does not count.</summary>
    public int power_get_waves(int wave1Power, int wave2Power, int wave3Power)
    {
        long count = 0,
            sum = 0;
        foreach (var power in (ReadOnlySpan<int>)[wave1Power, wave2Power, wave3Power])
            if (power > 0)
                (count, sum) = (count + 1, sum + power);
        // Without a wave that counts, the average below would divide by zero.
        if (count == 0)
            return 0;
        var average = sum * FINE_ONE / count;
        // The average is weighted by the number of waves that count: powers 100, 0 and 200 give a
        // count of 2, an average of 150 in units of FINE_ONE, and at the starting factor a weight
        // of 2 × 20,000 + 1 = 40,001.
        return (int)((ulong)((count * power_scaling_encounter + 1) * average) / POWER_DIVISOR);
    }

    /// <summary>
    /// Tests the range only, not whether the entry is open.
    /// </summary>
    bool is_power_calculation(int index) => index >= 0 && index < power_calculations.Length;
}
