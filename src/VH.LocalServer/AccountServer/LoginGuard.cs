using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>
/// Locks a name for a while after too many wrong passwords, so that nobody can try passwords one after another. The
/// tries are counted in memory: a refusal leaves the database as it was. A name's tries are forgotten once it has
/// been left alone for as long as a lock lasts, and the guard holds a bounded number of names.
/// </summary>
sealed class LoginGuard
{
    public const int MaxTries = 5;
    public const long LockSeconds = 15 * 60;

    /// <summary>
    /// Far more accounts than are tried wrongly in a quarter of an hour. When it is full all the same, the name tried
    /// longest ago makes room, so that a flood of tries locks nobody else out of the game.
    /// </summary>
    public const int MaxNames = 10_000;

    readonly ConcurrentDictionary<string, Tries> names = [];

    public void CheckOpen(string name, long now)
    {
        if (names.TryGetValue(Key(name), out var held) && held.IsFresh(now) && held.LockedUntil > now)
            throw Locked(held.LockedUntil);
    }

    /// <summary>The try that reaches the limit is already answered with the lock.</summary>
    public void Failed(string name, long now)
    {
        if (names.Count >= MaxNames && Forget(now) >= MaxNames)
            MakeRoom();
        var held = names.AddOrUpdate(
            Key(name),
            _ => new(1, 0, now),
            (_, held) => held.IsFresh(now) ? held with { Count = held.Count + 1, Last = now } : new(1, 0, now)
        );
        if (held.Count < MaxTries)
            return;
        names[Key(name)] = new(0, now + LockSeconds, now);
        throw Locked(now + LockSeconds);
    }

    public void Succeeded(string name) => names.TryRemove(Key(name), out _);

    /// <returns>How many names are left.</returns>
    int Forget(long now)
    {
        foreach (var (name, held) in names)
            if (!held.IsFresh(now))
                names.TryRemove(KeyValuePair.Create(name, held));
        return names.Count;
    }

    void MakeRoom()
    {
        var oldest = names.MinBy(entry => entry.Value.Last);
        names.TryRemove(oldest);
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
    }
}
