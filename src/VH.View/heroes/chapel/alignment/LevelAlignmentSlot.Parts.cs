/*
 * Switches the single elements of an alignment slot on and off and runs its countdown. The state
 * setters of the class clear everything first and then call these helpers to turn on what the new
 * state needs. When a countdown ends, FinishCooldown moves the slot from its cooldown state to the
 * matching plain one, touching only what differs instead of resetting the whole slot.
 */
namespace VH.View;

// The single elements of a slot, and its countdown.
public sealed partial class LevelAlignmentSlot
{
    const float LockShakeStrength = 20;
    const float LockShakeDuration = 0.25f;
    const int LockShakeVibrato = 20;
    const float LockShakeRandomness = 5;

    public void UpdateEmptyUi(bool show)
    {
        plus.SetActive(show);
        plusBG.Color = portrait.BackgroundColor;
        // Hiding leaves the portrait alone, so a reset does not disturb the card before the next
        // setter fills it.
        if (show)
            portrait.SetupWithNoLevel(rarity);
    }

    public void UpdateLockedUi(bool isLocked, int unlockSlotCount)
    {
        lockIconRoot.SetActive(isLocked);
        lockedBG.Color = portrait.BackgroundColor;
        unlockSlotCountText.Text = $"{unlockSlotCount}";
        if (isLocked)
            portrait.SetupWithNoLevel(rarity);
    }

    public void UpdateLevelTextUi(bool show) => levelText.SetActive(show);

    public void UpdateOverLevelWarningUi(bool show) => overLevelWarningIcon.SetActive(show);

    public void UpdateDarkenBgUi(bool show) => darkenObject.SetActive(show);

    public void UpdateElementUi(bool show) => portrait.ElementVisible = show;

    public void SetIsClickable(bool clickable) => isClickable = clickable;

    /// <summary>A short twitch of the lock: the slot cannot be used yet.</summary>
    void ShakeLock()
    {
        // Completing a running shake puts the lock back to rest first, so quick taps cannot leave
        // it tilted.
        lockIconRoot.KillTweens(complete: true);
        lockIconRoot.ShakeRotation(
            new Vector3(0, 0, LockShakeStrength),
            LockShakeDuration,
            LockShakeVibrato,
            LockShakeRandomness
        );
    }

    void ShowHero(int unitId)
    {
        portrait.SetCanShowAlignedLevel(false);
        if (GameModel.Instance.Players.Own.GetUnit(unitId) is { } hero)
            portrait.Setup(null, hero);
        else
            portrait.SetupWithNoLevel(rarity);
        // The slot writes the old and the new level below the portrait itself.
        portrait.StatsVisible = false;
    }

    /// <summary>
    /// lockedUntil is a Unix timestamp, not a length. A fixed timer only prints it and never
    /// finishes by itself; a running one ends the cooldown when the time is reached.
    /// </summary>
    void UpdateCooldownTimerUi(bool active, bool showConfirmedColor, bool isTimerFixed, int lockedUntil)
    {
        timerRoot.SetActive(active);
        // Dropped before anything else, so that a callback from an earlier state cannot end the
        // new one.
        cooldownTimer.FinishAction = null;
        if (!active)
            return;

        cooldownTimerBackground.Color = showConfirmedColor ? ConfirmedTimer : UnconfirmedTimer;
        if (isTimerFixed)
        {
            cooldownTimer.SetStaticTextWithTime(lockedUntil);
            return;
        }
        cooldownTimer.SetCountdown(lockedUntil);
        // With lockedUntil 1000 and Now 1000 the rest is 0 and the cooldown ends within this call;
        // with 1001 it waits for the timer. CurrentState must therefore already be the cooldown
        // state.
        if (lockedUntil - UnixTimestampExtensions.Now <= 0)
            FinishCooldown();
        else
            cooldownTimer.FinishAction = FinishCooldown;
    }

    void FinishCooldown()
    {
        cooldownTimer.FinishAction = null;
        var next = CurrentState switch
        {
            LvlAlignSlotState.LockedWithCooldown => LvlAlignSlotState.Locked,
            LvlAlignSlotState.EmptyWithCooldown => LvlAlignSlotState.Empty,
            LvlAlignSlotState.FilledWithCooldown => LvlAlignSlotState.Filled,
            _ => (LvlAlignSlotState?)null,
        };
        // A state without a cooldown has nothing to move on to: it is logged and the slot stays as
        // it is.
        if (next is not { } state)
        {
            Log.Error(
                $"This is an error. Cooldown cannot be finished for an state without cooldown. Current State: {CurrentState}"
            );
            return;
        }

        // An ended cooldown counts as confirmed, so both states move together.
        CurrentState = LastConfirmedState = state;
        // A locked slot takes clicks only while it cools down; the other two states stay
        // clickable.
        if (state == LvlAlignSlotState.Locked)
            SetIsClickable(false);
        timerRoot.SetActive(false);
        UpdateDarkenBgUi(false);
    }
}
