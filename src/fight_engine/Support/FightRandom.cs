namespace VH.Simulation;

/// <summary>The fight's only source of chance: its sequence depends on the seed and the number of draws alone.</summary>
internal sealed class FightRandom
{
    const ulong MULTIPLIER = 1_664_525;
    const ulong MODULUS = int.MaxValue;

    public int seed { get; private set; }

    /// <summary>Draws since seeding.</summary>
    public int count { get; private set; }

    public int number { get; private set; }

    public void rng_seed(int value) => (seed, number, count) = (value, value, 0);

    /// <summary>A number from min to max. Nothing is drawn when they are equal.</summary>
    public int rng_range(int min, int max)
    {
        if (max == min)
            return min;
        advance();
        var size = max - min + 1;
        return size < 1 ? min : clamp(number % size + min, min, max);
    }

    /// <summary>A certain outcome, either way, draws nothing.</summary>
    public bool percent_roll(int percent) => percent >= 100 || (percent >= 1 && rng_range(1, 100) <= percent);

    /// <summary>The same for a chance in hundred-thousandths, the scale of critical chance and resistance.</summary>
    public bool permille_roll(int value) => value >= FINE_ONE || (value >= 1 && rng_range(1, FINE_ONE) <= value);

    public bool coin_flip() => rng_range(0, 1) == 1;

    public int variance(int spread) => rng_range(-spread, spread);

    /// <summary>Cuts a list down to one random entry.</summary>
    public void keep_one<T>(ref SmallList<T> list)
    {
        if (list.count > 1)
            list.swap(0, rng_range(0, list.count - 1));
        list.keep_first(1);
    }

    public void shuffle<T>(ref SmallList<T> list)
    {
        for (var last = list.count - 1; last > 0; last--)
            list.swap(last, rng_range(0, last));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void advance()
    {
        var x = number;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        number = (int)modulo(MULTIPLIER * (ulong)Math.Abs((long)x));
        count++;
    }

    /// <summary>
    /// The remainder by 2^31 - 1 of a product below 2^53. As 2^31 leaves 1 over, the high bits fold onto the low ones;
    /// two folds leave at most one modulus too much. Every draw takes it, and a division costs more.
    /// </summary>
    static ulong modulo(ulong product)
    {
        var folded = (product & MODULUS) + (product >> 31);
        folded = (folded & MODULUS) + (folded >> 31);
        return folded >= MODULUS ? folded - MODULUS : folded;
    }
}
