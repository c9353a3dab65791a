namespace VH.LocalServer;

/// <summary>
/// Sends by itself the confirmations that wait for their mailbox, on a timer of the server's clock: at each mailbox's
/// turn, as the <see cref="LetterRules"/> tell it, one letter with the links of every claim that waits for it. No call
/// of any account moves a letter that waits, nor is needed for it to go; the game's player only has to keep the game
/// running.
/// </summary>
/// <param name="turn">The turn of the requests, which the letters take too.</param>
/// <param name="site">
/// Where the server answers, for the letters' links, the texts of the letters, and the language of the game's latest
/// call, which a letter speaks whose claim kept no language of its own.
/// </param>
sealed class Postman(
    TimeProvider clock,
    Lock turn,
    AccountBook book,
    Func<(string Site, PageTexts Texts, string Language)> site,
    Action<Exception> reportFault
) : IDisposable
{
    /// <summary>How long the postman waits to try again after a fault, such as a full disk.</summary>
    static readonly long RetryAfter = (long)TimeSpan.FromMinutes(1).TotalSeconds;

    ITimer? timer;
    long armedFor = long.MaxValue;
    bool isStopped;

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Sends what is due already, such as letters that waited while the server was stopped, and waits for the rest.</summary>
    public void Start()
    {
        lock (turn)
            timer ??= clock.CreateTimer(_ => Deliver(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Deliver();
    }

    /// <summary>
    /// Looks at the mailbox for which a call made a claim's letter wait, if it did: that mailbox's turn may come before
    /// the one that the timer is set for. No call brings the turn of another mailbox nearer, so the call looks at no
    /// other, and costs as much however many claims wait.
    /// </summary>
    public void Expect(byte[]? waited)
    {
        if (waited is null)
            return;
        lock (turn)
        {
            if (timer is null || isStopped)
                return;
            try
            {
                var next = book.InTransaction(() => LetterRules.NextTurnOf(book, waited, Now));
                if ((next ?? long.MaxValue) < armedFor)
                    Arm(next);
            }
            catch (Exception fault)
            {
                reportFault(fault);
            }
        }
    }

    public void Dispose()
    {
        lock (turn)
        {
            isStopped = true;
            timer?.Dispose();
        }
    }

    void Deliver()
    {
        lock (turn)
        {
            if (timer is null || isStopped)
                return;
            long? next;
            try
            {
                next = book.InTransaction(() => Turn(Now));
            }
            catch (Exception fault)
            {
                reportFault(fault);
                next = Now + RetryAfter;
            }
            Arm(next);
        }
    }

    /// <returns>When the next turn comes, if any claim waits.</returns>
    long? Turn(long now)
    {
        var (address, texts, language) = site();
        foreach (var mailbox in LetterRules.DueNow(book, now))
            MailCalls.SendWaiting(book, mailbox, now, address, texts, language);
        return LetterRules.NextTurn(book, now);
    }

    void Arm(long? turnAt)
    {
        armedFor = turnAt ?? long.MaxValue;
        timer!.Change(
            turnAt is { } at ? TimeSpan.FromSeconds(Math.Max(0, at - Now)) : Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
    }
}
