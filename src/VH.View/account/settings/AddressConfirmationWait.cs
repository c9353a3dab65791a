namespace VH.View;

/// <summary>
/// Asks about an address that waits for its confirmation while the account tab shows it, as a sign-in in the browser
/// is waited for: the player may follow the letter's link with the game's window beside the browser and never leave
/// the game. Once a second, and at once when the game has the focus again; never two questions at a time.
/// </summary>
/// <param name="isWanted">False once the tab no longer shows an address that waits, which ends the wait.</param>
/// <param name="ask">Asks once, and calls its argument when the answer has come or could not.</param>
public sealed class AddressConfirmationWait(Func<bool> isWanted, Action<Action> ask)
{
    Tween? nextCheck;
    bool isWaiting;

    /// <summary>Kept over a stop: a wait begun again meanwhile asks only once the question before has been answered.</summary>
    bool isAsking;

    public void Start()
    {
        if (isWaiting)
            return;
        isWaiting = true;
        Schedule();
    }

    public void Stop()
    {
        isWaiting = false;
        nextCheck?.Kill();
        nextCheck = null;
    }

    /// <summary>The game has the focus again: the player may be back from the letter's link.</summary>
    public bool AskNow()
    {
        if (!isWaiting)
            return false;
        Check();
        return true;
    }

    void Schedule()
    {
        nextCheck?.Kill();
        nextCheck = Tween.Delay(SignInWait.PollSeconds, Check);
    }

    void Check()
    {
        if (!isWaiting || isAsking)
            return;
        if (!isWanted())
        {
            Stop();
            return;
        }
        nextCheck?.Kill();
        isAsking = true;
        ask(OnAnswered);
    }

    void OnAnswered()
    {
        isAsking = false;
        if (isWaiting)
            Schedule();
    }
}
