/*
 * Runs the floor plan between two rooms, from sliding in to closing. A click by the player or the
 * autopilot passes CanInteract and starts a DungeonTryEnterRoomAction. MoveOnMapTween then walks
 * the marker and hands over to a callback, and HideMapTween slides the plan out and closes the
 * screen. Fleeing can pause this at any point before the handover, and a cancelled flight resumes
 * it. IsMovePending and isMapMovingStarted keep a second move from starting meanwhile.
 */
namespace VH.View;

public sealed class DungeonMapScreenProps : IScreenProps
{
    /// <summary>What the party found in the room that it has just left; the locks that this opens are animated.</summary>
    public HashSet<DungeonItemType> ReceivedDungeonItemTypes { get; init; } = [];
}

/// <summary>The floor plan that slides over the scene between two rooms. It closes at the end of the party's move.</summary>
public sealed partial class DungeonMapScreen : AScreen<DungeonMapScreenProps>
{
    const float TweenDuration = 0.3f;
    const float MapOffset = 1920;
    const float DimmedAlpha = 0.5f;
    const float MarkerDuration = 0.6f;
    const float AutoPilotHandOverDelay = 0.01f;

    /// <summary>A player's party walks out this long before the marker has arrived.</summary>
    const float WalkOutLead = 0.5f;

    /// <summary>
    /// Set at the handover and not cleared here. From then on rooms, fleeing, speed and autopilot
    /// no longer react.
    /// </summary>
    bool isMapMovingStarted;
    /// <summary>
    /// Remembered so that a move which starts while the question is open begins paused.
    /// </summary>
    bool isAskingToFlee;
    Tween? moveOnMapTween;

    public override ScreenType Type => ScreenType.DungeonMap;

    public override bool IsTransparent => true;

    public static DungeonMapScreen? Current =>
        ScreenManager.Instance.GetScreen<DungeonMapScreen>(ScreenType.DungeonMap);

    /// <summary>A move has been accepted and has not failed, so no second one may begin.</summary>
    public bool IsMovePending { get; set; }

    static Dungeon Dungeon => GameModel.Dungeon;

    public override void OnOpen()
    {
        UpdateSpeed();
        Map.Setup(this, Dungeon, Dungeon.Map);
        menuButtons.SetActive(!GameModel.Tutorial.IsActive);
        autoPilotButton.SetActive(Dungeon.IsAutoPilotUnlockedForCurrentStage());
        speedBtn.SetActive(Dungeon.IsSpeedMultiplierUnlockedForCurrentStage());
        UpdateAutopilotButtonColor();
        FightSceneUI.Instance.TopVisible = false;
    }

    /// <summary>
    /// The autopilot passes true for its own clicks, which its active mode would otherwise block.
    /// For the player, an active autopilot locks rooms, info and bag.
    /// </summary>
    public bool CanInteract(bool ignoreAutoPilot) =>
        !isMapMovingStarted && !IsMovePending && (ignoreAutoPilot || !Dungeon.IsAutoPilotActive());

    /// <summary>
    /// Corridors ask this while they are drawn, to show a lock once more before it opens.
    /// </summary>
    public bool WasJustReceived(DungeonItemType item) => Properties.ReceivedDungeonItemTypes.Contains(item);

    public void OnRoomClicked(int roomId, bool isReEntry, bool calledByAutopilot)
    {
        if (!CanInteract(calledByAutopilot))
            return;
        Map.HideHint();
        new DungeonTryEnterRoomAction(Map, roomId, isReEntry).Execute();
    }

    public void OnInfoClicked()
    {
        if (CanInteract(ignoreAutoPilot: false))
            DialogScreen.Open(LocaProvider.Localize("dungeon"), LocaProvider.Localize("dungeon_info"));
    }

    public void OnInventoryClicked()
    {
        if (CanInteract(ignoreAutoPilot: false))
            ScreenType.DungeonInventory.Open(new DungeonInventoryScreenProps());
    }

    public void OnFleeClicked()
    {
        // Unlike CanInteract, this lets the player flee while a move is pending or the autopilot
        // is on.
        if (isMapMovingStarted)
            return;
        isAskingToFlee = true;
        PauseMove();
        new FightFleeAction(showMessage: true).Execute();
    }

    /// <summary>
    /// The counterpart to OnFleeClicked. Clearing the flag matters as much as resuming, or the next
    /// move would start paused and stay so.
    /// </summary>
    public void SetFleeCancelled()
    {
        isAskingToFlee = false;
        Map.TryResumeTweens();
        moveOnMapTween?.Play();
    }

