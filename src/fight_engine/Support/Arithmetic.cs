namespace VH.Simulation;

/// <summary>
/// The engine's integer arithmetic. Products wrap modulo 2^64 and divisions are unsigned and truncate; recorded fights
/// depend on both, so none of these formulas may be simplified.
/// </summary>
internal static class Arithmetic
{
    /// <summary>One point of damage or healing while it is being computed.</summary>
    public const ulong FIXED_ONE = 1_000_000_000_000;

    /// <summary>100 % in the scale of the chance and percentage stats.</summary>
    public const int FINE_ONE = 100_000;

    /// <summary>1 % in the scale of the chance and percentage stats.</summary>
    public const int FINE_PERCENT = 1000;

    /// <summary>That percentage of a value. Wraps once value × percent reaches 18,446,744.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int percent_scale(int value, int percent) => (int)percent_scale((long)value, percent);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long percent_scale(long value, int percent) =>
        percent switch
        {
            100 => value,
            < 1 => 0,
            _ => (long)((ulong)(percent * value) * FIXED_ONE / (100 * FIXED_ONE)),
        };

    public static int percent_add(int value, int percent) => percent_scale(value, 100 + percent);

    /// <summary>Raises a value by hundred-thousandths of itself.</summary>
    public static int percent_add_fine(int value, int fine)
    {
        if (fine == 0)
            return value;
        var factor = FINE_ONE + fine;
        return factor < 1 ? 0 : (int)((ulong)((long)factor * value) * FINE_ONE / ((ulong)FINE_ONE * FINE_ONE));
    }

    /// <summary>Unlike the framework's, this accepts a high bound below the low one.</summary>
    public static int clamp(int value, int low, int high) => value > high ? high : Math.Max(value, low);

    public static ulong to_fixed(int value) => (ulong)value * FIXED_ONE;

    public static int from_fixed(ulong value) => (int)(value / FIXED_ONE);

    /// <summary>Scales a fixed-point value, dividing before it multiplies.</summary>
    public static ulong fixed_percent(ulong value, int percent) => value / 100 * (ulong)percent;

    /// <summary>Raises or lowers a fixed-point value by hundred-thousandths, to no less than nothing.</summary>
    public static ulong fixed_add_fine(ulong value, int fine) => value / FINE_ONE * (ulong)Math.Max(0, FINE_ONE + fine);

    /// <summary>That percentage of a full action bar.</summary>
    public static ulong atb_percent(long percent) => FightEngine.ATB_FULL * (ulong)percent / 100;
}
