namespace VH.LocalServer;

/// <summary>
/// When a letter may go. Anyone may ask for a reset or for the confirmation again, and any account may claim any
/// address: so a mailbox is sent at most five confirmations an hour, however many accounts claim it, and an account at
/// most one reset a minute and five an hour. Once a mailbox's letters of the hour are spent, the claims of it wait for
/// its next turn, when a single letter serves them all: none waits beyond that turn, however many accounts claim the
/// mailbox or ask again, and when it comes depends on the mailbox's letters alone, never on the claims that wait.
/// </summary>
static class LetterRules
{
    const int LettersPerHour = 5;

    /// <summary>
    /// What the answer to a claim tells of when its letter goes is rounded up to this, so that it tells nothing of the
    /// second at which another account's claim spent the mailbox's letters.
    /// </summary>
    static readonly long DueStep = (long)TimeSpan.FromMinutes(5).TotalSeconds;

    static readonly long Minute = (long)TimeSpan.FromMinutes(1).TotalSeconds;
    static readonly long Hour = (long)TimeSpan.FromHours(1).TotalSeconds;

    /// <summary>How long a letter counts towards the limits.</summary>
    public static long CountedFor => Hour;

    /// <summary>Whether a confirmation may go to the mailbox now.</summary>
    public static bool MayConfirm(AccountBook book, byte[] mailKey, long now) => TurnOf(book, mailKey, now) <= now;

    /// <summary>Whether a reset may go to the account now: a minute after its last, and while its hour has one left.</summary>
    public static bool MayReset(AccountBook book, string uuid, long now) =>
        book.LettersWithin(uuid, MailCalls.ResetLink, now, Hour, LettersPerHour) is var newestFirst
        && (newestFirst is not [var newest, ..] || newest + Minute <= now)
        && (newestFirst.Count < LettersPerHour || newestFirst[LettersPerHour - 1] + Hour <= now);

    /// <summary>
    /// By when a claim of the mailbox that waits has its letter, as its answer says: the mailbox's next turn, rounded up
    /// to <see cref="DueStep"/>, the same for every claim of the mailbox at that moment.
    /// </summary>
    public static long Due(AccountBook book, byte[] mailKey, long now) =>
        (TurnOf(book, mailKey, now) + DueStep - 1) / DueStep * DueStep;

    /// <summary>What goes at this turn: a letter to each mailbox that claims wait for, and that may be written to.</summary>
    public static List<byte[]> DueNow(AccountBook book, long now) =>
        [.. book.AwaitedMailboxes().Where(mailKey => MayConfirm(book, mailKey, now))];

    /// <summary>When the next turn comes of a mailbox that claims wait for, if any does.</summary>
    public static long? NextTurn(AccountBook book, long now) =>
        book.AwaitedMailboxes() is { Count: > 0 } awaited ? awaited.Min(mailKey => TurnOf(book, mailKey, now)) : null;

    /// <summary>When the mailbox's next turn comes, if claims wait for it.</summary>
    public static long? NextTurnOf(AccountBook book, byte[] mailKey, long now) =>
        book.IsAwaited(mailKey) ? TurnOf(book, mailKey, now) : null;

    /// <summary>Now, while the mailbox's hour has a letter left; else once the oldest of its hour's letters counts no more.</summary>
    static long TurnOf(AccountBook book, byte[] mailKey, long now) =>
        book.ConfirmationsWithin(mailKey, now, Hour, LettersPerHour) is { Count: LettersPerHour } newestFirst
            ? newestFirst[^1] + Hour
            : now;
}
