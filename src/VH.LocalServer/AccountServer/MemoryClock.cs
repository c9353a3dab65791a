namespace VH.LocalServer;

/// <summary>
/// How old what the server keeps in memory alone is: tries, locks, the accounts of the minute and sign-ins. It goes by
/// the process's own clock, which no change of the computer's clock moves, so nothing kept lasts a day longer because
/// the clock ran a day ahead and was put right, nor ends sooner because it was set ahead. What is stored on disk
/// outlives the process, and its times follow <see cref="StoredTime"/> instead.
/// </summary>
sealed class MemoryClock(TimeProvider clock)
{
    readonly long started = clock.GetTimestamp();

    /// <summary>Whole seconds since the clock was made; they never go back.</summary>
    public long Now => (long)clock.GetElapsedTime(started).TotalSeconds;

    /// <summary>The moment of this clock as the computer's clock tells it now, in Unix seconds, for the player to read.</summary>
    public long UnixTimeOf(long moment) => clock.GetUtcNow().ToUnixTimeSeconds() + moment - Now;
}
