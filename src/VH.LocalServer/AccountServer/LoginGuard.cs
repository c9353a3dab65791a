using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>
/// Locks a name for a while after too many wrong passwords, so that nobody can try passwords one after another. The
/// tries are counted in memory: a refusal leaves the database as it was.
/// </summary>
sealed class LoginGuard
{
    public const int MaxTries = 5;
    public const long LockSeconds = 15 * 60;

    readonly ConcurrentDictionary<string, (int Tries, long LockedUntil)> names = [];

    public void CheckOpen(string name, long now)
    {
        if (names.TryGetValue(Key(name), out var held) && held.LockedUntil > now)
            throw Locked(held.LockedUntil);
    }

    /// <summary>The try that reaches the limit is already answered with the lock.</summary>
    public void Failed(string name, long now)
    {
        var held = names.AddOrUpdate(
            Key(name),
            _ => (1, 0),
            (_, held) => held.LockedUntil > 0 && held.LockedUntil <= now ? (1, 0) : (held.Tries + 1, held.LockedUntil)
        );
        if (held.Tries < MaxTries)
            return;
        names[Key(name)] = (0, now + LockSeconds);
        throw Locked(now + LockSeconds);
    }

    public void Succeeded(string name) => names.TryRemove(Key(name), out _);

    static string Key(string name) => name.Normalize().ToUpperInvariant();

    static AccountRefusal Locked(long until) =>
        new(GPAccountErrorCodes.TAMSEL_ACCOUNT_BLOCKED_TEMPORARY, "account_locked", StatusCodes.Status403Forbidden)
        {
            Till = until,
        };
}
