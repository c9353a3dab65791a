/*
 * Moves the camera through walks whose clip events call the handlers below. WalkIn and WalkOut
 * start a clip and set the guards; a handler goes on only if its guard is open, and closes it in
 * passing. The start of a walk-in opens the guard of its end, which either the clip or the
 * safeguard may then use. The StandAt methods hold the camera still for a framing and fire no
 * events.
 */
using System.Collections;

namespace VH.View;

/// <summary>Walks the camera into a wave and out of it, behind a fade. Each event of a walk is let through once.</summary>
public sealed partial class FightCamera : SingletonBehaviour<FightCamera>
{
    const float SafeguardDelay = 2.5f;
    const int HighestReliableSpeedSetting = 2;
    const float FadeDuration = 0.2f;
    const float SkipFadeDuration = 0.3f;

    Action? walkInEndAction;
    Action? walkOutEndAction;
    bool canInvokeWalkInStart;
    bool canInvokeWalkInEnd;
    bool canInvokeWalkOutStart;
    bool canInvokeWalkOutEnd;
    bool continueAfterWalkOut;
    Coroutine? safeguard;

    public event Action? WalkInStartEvent;
    public event Action? WalkInEndEvent;
    public event Action? WalkOutStartEvent;

    public static FightCamera Instance => instance!;

    static Fight Fight => GameModel.Instance.Fight;

    /// <summary>How much larger a thing at this depth must be to look, from the rest position, as it would at depth 0.</summary>
    public static float SizeFactorAt(float z) => 1 - z / Camera.RestPosition.Z;

    public void WalkIn(Action? endAction, bool initiallySetTimeScaleToFightSpeed)
    {
        FightOptionsPanel.UpdateState(initiallySetTimeScaleToFightSpeed);
        Play(walkInClip);
        ReadyDisplay();
        canInvokeWalkInStart = true;
        canInvokeWalkInEnd = canInvokeWalkOutStart = canInvokeWalkOutEnd = false;
        walkInEndAction = endAction;
        if (!Object.ActiveInHierarchy)
            return;
        // An older safeguard reads the same guard and could end this new walk too early.
        safeguard?.Stop();
        safeguard = StartCoroutine(Safeguard());
    }

    /// <summary>
    /// Raises WalkInEndEvent without a walk; the end action stored by WalkIn is not run here.
    /// </summary>
    public void SkipWalkIn()
    {
        ReadyDisplay();
        WalkInEndEvent?.Invoke();
        StandAtRest();
        if (FadeOverlayImage.Object.ActiveSelf)
            FadeOverlay(0, SkipFadeDuration);
    }

    /// <param name="autoContinue">Walks in again at once, and never runs the end action.</param>
    public void WalkOut(Action? walkOutEndAction, bool autoContinue)
    {
        Play(walkOutClip);
        this.walkOutEndAction = walkOutEndAction;
        // Closes the walk-in's guards, so that a safeguard still waiting finds nothing to end.
        canInvokeWalkInStart = canInvokeWalkInEnd = false;
        (canInvokeWalkOutStart, canInvokeWalkOutEnd, continueAfterWalkOut) = (true, !autoContinue, autoContinue);
        if (
            GameModel.Instance.Tutorial.IsActive
            && Fight.StageServerID is TutorialModel.Stage1ID or TutorialModel.Stage2ID
        )
            SoundPlayer.LoadAndPlay(ReferenceProvider.Tutorial.StepsRef);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Added to the scene and not under the camera, so hiding the camera's children leaves it
        // alone.
        Scene.Current.Add(FadeOverlayImage);
    }

    protected override void OnStarted()
    {
        if (Fight.Type != FightType.Dialog)
            return;
        foreach (var child in Object.Children)
            child.SetActive(false);
    }

    /// <summary>Stands still where the walk-in begins, the farthest the camera goes, with nothing faded over the scene.</summary>
    public void StandAtWalkStart()
    {
        // Completes running tweens, which would otherwise go on moving the camera after it is
        // placed.
        Object.KillTweens(complete: true);
        (camAnimator.Enabled, camAnimator.FireEvents) = (true, false);
        camAnimator.Play(walkInClip);
        // At speed 0 the clip stays at its first moment, 1.6 metres behind the resting place.
        camAnimator.Speed = 0;
        FadeOverlay(0, 0);
    }

