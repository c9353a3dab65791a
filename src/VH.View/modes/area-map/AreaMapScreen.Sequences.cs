/*
 * Plays what happens when a map opens: scrolling to a stage, or showing stages as they unlock.
 * StartSequence picks one coroutine by the screen's properties. The unlocking ones first show
 * stages as locked although the model has them open, and leave the correction in applyFinalStates.
 * StopSequences can therefore cut in at any point and still leave the buttons right and the map
 * open to input.
 */
using System.Collections;

namespace VH.View;

public sealed partial class AreaMapScreen
{
    const float ScrollDuration = 1;
    const float FirstUnlockDelay = 0.4f;
    const float UnlockDelay = 0.2f;
    const float NextAreaDelay = 1.5f;
    const float CloseEnough = 0.001f;

    Coroutine? smoothScroll;

    /// <summary>Puts right the buttons that a sequence shows as locked for the sake of its animation.</summary>
    Action? applyFinalStates;

    /// <summary>Scrolls to a stage that a talk is about.</summary>
    public AreaStageButton? IntroduceStage(int serverId)
    {
        var button = content?.GetButton(serverId);
        ScrollToStageSmooth(button);
        return button;
    }

    /// <summary>
    /// A glide turns raycasts off, so a click during one is ignored. At speed 2 the glide takes
    /// half a second. Without a current button the map jumps to its middle instead.
    /// </summary>
    public void OnGotoCurrentStageClicked()
    {
        if (!scrollRectRaycaster.BlocksRaycasts)
            return;

        StopSequences();
        if (content?.CurrentButton is { } current)
            ScrollToStageSmooth(current, speed: 2);
        else
            FocusCurrentStage();
    }

    /// <summary>
    /// Stops the coroutines first, so that none can go on after the states are put right. Raycasts
    /// are restored here because a glide that is cut off does not reach its own last line.
    /// </summary>
    void StopSequences()
    {
        StopAllCoroutines();
        scrollRectRaycaster.BlocksRaycasts = true;
        ApplyFinalStates();
    }

    void ApplyFinalStates()
    {
        // The field is emptied before the call, so the correction runs once, whether the sequence
        // or an interruption gets to it first.
        var apply = applyFinalStates;
        applyFinalStates = null;
        apply?.Invoke();
    }

    /// <summary>
    /// An ordinary method, not an iterator: the choice is made at the call, in this order of
    /// precedence.
    /// </summary>
    IEnumerator StartSequence(AreaMapContent map)
    {
        if (Properties.UnlockFirst && MapArea.IsStageUnlocked(map.FirstStageID))
            return UnlockFirstStage(map.StageButtons[0]);
        if (map.GetButton(Properties.FinishStage) is { } finished)
            return UnlockFollowers(finished);
        return ShowRequestedStage(map);
    }

    /// <summary>
    /// A negative id means that nothing was asked for. A stage to open takes precedence over a
    /// stage to scroll to.
    /// </summary>
    IEnumerator ShowRequestedStage(AreaMapContent map)
    {
        if (Properties.OpenStage < 0)
        {
            if (Properties.ScrollToStage >= 0)
                FocusStage(map.GetButton(Properties.ScrollToStage));
            else
                FocusCurrentStage();
            yield break;
        }

        var button = map.GetButton(Properties.OpenStage);
        if (Properties.OpenStageInstantly)
        {
            FocusStage(button);
        }
        else
        {
            ScrollToStageSmooth(button);
            yield return Wait.Seconds(ScrollDuration);
        }

        // Must stay the last step, because the click handler calls StopSequences, which stops this
        // coroutine too.
        if (button is not null)
            OnStageButtonClicked(button, Properties.OpenStageDifficulty, isTalkStage: false);
    }

    IEnumerator UnlockFirstStage(AreaStageButton first)
    {
        // Has to come before the button is shown as locked, since CurrentButton goes by the state
        // that the buttons show.
        FocusCurrentStage();
        first.SetState(isUnlocked: false, isCurrent: false, stars: 0);
        applyFinalStates = () => first.SetState(isUnlocked: true, isCurrent: true, stars: 0);
        yield return Wait.Seconds(FirstUnlockDelay);
        ApplyFinalStates();
        first.ShowUnlockEffect();
    }

