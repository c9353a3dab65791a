namespace VH.Simulation;

/// <summary>
/// Divides many numbers by the same one, exactly as the division would and truncating alike, with two products in
/// place of each division. The timeline divides every unit's agility by the same average whenever the pace changes.
/// </summary>
internal readonly struct SharedDivisor(ulong divisor)
{
    /// <summary>Never more than the true reciprocal, so that a quotient comes out at most two too small.</summary>
    readonly ulong reciprocal = ulong.MaxValue / divisor;

    public ulong divide(ulong value)
    {
        var quotient = Math.BigMul(value, reciprocal, out _);
        for (var rest = value - quotient * divisor; rest >= divisor; rest -= divisor)
            quotient++;
        return quotient;
    }
}
