using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>
/// Locks a name for a while after too many wrong passwords, so that nobody can try passwords one after another. The
/// tries are counted in memory: a refusal leaves the database as it was. A name's tries are forgotten once it has
/// been left alone for as long as a lock lasts. A lock in force, or tries that still count, are never forgotten, and no
/// name shares its count with another: a count that names share would let whoever fills the guard lock out every
/// account that is not yet in it. Only an account with a password is counted, or the mailbox of an address that
/// accounts wait for, each for one, and accounts are made only so fast: so the guard holds no more than twice as many
/// names as the book holds accounts.
/// </summary>
sealed class LoginGuard(int firstSweep = LoginGuard.SweepAt)
{
    public const int MaxTries = 5;
    public const long LockSeconds = 15 * 60;

    /// <summary>
    /// Far more accounts than are tried wrongly in a quarter of an hour: once the guard holds as many, and again each
    /// time it has doubled, it clears away the tries that count no more.
    /// </summary>
    public const int SweepAt = 10_000;

    readonly ConcurrentDictionary<string, Tries> names = [];
    readonly Lock gate = new();
    readonly int fewest = firstSweep;
    int nextSweep = firstSweep;

    public void CheckOpen(string name, long now)
    {
        if (LockedUntil(name, now) is > 0 and var until)
            throw Locked(until);
    }

    public bool IsOpen(string name, long now) => LockedUntil(name, now) == 0;

    /// <summary>The try that reaches the limit is already answered with the lock.</summary>
    public void Failed(string name, long now)
    {
        if (Count(name, now).LockedUntil is var until && until > now)
            throw Locked(until);
    }

    /// <summary>
    /// Counts a wrong try that nobody is told of: the lock that it may reach is kept as silently, and one in force is
    /// left to run out.
    /// </summary>
    public void FailedSilently(string name, long now)
    {
        if (IsOpen(name, now))
            Count(name, now);
    }

    Tries Count(string name, long now)
    {
        lock (gate)
        {
            if (names.Count >= nextSweep)
                nextSweep = Math.Max(fewest, 2 * Forget(now));
            var key = Key(name);
            return names[key] = Counted(Held(key, now), now);
        }
    }

    /// <returns>When the lock of the name ends, or 0 while it is open.</returns>
    long LockedUntil(string name, long now) =>
        Held(Key(name), now) is var held && held.IsFresh(now) && held.LockedUntil > now ? held.LockedUntil : 0;

    /// <summary>The name's tries as they count now, kept so.</summary>
    Tries Held(string key, long now)
    {
        if (!names.TryGetValue(key, out var held))
            return default;
        var counted = held.AsOf(now);
        if (counted != held)
            names.TryUpdate(key, counted, held);
        return counted;
    }

    /// <summary>Counts every name's tries as of now, as soon as the server sees that its clock was put back.</summary>
    public void CountAsOf(long now)
    {
        foreach (var (key, _) in names)
            Held(key, now);
    }

    public void Succeeded(string name) => names.TryRemove(Key(name), out _);

    /// <returns>How many names are left.</returns>
    int Forget(long now)
    {
        foreach (var (name, held) in names)
            if (!held.AsOf(now).IsFresh(now))
                names.TryRemove(KeyValuePair.Create(name, held));
        return names.Count;
    }

    static Tries Counted(Tries held, long now)
    {
        var count = held.IsFresh(now) ? held.Count + 1 : 1;
        return count < MaxTries ? new(count, 0, now) : new(0, now + LockSeconds, now);
    }

    static string Key(string name) => name.Normalize().ToUpperInvariant();

    static AccountRefusal Locked(long until) =>
        new(GPAccountErrorCodes.TAMSEL_ACCOUNT_BLOCKED_TEMPORARY, "account_locked", StatusCodes.Status403Forbidden)
        {
            Till = until,
        };

    /// <param name="Last">When the name was last tried wrongly, in Unix seconds.</param>
    readonly record struct Tries(int Count, long LockedUntil, long Last)
    {
        /// <summary>A lock that has run out, or tries a quarter of an hour old, count no more.</summary>
        public bool IsFresh(long now) => LockedUntil > now || (LockedUntil == 0 && now - Last < LockSeconds);

        /// <summary>
        /// Tries made while the computer's clock ran ahead count as made now, and a lock reached then lasts its quarter of
        /// an hour from now at most.
        /// </summary>
        public Tries AsOf(long now) =>
            new(
                Count,
                LockedUntil == 0 ? 0 : StoredTime.Until(LockedUntil, now, LockSeconds),
                StoredTime.Since(Last, now)
            );
    }
}