    IEnumerator UnlockFollowers(AreaStageButton finished)
    {
        var unlocked = finished.FollowStates.FindAll(follower => MapArea.IsStageUnlocked(follower.ServerID));
        // The last unlocked fight becomes the current stage, so a talk that opens with it does not
        // take the mark.
        var next = unlocked.FindLast(follower =>
            follower.StageType is StageType.STAGE or StageType.DUNGEON or StageType.BOSSLEVEL
        );
        FocusStage(finished);
        finished.FollowStates.ForEach(follower => Show(follower, isUnlocked: false, isCurrent: false));
        applyFinalStates = () =>
        {
            unlocked.ForEach(follower => Show(follower, isUnlocked: true, isCurrent: follower == next));
            // Init may have marked another stage as current, because it considers type STAGE alone
            // while next can be a dungeon or a boss. Clearing the others leaves one mark.
            if (next is not null)
                content
                    ?.StageButtons.FindAll(other => other.IsCurrent && other != next)
                    .ForEach(other => Show(other, isUnlocked: true, isCurrent: false));
        };

        yield return Wait.Seconds(UnlockDelay);
        if (next is not null)
        {
            ScrollToStageSmooth(next);
            yield return Wait.Seconds(ScrollDuration);
        }

        ApplyFinalStates();
        foreach (var follower in unlocked.Where(follower => !follower.IsExit))
        {
            follower.ShowUnlockEffect();
            SoundPlayer.LoadAndPlay(Sounds.LocationPopup);
        }

        // The way out among the unlocked stages means that the area is done. The next map then
        // opens with its own unlocking.
        if (!unlocked.Exists(follower => follower.IsExit) || !HasNextArea())
            yield break;
        yield return Wait.Seconds(NextAreaDelay);
        TravelTo(Area + 1, unlockFirst: true);
    }

    void Show(AreaStageButton button, bool isUnlocked, bool isCurrent) =>
        button.SetState(isUnlocked, isCurrent, MapArea.GetStarsShown(button.ServerID));

    void FocusCurrentStage()
    {
        scroll.StopMovement();
        // The heights that OffsetThatCentres reads must be up to date. The middle position set
        // next remains if there is no current button.
        Layout.UpdateAll();
        scroll.VerticalNormalizedPosition = 0.5f;
        FocusStage(content?.CurrentButton);
    }

    void FocusStage(AreaStageButton? button)
    {
        if (button is not null)
            scroll.Content.SetY(OffsetThatCentres(button));
    }

    /// <summary>
    /// Keeps the map's ends at the edges of the view. With a content height of 3200 and a viewport
    /// of 2000, an offset of 1500 becomes 1200. The inner maximum is needed because Clamp throws
    /// when the upper bound is below the lower.
    /// </summary>
    float OffsetThatCentres(AreaStageButton button)
    {
        var offset = scroll.GetTargetAnchoredPosition(button).Y;
        return Math.Clamp(offset, 0, MathF.Max(0, scroll.Content.Height - scroll.Viewport.Height));
    }

    void ScrollToStageSmooth(AreaStageButton? button, float speed = 1)
    {
        scroll.StopMovement();
        if (button is null)
            return;

        // Two glides at once would both write the content's position.
        smoothScroll?.Stop();
        smoothScroll = StartCoroutine(Glide(scroll.Content.AnchoredPosition.Y, OffsetThatCentres(button), speed));
    }

    /// <summary>
    /// Takes 1/speed seconds, so waiting for ScrollDuration fits speed 1. The cubic eases both
    /// ends: t of 0.25 covers about 16% of the way, 0.5 half, and 1 lands exactly on the target. A
    /// distance below CloseEnough skips the loop.
    /// </summary>
    IEnumerator Glide(float from, float to, float speed)
    {
        for (var t = 0f; t < 1 && MathF.Abs(to - from) >= CloseEnough; )
        {
            scrollRectRaycaster.BlocksRaycasts = false;
            t = Maths.Clamp01(t + Time.Delta * speed);
            scroll.Content.SetY(from + (to - from) * t * t * (3 - 2 * t));
            yield return null;
        }
        scrollRectRaycaster.BlocksRaycasts = true;
    }
}
