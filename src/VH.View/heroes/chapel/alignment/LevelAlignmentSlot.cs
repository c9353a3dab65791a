/*
 * Drives an alignment slot through its states. Setup must come first, as it supplies the index
 * that clicks report and the rarity that colours the frame and the placeholder card. Each plain
 * setter resets the elements and turns on its own; each cooldown setter calls the plain one,
 * overwrites CurrentState, dims the slot and starts the timer. CurrentState follows these setters,
 * while LastConfirmedState moves only when a caller sets it or a cooldown ends.
 */
namespace VH.View;

/// <summary>A slot whose hero is lent the target level: locked, empty or filled, each with or without a cooldown.</summary>
public sealed partial class LevelAlignmentSlot : Component
{
    static readonly Color ConfirmedTimer = new(0.08f, 0.52f, 1, 1);
    static readonly Color UnconfirmedTimer = new(1, 0.3f, 0, 1);

    int index;
    /// <summary>
    /// Holds back only OnClick; the shake of a locked slot does not depend on it.
    /// </summary>
    bool isClickable = true;
    Rarity rarity;

    public event Action<int>? OnClick;

    public bool IsEditMode => editMarker.IsEditMode;
    public LvlAlignSlotState CurrentState { get; set; }
    public LvlAlignSlotState LastConfirmedState { get; set; }

    public void Setup(int slotIndex, Rarity slotRarity)
    {
        (index, rarity) = (slotIndex, slotRarity);
        // Button and portrait both take taps, so both lead to the same handler.
        button.SetClickAction(OnButtonClicked);
        portrait.OnClickAction = OnButtonClicked;
        portrait.FrameColor = ColorProvider.GetRarityColor(rarity);
        SetIsEditMode(false);
    }

    public void SetIsEditMode(bool isEditMode) =>
        editMarker.SetIsEditMode(isEditMode, ColorProvider.GetRarityColor(rarity));

    public void UpdateLastConfirmedState(LvlAlignSlotState state) => LastConfirmedState = state;

    public void SetLocked(int unlockSlotCount)
    {
        CurrentState = LvlAlignSlotState.Locked;
        ResetUiAndGeneralControllers();
        UpdateLockedUi(true, unlockSlotCount);
        // Has to follow the reset, which makes the slot clickable again.
        SetIsClickable(false);
    }

    // Each cooldown setter dims the slot before it starts the timer: a cooldown that has already ended takes
    // the dimming away again at once.
    public void SetLockedWithCooldown(int unlockSlotCount, bool showConfirmedTimer, bool isTimerFixed, int lockedUntil)
    {
        SetLocked(unlockSlotCount);
        // SetLocked has just set the plain state and blocked clicks, and both are overridden here.
        // The state must be in place before the timer starts, because a cooldown that is already
        // over runs FinishCooldown at once, and that reads CurrentState.
        CurrentState = LvlAlignSlotState.LockedWithCooldown;
        SetIsClickable(true);
        UpdateDarkenBgUi(true);
        UpdateCooldownTimerUi(true, showConfirmedTimer, isTimerFixed, lockedUntil);
    }

    public void SetEmpty()
    {
        CurrentState = LvlAlignSlotState.Empty;
        ResetUiAndGeneralControllers();
        UpdateEmptyUi(true);
    }

    public void SetEmptyWithCooldown(bool showConfirmedTimer, bool isTimerFixed, int lockedUntil)
    {
        SetEmpty();
        CurrentState = LvlAlignSlotState.EmptyWithCooldown;
        UpdateDarkenBgUi(true);
        UpdateCooldownTimerUi(true, showConfirmedTimer, isTimerFixed, lockedUntil);
    }

    public void SetFilled(int unitId, bool hasWarning, int oldLevel, int newLevel)
    {
        ResetUiAndGeneralControllers();
        CurrentState = LvlAlignSlotState.Filled;
        // An id of zero or below cannot name a unit, so it is logged and the slot falls back to
        // its empty look.
        if (unitId <= 0)
        {
            Log.Error("UnitId must be a positive integer.");
            SetEmpty();
            return;
        }

        ShowHero(unitId);
        UpdateOverLevelWarningUi(hasWarning);
        UpdateLevelTextUi(true);
        UpdateElementUi(true);
        // Blank until the end of the frame, when the real text is written. From level 40 to 60 it
        // reads 40, arrow, 60; with a warning only the 60 is shown.
        levelText.Text = "";
        this.DoAtEndOfFrame(() =>
            levelText.Text = hasWarning
                ? $"<size=35>{newLevel}"
                : $"<size=35>{oldLevel.ToNumberString()}<size=31>  {RichTextHelper.Arrow}  <size=35>{newLevel}"
        );
    }

    /// <summary>
    /// The last argument is passed on as lockedUntil, so it is a point in time as well.
    /// </summary>
    public void SetFilledWithCooldown(
        int unitId,
        bool hasWarning,
        int oldLevel,
        int newLevel,
        bool showConfirmedTimer,
        bool isTimerFixed,
        int cooldown
    )
    {
        SetFilled(unitId, hasWarning, oldLevel, newLevel);
        CurrentState = LvlAlignSlotState.FilledWithCooldown;
        UpdateDarkenBgUi(true);
        UpdateCooldownTimerUi(true, showConfirmedTimer, isTimerFixed, cooldown);
    }

    /// <summary>
    /// Hides the elements but leaves CurrentState, LastConfirmedState and the portrait's hero to
    /// the caller. Switching the timer off also drops its finish callback; the other timer
    /// arguments have no effect then.
    /// </summary>
    public void ResetUiAndGeneralControllers()
    {
        SetIsClickable(true);
        UpdateEmptyUi(false);
        UpdateLockedUi(false, 0);
        UpdateCooldownTimerUi(false, true, true, 0);
        UpdateOverLevelWarningUi(false);
        UpdateLevelTextUi(false);
        UpdateDarkenBgUi(false);
        UpdateElementUi(false);
    }

    void OnButtonClicked()
    {
        // A plain locked slot shakes and, not being clickable, reports nothing. One with a
        // cooldown does not shake but does raise OnClick.
        if (CurrentState == LvlAlignSlotState.Locked)
            ShakeLock();
        if (isClickable)
            OnClick?.Invoke(index);
    }
}
