namespace VH.LocalServer;

/// <summary>
/// How a time that the server stored counts when it is read again. The computer's clock may have run ahead when it was
/// stored, and have been put right since: what was stamped then as happening later than now happened now, and what was
/// to end after its length ends at most that length from now. Otherwise a lock, a window or a token would hold for as
/// long again as the clock ran ahead, a day or years.
/// </summary>
/// <remarks>
/// What is read is also stored so, or a time that counts from now would move on with the clock and never be reached.
/// </remarks>
static class StoredTime
{
    /// <summary>The latest that a moment stored as past may be.</summary>
    public static long LatestSince(long now) => now;

    /// <summary>The latest that an end of something that lasts the length may be.</summary>
    public static long LatestEnd(long now, long length) => now + length;

    public static long Since(long at, long now) => Math.Min(at, LatestSince(now));

    public static long Until(long end, long now, long length) => Math.Min(end, LatestEnd(now, length));
}
