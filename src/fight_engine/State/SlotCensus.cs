namespace VH.Simulation;

/// <summary>
/// Which of the ten slots hold a unit and which have health left, a bit for each slot. The units write it whenever
/// their element or health is set, so it cannot fall behind a death or a revival wherever the rules make one, and the
/// questions of every turn about who still stands read one number instead of ten units.
/// </summary>
internal sealed class SlotCensus
{
    /// <summary>The slots whose element is not none.</summary>
    public int present;

    /// <summary>The slots whose health is above 0, present or not.</summary>
    public int alive;

    public int living => present & alive;

    public static int slot_bit(int index) => 1 << index;

    public static void mark(ref int slots, int index, bool isSet) =>
        slots = isSet ? slots | slot_bit(index) : slots & ~slot_bit(index);
}
