using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>
/// Limits how many accounts are made in a minute. Anyone may make one, and each holds a name and a place in the book,
/// so a program that makes them by the thousand is held back; a player makes one now and then. The minute goes by the
/// process's own clock, which no change of the computer's clock moves.
/// </summary>
sealed class AccountMaking(TimeProvider clock)
{
    public const int PerMinute = 30;
    const long Minute = 60;

    readonly MemoryClock memory = new(clock);
    readonly Queue<long> made = [];

    /// <summary>Asked before the work of making the account, which may hash a password.</summary>
    public void RequireRoom()
    {
        var now = memory.Now;
        lock (made)
        {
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

    public void Made()
    {
        lock (made)
            made.Enqueue(memory.Now);
    }
}
