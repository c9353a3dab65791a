namespace VH.View;

/// <summary>
/// A name checked as the player pauses in typing, alike on every screen where a player names something: the mark
/// beside the field says whether the name may be chosen, the text under it gives the rule and what in the name breaks
/// it, and the button that confirms the name is greyed, saying that it waits for a free name, while the name is known
/// not to be one. A refusal that the confirmation itself still draws is shown in the same place.
/// </summary>
public sealed class NameChecking
{
    /// <summary>How long after the last keystroke the name is asked about.</summary>
    public const float Delay = 0.5f;

    readonly IReadOnlyCollection<string> verdicts;
    readonly Func<string> typed;
    readonly Image accepted;
    readonly Image refused;
    readonly TamselText refusal;
    readonly Action<bool> allowConfirm;
    readonly TypedNameCheck check;
    NameAvailabilityChecker checker = null!;

    /// <summary>The refusal that the field shows, said again in the player's language when it changes.</summary>
    Error? shownRefusal;

    /// <param name="ask">The request that asks about a name.</param>
    /// <param name="verdicts">The refusals that judge the name: it breaks its kind's rule, or it is taken.</param>
    /// <param name="typed">The name in the field, trimmed.</param>
    /// <param name="allowConfirm">Makes the confirming button tappable, or greys it, saying that it waits for a name.</param>
    public NameChecking(
        Func<string, ARequest> ask,
        IReadOnlyCollection<string> verdicts,
        Func<string> typed,
        (Image Accepted, Image Refused, TamselText Refusal) marks,
        Action<bool> allowConfirm
    )
    {
        (this.verdicts, this.typed, this.allowConfirm) = (verdicts, typed, allowConfirm);
        (accepted, refused, refusal) = marks;
        check = new(Delay, _ => checker.CheckName());
        AskWith(ask);
    }

    /// <summary>A tap is held until the check answers.</summary>
    public event Action<bool>? Holding
    {
        add => check.Holding += value;
        remove => check.Holding -= value;
    }

    /// <summary>Each verdict on a name, whether the field still holds it or not.</summary>
    public event Action<string, bool>? Answered;

    /// <summary>Asks anew by another request, as when the screen changes its world; what was known is forgotten.</summary>
    public void AskWith(Func<string, ARequest> ask)
    {
        checker = new(ask, typed, OnAnswer, OnRefused);
        Show(isFree: null);
    }

    /// <summary>The field holds another name.</summary>
    public void Typed(bool asks = true)
    {
        shownRefusal = null;
        refusal.SetActive(false);
        if (asks)
            check.Typed(typed());
        Show(isFree: null);
    }

    /// <summary>Goes on at once with a name known to be free, else once the check says it is.</summary>
    public void Confirm(Action goOn) => check.Confirm(goOn);

    /// <summary>Drops the wait and a held tap, as when the screen closes.</summary>
    public void Cancel() => check.Cancel();

    /// <summary>For a check that brought no verdict, such as one that could not reach the server: it is asked again.</summary>
    public void Forget()
    {
        checker.ForgetLastRequest();
        check.Cancel();
        Show(isFree: null);
    }

    /// <summary>Says what was refused under the field; a name that breaks its rule, or is taken, is marked so.</summary>
    public void ShowRefusal(Error error)
    {
        shownRefusal = error;
        refusal.Text = ErrorLocaUtil.LocalizeErrorMessage(error);
        refusal.SetActive(true);
        Show(IsVerdict(error) ? false : null);
    }

    /// <summary>Says the refusal shown again, in the language that the player switched to.</summary>
    public void OnLanguageChanged()
    {
        if (shownRefusal is { } error)
            refusal.Text = ErrorLocaUtil.LocalizeErrorMessage(error);
    }

    void OnAnswer(string name, bool isFree)
    {
        Show(name == typed() ? isFree : null);
        Answered?.Invoke(name, isFree);
        check.Answer(name, isFree);
    }

    void OnRefused(Error error)
    {
        ShowRefusal(error);
        check.Answer(typed(), isFree: false);
    }

    /// <summary>A refusal that judges the name, rather than one that says nothing of it.</summary>
    bool IsVerdict(Error error) =>
        error.NameBreach is not null
        || verdicts.Any(verdict => verdict.Equals(error.Message, StringComparison.OrdinalIgnoreCase));

    /// <param name="isFree">Null while it is not known.</param>
    /// <remarks>
    /// The button waits only for a name that is not known yet to be free: tapped while the check is still to come or on
    /// its way, it goes on once the answer says so.
    /// </remarks>
    void Show(bool? isFree)
    {
        accepted.SetActive(isFree == true);
        refused.SetActive(isFree == false);
        allowConfirm(isFree ?? (typed().Length > 0 && check.IsChecking));
    }
}