    public void OnSpeedClicked()
    {
        if (isMapMovingStarted || !Dungeon.IsSpeedMultiplierUnlockedForCurrentStage())
            return;
        GameModel.Fight.SpeedSetting = DataProvider.Balancing.GetNextSpeedSetting(GameModel.Fight.SpeedSetting);
        UpdateSpeed();
    }

    public void OnAutoPilotClicked()
    {
        if (!isMapMovingStarted && Dungeon.IsAutoPilotUnlockedForCurrentStage())
            SetIsAutoPilotModeActive(!Dungeon.IsAutoPilotActive());
    }

    /// <summary>
    /// Does not check whether the autopilot is unlocked; OnAutoPilotClicked does that first.
    /// Turning it off stops a step only during its delay, not once a room has been chosen.
    /// </summary>
    public void SetIsAutoPilotModeActive(bool active)
    {
        GameModel.Fight.IsAutoMode = active;
        UpdateAutopilotButtonColor();
        if (active)
            Map.TryDoNextAutoPilotStep(this, Dungeon, Dungeon.Map);
        else
            Map.TryCancelAutoPilotStep();
        UpdateSpeed();
    }

    public void UpdateSpeed()
    {
        var speed = Dungeon.GetSpeedSettings();
        var vipIcon = GameModel.Subscriptions.IsVipPassActive ? VipPassUtils.GetTextIcon(sup: true) : "";
        speedText.Text = $"{speed.DisplayFactor}x{vipIcon}";
        TimeScale.Set(speed.TimeScale);
    }

    public void UpdateAutopilotButtonColor()
    {
        var art = ToneArt.Of(Dungeon.IsAutoPilotActive() ? Tone.Go : Tone.Violet);
        autoPilotButton.Image?.Sprite = SpriteOf(art.Square);
        autoPilotButton.Sprites = autoPilotButton.Sprites with { Pressed = SpriteOf(art.SquarePressed) };
    }

    public void MoveOnMapTween(List<int>? path, DungeonMapUpdate mapUpdate, Action onComplete)
    {
        // If the update isn't set the marker doesn't walk, and the length is 0.
        var length = mapUpdate.IsSet() ? Map.MovePlayerToRoom(path, mapUpdate.Position, MarkerDuration) : 0;
        // For a walk of 0.6 seconds, the handover comes after 0.61 with the autopilot and after
        // 0.1 without it. With no walk the player's value would be -0.5, so it is raised to 0
        // below.
        var delay = length + (Dungeon.IsAutoPilotActive() ? AutoPilotHandOverDelay : -WalkOutLead);
        moveOnMapTween = Tween.Delay(Math.Max(delay, 0), HandOver).For(this);

        // The server's answer may come while the player is being asked.
        if (isAskingToFlee)
            PauseMove();

        void HandOver()
        {
            isMapMovingStarted = true;
            onComplete();
        }
    }

    /// <summary>
    /// Fades the dimming layer first and then slides the plan down, so the screen closes after
    /// about 0.6 seconds.
    /// </summary>
    public void HideMapTween(DungeonMapUpdate mapUpdate)
    {
        // Without a position the first room stands in, which matters only for the choice of sound.
        var roomId = mapUpdate.IsSet() ? mapUpdate.Position : 1;
        if (DungeonGrid.IsRoom(roomId))
            SoundPlayer.LoadAndPlay(
                Dungeon.Map.Layer.GetRoom(roomId).Type.IsStairs() ? Sounds.MapCloseStairs : Sounds.MapClose
            );

        // The slide from OnEnabled may still be running and would pull the plan back up.
        StopSliding();
        Tween
            .Sequence()
            .For(this)
            .Append(fadeCanvas.TweenAlpha(0, TweenDuration))
            .Append(Map.Object.TweenAnchoredY(MapStartY - MapOffset, TweenDuration).Ease(Ease.InOutSine))
            .OnComplete(Close);
    }

    protected override void OnEnabled()
    {
        SoundPlayer.LoadAndPlay(Sounds.MapOpen);
        StopSliding();
        fadeCanvas.Alpha = 0;
        // Starts at -1850, which is 70 - 1920, and rises to 70 while the layer behind it darkens.
        Map.Object.SetY(MapStartY - MapOffset);
        fadeCanvas.TweenAlpha(DimmedAlpha, TweenDuration);
        Map.Object.TweenAnchoredY(MapStartY, TweenDuration).Ease(Ease.InOutQuad);
    }

    void PauseMove()
    {
        Map.TryPauseTweens();
        moveOnMapTween?.Pause();
    }

    void StopSliding()
    {
        fadeCanvas.KillTweens();
        Map.Object.KillTweens();
    }
}
