/*
 * Moves the screen between its banners and a running draw. HideStart slides the start panel and
 * the draw buttons away and then deactivates them; ShowStart puts them back at startPos and
 * buttonPos, which OnCreated has stored. startSeq keeps the running slide so that the next change
 * can kill it. The navigation and the swipe hint stay in place and only fade.
 */
namespace VH.View;

// How the panels, the navigation and the hint come and go.
public sealed partial class GachaScreen
{
    const float SlideDuration = 0.3f;
    const float FadeDuration = 0.2f;
    const float HintFadeDuration = 0.5f;

    static readonly Vector2 SlideAway = new(0, 2000);

    Vector2 startPos;
    Vector2 buttonPos;
    Sequence? startSeq;

    static void Restore(CanvasGroup panel, Vector2 rest)
    {
        (panel.Object.AnchoredPosition, panel.Interactable) = (rest, true);
        panel.SetActive(true);
    }

    /// <summary>
    /// Running tweens of the group are killed first, so that a show and a hide in quick succession
    /// do not both write its alpha.
    /// </summary>
    static Tween Fade(CanvasGroup group, float alpha, float duration = FadeDuration)
    {
        group.KillTweens();
        return group.TweenAlpha(alpha, duration);
    }

    void ShowStart()
    {
        TopUI.Instance.SetVisible(true);
        ShowBanner(CurrentBannerId);
        // Killed before the panels are restored; a slide still running would carry them off again
        // and end by hiding them.
        startSeq?.Kill();
        Restore(startCanvasGroup, startPos);
        Restore(flushButtonsCanvasGroup, buttonPos);
    }

    void HideStart(bool instant)
    {
        // Input stops at once, not after the slide, so a second tap within those 0.3 seconds
        // cannot start another draw.
        startCanvasGroup.Interactable = flushButtonsCanvasGroup.Interactable = false;
        startSeq?.Kill();
        // Instant when a draw follows straight on from the reveal or the results.
        if (instant)
        {
            HidePanels();
            return;
        }

        // Join runs the second slide alongside the first; HidePanels follows only when both are
        // done.
        startSeq = Tween
            .Sequence()
            .For(this)
            .Append(startCanvasGroup.Object.TweenAnchoredPosition(startPos + SlideAway, SlideDuration))
            .Join(flushButtonsCanvasGroup.Object.TweenAnchoredPosition(buttonPos + SlideAway, SlideDuration))
            .Append(HidePanels);
    }

    // Put away under a draw, the banners give back their copies at the size drawn, and the village its land.
    void HidePanels()
    {
        startCanvasGroup.SetActive(false);
        flushButtonsCanvasGroup.SetActive(false);
        MemoryBudget.ReleaseUnseen();
    }

    void ShowNavigation()
    {
        // Input changes at once while the alpha takes its time, so the buttons answer before they
        // are fully visible.
        navigationCanvasGroup.Interactable = navigationCanvasGroup.BlocksRaycasts = true;
        Fade(navigationCanvasGroup, 1);
    }

    void HideNavigation()
    {
        navigationCanvasGroup.Interactable = navigationCanvasGroup.BlocksRaycasts = false;
        Fade(navigationCanvasGroup, 0);
    }

    void ShowSwipeHand()
    {
        // Set to 0 before activation, or the hint would flash at its former alpha.
        swipeIndicatorCanvasGroup.Alpha = 0;
        swipeIndicatorCanvasGroup.SetActive(true);
        Fade(swipeIndicatorCanvasGroup, 1, HintFadeDuration);
    }

    void HideSwipeHand()
    {
        // Deactivated only once faded out; a hint already hidden needs no fade.
        if (swipeIndicatorCanvasGroup.Object.ActiveSelf)
            Fade(swipeIndicatorCanvasGroup, 0).OnComplete(() => swipeIndicatorCanvasGroup.SetActive(false));
    }
}
