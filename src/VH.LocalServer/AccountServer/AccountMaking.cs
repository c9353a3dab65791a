using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>
/// Limits how many accounts are made in a minute. Anyone may make one, and each holds a name and a place in the book,
/// so a program that makes them by the thousand is held back; a player makes one now and then.
/// </summary>
sealed class AccountMaking
{
    public const int PerMinute = 30;
    const long Minute = 60;

    readonly Queue<long> made = [];

    /// <summary>Asked before the work of making the account, which may hash a password.</summary>
    public void RequireRoom(long now)
    {
        lock (made)
        {
            StampNoLaterThan(now);
            while (made.TryPeek(out var first) && now - first >= Minute)
                made.Dequeue();
            if (made.Count >= PerMinute)
                throw new AccountRefusal(
                    GPAccountErrorCodes.TOO_MANY_TRIES,
                    "too_many_accounts",
                    StatusCodes.Status429TooManyRequests
                );
        }
    }

    /// <summary>An account made while the computer's clock ran ahead counts as made now, for a minute from now.</summary>
    public void CountAsOf(long now)
    {
        lock (made)
            StampNoLaterThan(now);
    }

    void StampNoLaterThan(long now)
    {
        if (!made.Any(at => at > StoredTime.LatestSince(now)))
            return;
        var counted = made.Select(at => StoredTime.Since(at, now)).ToList();
        made.Clear();
        foreach (var at in counted)
            made.Enqueue(at);
    }

    public void Made(long now)
    {
        lock (made)
            made.Enqueue(now);
    }
}
