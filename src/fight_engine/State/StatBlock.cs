using System.Runtime.Intrinsics;

namespace VH.Simulation;

/// <summary>One value for each stat. A number that names no stat reads as 0 and cannot be written.</summary>
internal struct StatBlock
{
    const int LENGTH = (int)STAT_LIFESTEAL + 1;

    Values values;

    public int this[StatType stat]
    {
        readonly get => (uint)stat < LENGTH ? values[(int)stat] : 0;
        set
        {
            if (has_entry(stat))
                values[(int)stat] = value;
        }
    }

    /// <summary>A bit for each number that names a stat; every stat is read and written often enough to matter.</summary>
    static readonly ulong entries = entries_of_all_stats();

    public static bool has_entry(StatType stat) => (uint)stat < LENGTH && ((entries >> (int)stat) & 1) != 0;

    static ulong entries_of_all_stats()
    {
        var bits = 0ul;
        for (var stat = STAT_NONE; stat <= STAT_LIFESTEAL; stat++)
            if (
                stat
                is (>= STAT_HP and <= STAT_RES)
                    or (>= STAT_CRITC and <= STAT_HEALINGEFF)
                    or (>= STAT_FIREDMG and <= STAT_SHADOWDMGRED)
                    or (>= STAT_XPREC and <= STAT_LIFESTEAL)
            )
                bits |= 1ul << (int)stat;
        return bits;
    }

    /// <summary>Takes over all values of another block, as every rebuild starts.</summary>
    public void copy_from(in StatBlock other) => Blocks.copy(ref values, other.values);

    /// <summary>A block in which no stat is limited, to be lowered stat by stat.</summary>
    public static StatBlock unlimited()
    {
        StatBlock limits = default;
        ((Span<int>)limits.values).Fill(int.MaxValue);
        return limits;
    }

    /// <summary>Lowers every value to the one in the same place of the limits, a vector at a time.</summary>
    public void limit_to(in StatBlock limits)
    {
        ref var highest = ref Unsafe.As<Values, int>(ref Unsafe.AsRef(in limits.values));
        ref var own = ref Unsafe.As<Values, int>(ref values);
        var position = 0;
        for (; position + Vector256<int>.Count <= LENGTH; position += Vector256<int>.Count)
            Vector256
                .Min(Vector256.LoadUnsafe(ref own, (nuint)position), Vector256.LoadUnsafe(ref highest, (nuint)position))
                .StoreUnsafe(ref own, (nuint)position);
        for (; position < LENGTH; position++)
            Unsafe.Add(ref own, position) = Math.Min(Unsafe.Add(ref own, position), Unsafe.Add(ref highest, position));
    }

    /// <summary>The four stats that are whole numbers and grow with a unit's level.</summary>
    public static bool is_whole(StatType stat) => stat is >= STAT_HP and <= STAT_AGI;

    /// <summary>Raises a whole stat by that percentage of itself, any other by that many percentage points.</summary>
    public void stat_add(StatType stat, int percent) =>
        this[stat] = is_whole(stat) ? percent_add(this[stat], percent) : this[stat] + percent * FINE_PERCENT;

    [InlineArray(LENGTH)]
    struct Values
    {
        int first;
    }
}
