namespace VH.View;

/// <summary>
/// Asks whether a typed name is free a moment after the last keystroke, and counts an answer only while the field
/// still holds the name that was asked. The tap that confirms the name never waits for that moment: tapped while the
/// check is still to come or on its way, it asks at once and goes on when the answer says that the name is free, so
/// that the first tap after typing is taken on every screen that names something.
/// </summary>
/// <param name="ask">Asks about a name; its answer comes back through <see cref="Answer"/>, perhaps at once.</param>
public sealed class TypedNameCheck(float delay, Action<string> ask)
{
    Tween? waiting;
    string typed = "";
    string? asked;
    Action? heldTap;

    /// <summary>A tap is held until the check answers.</summary>
    public event Action<bool>? Holding;

    /// <summary>The check of the typed name is still to come or on its way.</summary>
    public bool IsChecking => waiting is not null || (asked is not null && asked == typed);

    /// <summary>The field holds another name; one that is being asked about already is not asked again.</summary>
    public void Typed(string name)
    {
        Forget();
        typed = name;
        if (name != asked)
            waiting = Tween.Delay(delay, AskNow);
    }

    /// <summary>Goes on at once with a name already answered, else once the answer says that it is free.</summary>
    public void Confirm(Action goOn)
    {
        if (!IsChecking)
        {
            goOn();
            return;
        }

        heldTap = goOn;
        Holding?.Invoke(true);
        if (waiting is not null)
            AskNow();
    }

    /// <summary>A held tap goes on if the answer is for the typed name and says it is free, else is let go.</summary>
    public void Answer(string name, bool isFree)
    {
        if (asked == name)
            asked = null;
        if (name != typed || heldTap is not { } tap)
            return;
        Release();
        if (isFree)
            tap();
    }

    /// <summary>Drops the wait and a held tap, as when the screen closes or changes its world.</summary>
    public void Cancel()
    {
        Forget();
        asked = null;
    }

    void AskNow()
    {
        waiting?.Kill();
        waiting = null;
        asked = typed;
        ask(typed);
    }

    void Forget()
    {
        waiting?.Kill();
        waiting = null;
        if (heldTap is not null)
            Release();
    }

    void Release()
    {
        heldTap = null;
        Holding?.Invoke(false);
    }
}
