using System.Numerics;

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

    /// <summary>A block in which no stat is limited, to be lowered stat by stat.</summary>
    public static StatBlock unlimited()
    {
        StatBlock limits = default;
        ((Span<int>)limits.values).Fill(int.MaxValue);
        return limits;
    }

    /// <summary>Lowers every value to the one in the same place of the limits.</summary>
    public void limit_to(in StatBlock limits)
    {
        Span<int> own = values;
        ReadOnlySpan<int> highest = limits.values;
        var position = 0;
        for (; position + Vector<int>.Count <= LENGTH; position += Vector<int>.Count)
            Vector.Min(new Vector<int>(own[position..]), new Vector<int>(highest[position..])).CopyTo(own[position..]);
        for (; position < LENGTH; position++)
            own[position] = Math.Min(own[position], highest[position]);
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
