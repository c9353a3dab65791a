namespace VH.Simulation;

/// <summary>
/// What the timeline reads of the ten slots, in one small block rather than across ten units: which slots hold a unit,
/// which have health left, and every slot's timer. The units write it whenever their element, health or timer is set,
/// so it cannot fall behind a death or a revival wherever the rules make one.
/// </summary>
internal sealed class Roster
{
    /// <summary>A bit for each slot whose element is not none.</summary>
    public int present;

    /// <summary>A bit for each slot whose health is above 0, present or not.</summary>
    public int alive;

    public InlineArray10<ulong> timers;

    public int living => present & alive;

    public static void mark(ref int slots, int index, bool isSet) =>
        slots = isSet ? slots | (1 << index) : slots & ~(1 << index);
}
