using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>
/// Locks an account for a while after too many wrong passwords, so that nobody can try passwords one after another.
/// An account has one count of them, whichever door names it: its name, its token, the address that it confirmed, an
/// address that it claimed, or a character saved to it. Once the count is spent, no door checks the password until
/// the lock ends. Only the account's own doors tell the lock, and only one that their own tries reached: an address is
/// tried for every account that claimed it, and a lock that guesses by the address reached, told at her name, would
/// tell whoever guessed that she claimed it. Wherever the lock is not told, a right password is answered as a wrong
/// one is, but at the game's sign-in of a saved character: the game forgets the password that it keeps on a wrong
/// one, and so that door tells whichever lock kept the password from being checked. A try that was not checked counts
/// towards no lock of its own, and is forgotten when the lock that holds ends.
/// </summary>
/// <remarks>
/// The tries are counted in memory, by the process's own clock: a refusal leaves the database as it was, and no
/// change of the computer's clock ages them. An account's tries are forgotten once it has been left alone for as long
/// as a lock lasts. A lock in force, or tries that still count, are never forgotten, and no account shares its count
/// with another: a count that accounts share would let whoever fills the guard lock out every account that is not yet
/// in it. Only an account with a password is counted, and accounts are made only so fast: so the guard holds no more
/// accounts than the book does.
/// </remarks>
sealed class LoginGuard(TimeProvider clock, int firstSweep = LoginGuard.SweepAt)
{
    public const int MaxTries = 5;
    public const long LockSeconds = 15 * 60;

    /// <summary>How every door tells the lock, the game's sign-in of a saved character too.</summary>
    public const string LockedMessage = "account_locked";

    /// <summary>
    /// Far more accounts than are tried wrongly in a quarter of an hour: once the guard holds as many, and again each
    /// time it has doubled, it clears away the tries that count no more.
    /// </summary>
    public const int SweepAt = 10_000;

    /// <summary>
    /// What a door checks a password against where the account's count is spent: no password matches it, and it takes
    /// as long to check, so that nothing tells that the password was not checked.
    /// </summary>
    public static readonly byte[] StandIn = Secrets.NoPassword();

    readonly MemoryClock memory = new(clock);
    readonly Dictionary<string, Held> accounts = [];
    readonly Lock gate = new();
    readonly int fewest = firstSweep;
    int nextSweep = firstSweep;

    /// <summary>Refuses the account's own doors while the lock that they reached holds.</summary>
    public void CheckOpen(string name)
    {
        var now = memory.Now;
        if (HeldOf(name).Own.LockedUntil is var until && until > now)
            throw Locked(until);
    }

    /// <returns>The account's own password, or, while its count is spent, the stand-in.</returns>
    public byte[] ToCheck(string name, byte[] stored, byte[]? standIn = null) =>
        HeldOf(name).All.LockedUntil > memory.Now ? standIn ?? StandIn : stored;

    /// <summary>
    /// A wrong try by one of the account's own doors. The try that reaches the limit of those doors is already answered
    /// with the lock.
    /// </summary>
    public void Failed(string name)
    {
        var now = memory.Now;
        var own = Count(name, held =>
            held.All.LockedUntil > now
                ? held with
                {
                    Own = Unchecked(held.Own, held.All.LockedUntil, now),
                }
                : new(Counted(held.Own, now), Counted(held.All, now))
        ).Own;
        if (own.LockedUntil > now)
            throw Locked(own.LockedUntil);
    }

    /// <summary>A wrong try by an address that the account claimed, which tells nobody of the lock that it may reach.</summary>
    public void FailedUnseen(string name) => Count(name, held => held with { All = Counted(held.All, memory.Now) });

    public void Succeeded(string name)
    {
        lock (gate)
            accounts.Remove(Key(name));
    }

    Held HeldOf(string name)
    {
        lock (gate)
            return accounts.GetValueOrDefault(Key(name));
    }

    /// <summary>
    /// The lock that the account's own doors reach holds for every door, as long as any other that its count reached.
    /// </summary>
    Held Count(string name, Func<Held, Held> count)
    {
        lock (gate)
        {
            if (accounts.Count >= nextSweep)
                nextSweep = Math.Max(fewest, 2 * Forget(memory.Now));
            var counted = count(accounts.GetValueOrDefault(Key(name)));
            if (counted.Own.LockedUntil > counted.All.LockedUntil)
                counted = counted with { All = counted.Own };
            return accounts[Key(name)] = counted;
        }
    }

    /// <returns>How many accounts are left.</returns>
    int Forget(long now)
    {
        foreach (var (key, held) in accounts.ToList())
            if (!held.Own.IsFresh(now) && !held.All.IsFresh(now))
                accounts.Remove(key);
        return accounts.Count;
    }

    /// <summary>A lock in force runs out as it was: tries while it holds neither lengthen it nor count after it.</summary>
    static Tries Counted(Tries held, long now)
    {
        if (held.LockedUntil > now)
            return held;
        var count = held.IsFresh(now) ? held.Count + 1 : 1;
        return count < MaxTries ? new(count, 0, now) : new(0, now + LockSeconds, now);
    }

    /// <summary>
    /// A try that the stand-in answered, because the count was spent, was never checked. It is counted only so that the
    /// door tells a lock after as many tries as a door whose count is whole would; the lock that it tells is the one
    /// that holds, and both end together, with the count: so it neither starts a lock nor lengthens one, and a right
    /// password opens the door as soon as the lock that holds ends.
    /// </summary>
    static Tries Unchecked(Tries own, long holds, long now)
    {
        if (own.LockedUntil > now)
            return own;
        var count = own.IsFresh(now) ? own.Count + 1 : 1;
        // Stamped as the try that spent the count, so that its tries count no more once that lock ends.
        var last = holds - LockSeconds;
        return count < MaxTries ? new(count, 0, last) : new(0, holds, last);
    }

    static string Key(string name) => name.Normalize().ToUpperInvariant();

    AccountRefusal Locked(long until) =>
        new(GPAccountErrorCodes.TAMSEL_ACCOUNT_BLOCKED_TEMPORARY, LockedMessage, StatusCodes.Status403Forbidden)
        {
            Till = memory.UnixTimeOf(until),
        };

    /// <param name="Own">The tries by the account's own doors, which tell the lock that they reach.</param>
    /// <param name="All">Every try that named the account, by whichever door: once it is spent, none checks it.</param>
    readonly record struct Held(Tries Own, Tries All);

    /// <param name="Last">When the account was last tried wrongly, by the <see cref="MemoryClock"/>.</param>
    readonly record struct Tries(int Count, long LockedUntil, long Last)
    {
        /// <summary>A lock that has run out, or tries a quarter of an hour old, count no more.</summary>
        public bool IsFresh(long now) => LockedUntil > now || (Count > 0 && now - Last < LockSeconds);
    }
}
