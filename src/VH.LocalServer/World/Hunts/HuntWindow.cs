namespace VH.LocalServer;

/// <summary>
/// The hunts follow one another on the world's clock. Each runs two days: attacks are open until the grace period,
/// in whose last hours the treasure can still be collected before the next hunt begins.
/// </summary>
public readonly record struct HuntWindow(long Number, long From, long Grace, long To)
{
    public const long Length = 2 * 24 * 3600;
    const long GraceLength = 4 * 3600;

    public static HuntWindow At(long now)
    {
        var number = now / Length;
        var from = number * Length;
        return new(number, from, from + Length - GraceLength, from + Length);
    }

    /// <summary>Attacks are open from the start until the grace period.</summary>
    public bool IsOpen(long now) => From <= now && now < Grace;
}