    /// <summary>Stands still at the nearest framing, with nothing faded over the scene.</summary>
    public void StandAtMaxZoomIn()
    {
        Object.KillTweens(complete: true);
        (camAnimator.Speed, camAnimator.Enabled) = (0, false);
        Object.LocalPosition = MaxZoomInPosition;
        FadeOverlay(0, 0);
    }

    static void ReadyDisplay()
    {
        FightSceneUI.Instance.TargetEnemyIndex = -1;
        FightSceneUI.Instance.Interactable = true;
    }

    /// <summary>
    /// Reads the guard and closes it in one step, so a second call returns false until the guard is
    /// opened again.
    /// </summary>
    static bool Pass(ref bool guard)
    {
        (var wasOpen, guard) = (guard, false);
        return wasOpen;
    }

    /// <summary>
    /// Empties the field before the call, because the action may start another walk and store a new
    /// action there; emptying it afterwards would lose that one.
    /// </summary>
    static void RunOnce(ref Action? action)
    {
        (var once, action) = (action, null);
        once?.Invoke();
    }

    /// <summary>
    /// Restores the speed and the events that the StandAt methods may have switched off.
    /// </summary>
    void Play(Clip walk)
    {
        Object.KillTweens(complete: true);
        (camAnimator.Enabled, camAnimator.Speed, camAnimator.FireEvents) = (true, 1, true);
        camAnimator.Play(walk);
    }

    void StandAtRest()
    {
        // Switched off first, or the clip could write its own position over this one.
        camAnimator.Enabled = false;
        Object.LocalPosition = Camera.RestPosition;
    }

    void FadeOverlay(float alpha, float duration)
    {
        FadeOverlayImage.SetActive(true);
        // Ends a fade still running, so that two do not pull at the alpha; the new one starts from
        // the present value.
        FadeOverlayImage.KillTweens();
        FadeOverlayImage.TweenAlpha(alpha, duration);
    }

    IEnumerator Safeguard()
    {
        yield return Wait.Seconds(SafeguardDelay);
        if (!canInvokeWalkInEnd)
            yield break;
        // At higher speed settings the safeguard is expected to step in, so only lower ones log
        // it.
        if (Fight.SpeedSetting <= HighestReliableSpeedSetting)
            Log.Error("FIGHTCAM: walk finished via safeguard");
        OnWalkInEnd();
    }

    void OnWalkInStart()
    {
        if (!Pass(ref canInvokeWalkInStart))
            return;
        // Opened before the event, so that a listener that calls WalkOut can close it for good.
        canInvokeWalkInEnd = true;
        WalkInStartEvent?.Invoke();
        FadeOverlay(0, FadeDuration);
    }

    void OnWalkInEnd()
    {
        if (!Pass(ref canInvokeWalkInEnd))
            return;

        // First, because the end action may set off on the next walk.
        StandAtRest();
        RunOnce(ref walkInEndAction);
        WalkInEndEvent?.Invoke();
    }

    void OnWalkOutStart()
    {
        if (Pass(ref canInvokeWalkOutStart))
            WalkOutStartEvent?.Invoke();
    }

    void OnWalkOutStartFade()
    {
        // This handler has no guard. It starts from clear, so the fade covers the full way to
        // opaque.
        FadeOverlayImage.Alpha = 0;
        FadeOverlay(1, FadeDuration);
    }

    void OnWalkOutEnd()
    {
        if (Pass(ref canInvokeWalkOutEnd))
            RunOnce(ref walkOutEndAction);
        else if (Pass(ref continueAfterWalkOut))
        {
            // The walk-in's guards are closed here, so its handlers return early: no event is
            // raised, and the fade must be started by hand.
            Play(walkInClip);
            FadeOverlay(0, FadeDuration);
        }
    }
}
