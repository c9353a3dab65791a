/*
 * Shows a tier's state, lets the player pick a talent in it and plays the light of an unlock. The
 * panel supplies talents through SetButton and the state through SetState; a tap leads back to
 * ShowDescription, which spreads the branches and, on the next tier, marks the talent as picked.
 * The pick is stored nowhere but in the buttons, so whatever redresses them, such as
 * HideDescription, also drops it. Folding and unlocking run as separate sequences, and each is
 * killed before its successor starts.
 */
namespace VH.View;

/// <summary>One tier of the talent tree: the stem that runs through it, and its one or two talents.</summary>
public sealed partial class TalentPath : Component
{
    const float SideUnexpanded = 240;
    const float SideExpand = 340;
    const float FoldDuration = 0.25f;
    const float MoveDuration = 0.2f;
    const float TalentFxLength = 1;

    TalentState state;
    Sequence? seqPath;
    Sequence? unlockSeq;

    public bool IsDouble => talentButtons.Length > 1;

    /// <summary>The talent that has been picked for unlocking, if any.</summary>
    public TalentOption Selection => (TalentOption)(Array.FindIndex(talentButtons, button => button.IsSelected) + 1);

    bool IsNext => state == TalentState.Next;

    public void SetButton(int index, Talent talent, Action clickAction) =>
        talentButtons[index].Setup(talent.Icon, talent.Overlay, clickAction);

    public void SetState(TalentState state, TalentOption selectedOption, TalentState nextState)
    {
        this.state = state;
        unlockPath.Color = ColorOf(state);
        continuousPath.Color = ColorOf(nextState);
        selectHint.SetActive(IsNext && selectedOption == TalentOption.NONE);
        foreach (var (index, button) in talentButtons.Index())
        {
            // A button's option is its index plus one: value 2 takes the button at index 1, and 0
            // takes none. A capstone takes whatever button the tier has.
            var isTaken = selectedOption == TalentOption.CAPSTONE || (int)selectedOption == index + 1;
            // A single tier has no branches, so the lookup gives null and the colour is skipped.
            talentPaths
                .ElementAtOrDefault(index)
                ?.Color = ColorOf(
                    isTaken ? TalentState.Active
                    : IsNext ? state
                    : TalentState.Disabled
                );
            if (isTaken)
                button.SetActive();
            else
                button.SetLocked(IsNext);
        }
    }

    /// <summary>On the next tier this also picks the talent.</summary>
    public void ShowDescription(Talent talent, string description)
    {
        (talentName.TextID, talentDescription.Text) = (talent.NameKey, description);
        talentDescriptionHolder.SetActive(true);
        pointer.Object.SetX(
            !IsDouble ? 0
            : talent.IsLeft ? -SideExpand
            : SideExpand
        );
        Unfold(SideExpand);
        // Locks the other talent again first, so that at most one button is selected.
        ClearSelection();
        if (talentButtons[talent.IsLeft ? 0 : 1] is { IsActive: false } button)
            button.SetHighlighted(IsNext);
    }

    public void HideDescription()
    {
        talentDescriptionHolder.SetActive(false);
        Unfold(SideUnexpanded);
        ClearSelection();
    }

    public void PlaySelectSomethingAnimation()
    {
        hintFeedback.PunchScale();
        foreach (var button in talentButtons)
            button.Feedback.PunchScale();
    }

    /// <summary>Sends a light up the stem to a talent, and returns the seconds until it is there.</summary>
    public float UnlockTween(TalentOption selectedOption)
    {
        var talent = new Vector2(
            !IsDouble ? 0
                : selectedOption == TalentOption.RIGHT ? SideExpand
                : -SideExpand,
            0
        );
        unlockSeq?.Kill();
        (lineFX.AnchoredPosition, talentFX.AnchoredPosition) = (LightStart, talent);
        ShowEffects(line: true, burst: false);
        // Each leg takes 0.1 seconds, first to the centre of the junction and then out to the
        // talent, which makes the 0.2 returned. On a single tier the second leg goes nowhere but
        // still takes its time. The burst lasts one more second, which is not in the result.
        unlockSeq = Tween
            .Sequence()
            .For(this)
            .Append(lineFX.TweenAnchoredPosition(Vector2.Zero, MoveDuration / 2).Ease(Ease.Linear))
            .Append(lineFX.TweenAnchoredPosition(talent, MoveDuration / 2).Ease(Ease.Linear))
            .Append(() => ShowEffects(line: false, burst: true))
            .Wait(TalentFxLength)
            .OnComplete(() => ShowEffects(line: false, burst: false));
        return MoveDuration;
    }

    protected override void OnEnabled()
    {
        HideDescription();
        // HideDescription has just started a fold; jumping to its end shows the tier folded at
        // once.
        seqPath?.Complete();
        ShowEffects(line: false, burst: false);
    }

    protected override void OnDisabled()
    {
        seqPath?.Kill();
        // The effects may still be visible when the sequence is killed halfway; OnEnabled hides
        // them.
        unlockSeq?.Kill();
    }

    void ShowEffects(bool line, bool burst)
    {
        lineFX.SetActive(line);
        talentFX.SetActive(burst);
    }

    void ClearSelection()
    {
        // An owned talent keeps its green look, which SetLocked would take away.
        foreach (var button in talentButtons.Where(button => !button.IsActive))
            button.SetLocked(IsNext);
    }

    void Unfold(float width)
    {
        // The new tween starts from whatever width the killed one left, and inserting at 0 moves
        // both branches together.
        seqPath?.Kill();
        seqPath = Tween.Sequence().For(this);
        foreach (var branch in talentPaths)
            seqPath.Insert(0, branch.Object.TweenSize(new(width, LineWidth), FoldDuration));
    }
}
