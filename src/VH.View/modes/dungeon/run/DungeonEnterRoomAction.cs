/*
 * Carries one move through a chain of callbacks. DoExecute offers a hero replacement or asks for
 * the move; OnAnswer takes the reply, and Leave plays the way out. ChangeRoom then sets up the
 * fight, background and loading, WalkIn brings the party in, and Arrive picks a fight, an
 * interaction or the map. The fields are filled on the way (targetRoom and path in RequestMove,
 * roomCompleted in OnAnswer, isEncounter in SetUpEnemies) and read by later steps, so the order of
 * the steps matters.
 */
namespace VH.View;

/// <summary>Moves the party into a room, or into the one that it is in again: from the request to the end of the walk.</summary>
public sealed class DungeonEnterRoomAction(int roomId, bool allowHeroReplacement) : AFightStepAction
{
    /// <summary>
    /// Negative ids mean the same, since EnterInstantly accepts everything up to this value.
    /// </summary>
    public const int EnterCurrentRoom = 0;

    const int NoFight = -1;

    /// <summary>A boss speaks the lines that a stage keeps for its third wave.</summary>
    const int BossNarrationWave = 3;

    int targetRoom;
    bool isEncounter;
    bool roomCompleted;
    List<int>? path;

    Dungeon Dungeon => GameModel.Dungeon;

    bool EnterInstantly => roomId <= EnterCurrentRoom;

    /// <summary>
    /// False until SetUpEnemies has run, and false in a boss room that brought no enemies.
    /// </summary>
    bool IsBossEncounter => isEncounter && Dungeon.CurrentRoom?.Type.IsBoss() == true;

    bool CanReplaceHero =>
        Dungeon.ReplacementsUsed < Dungeon.ReplacementsMax
        && DungeonHeroReplacements.FindNextDeadHero(GameModel) is not null
        && DungeonHeroReplacements.GetReplacementHeroes(GameModel).Count > 0;

    protected override void DoExecute()
    {
        TimeScale.Set(Dungeon.GetSpeedMultiplier());
        DungeonMapScreen.Current?.IsMovePending = true;
        if (allowHeroReplacement && CanReplaceHero)
            OfferReplacement();
        else
            RequestMove();
    }

    void OfferReplacement()
    {
        RefreshHud();
        // The follow-up action is a new one that may not offer again, so it goes straight to the
        // request even if a hero is still dead. This instance ends here.
        ScreenType.HeroReplacement.Open(
            new HeroReplacementScreenProps(new DungeonEnterRoomAction(roomId, allowHeroReplacement: false).Execute)
        );
    }

    void RequestMove()
    {
        // With the party in room 7, a roomId of 0 gives target 7, while a roomId of 12 gives
        // target 12.
        targetRoom = EnterInstantly ? Dungeon.Room : roomId;
        DungeonReachability.UpdateReachability(Dungeon.Map.Layer, Dungeon.Room);
        path = DungeonPathfinding.FindPath(Dungeon.Map.Layer, Dungeon.Room, targetRoom);
        // SetUpEnemies takes this data as the sign of a fight. Left in place, the last room's
        // enemies would appear again in a room whose answer brings none.
        Dungeon.LastEncounterData = null;
        if (Fight.StageServerID == TutorialModel.DungeonID)
            OnAnswer(AnswerInTutorial());
        else
            new DungeonEnterRoomRequest(targetRoom).Send(OnAnswer);
    }

    /// <summary>
    /// Applies the encounter and the map update to the model by hand, then returns the response so
    /// that OnAnswer can treat it like a server's.
    /// </summary>
    Response AnswerInTutorial()
    {
        var response = TutorialDungeonDataUtils.GetEnterRoomResponse(targetRoom);
        if (response.GetFirstMessageWithType(MessageType.DungeonEnterEncounter) is { } encounter)
            DungeonResponseHandler.HandleEnterEncounter(Dungeon, encounter);
        if (response.GetFirstMessageWithType(MessageType.DungeonMapUpdate) is { } map)
            DungeonResponseHandler.HandleMapUpdate(Dungeon, map);
        return response;
    }

    void OnAnswer(Response response)
    {
        if (!FightScene.IsRunning)
            return;
        if (response.HasError)
        {
            DungeonMapScreen.Current?.IsMovePending = false;
            ErrorLocaUtil.Show(response);
            // With no map open the player would have nowhere to choose another move, so one is
            // brought up.
            if (DungeonMapScreen.Current is null)
                WaitForMap();
            return;
        }

        // Without a map update in the answer this is false, and the steps below get a default
        // update.
        roomCompleted =
            response.TryGetFlatBuffer(MessageType.DungeonMapUpdate, out DungeonMapUpdate update)
            && update.RoomCompleted;
        Leave(update);
        Dungeon.AutopilotData.SetRoomVisited(Dungeon.Map.Layer, Dungeon.Room);
    }

    void Leave(DungeonMapUpdate update)
    {
        // Entering the current room again needs no path and no walk out, so it skips both
        // animations.
        if (EnterInstantly)
        {
            DungeonMapScreen.Current?.Close();
            ChangeRoom();
        }
        else if (DungeonMapScreen.Current is { } map)
            map.MoveOnMapTween(path, update, FightScene.WhileRunning(() => WalkOut(update)));
        else
            WalkOut(update);
    }

    void WalkOut(DungeonMapUpdate update)
    {
        DungeonMapScreen.Current?.HideMapTween(update);
        FightCamera.Instance.WalkOut(FightScene.WhileRunning(ChangeRoom), autoContinue: false);
    }

    void ChangeRoom()
    {
        // Must come first: the background depends on whether the fight now has a boss, and the
        // loading is started from the same fight.
        SetUpEnemies();
        DungeonMapUtils.SetDungeonBackground(Dungeon.StageServerID, Dungeon.Layer, Dungeon.Room, Fight.HasBossEnemy);
        var loading = new FightLoading();
        loading.Start(Fight, loadDungeonFx: true);
        LoadingOverlay.Open(
            loading.IsDone,
            FightScene.WhileRunning(WalkIn),
            minDuration: 0,
            instantlyVisible: true,
            contentVisible: false
        );
        Fight.State = FightState.Wait;
        RefreshHud();
    }

    void SetUpEnemies()
    {
        if (Dungeon.LastEncounterData is { EnemiesLength: > 0 } encounter)
        {
            isEncounter = true;
            new DungeonInitEncounterAction(encounter).Execute();
            return;
        }
        // An empty room must not keep the waves and enemies of the room before. The heroes are
        // left alone.
        Fight.ServerID = NoFight;
        Fight.Waves.Clear();
        Fight.Enemies.Clear();
    }

    void RefreshHud()
    {
        Hud.SetWaveText(1, 1);
        Hud.SetTurnText(FE.FightGetTurn(), Fight.MaxTurns);
        Hud.Init();
    }

    void WalkIn()
    {
        ScreenManager.UpdateAmbience();
        EnemySpawner.Instance.ApplyEnvironmentTint();
        BottomPanel.ShowIdleUI(instant: true, null);

        // DoExecute has already set the dungeon's speed. It lasts beyond this point only for a
        // fight, an unlocked multiplier or debug speed.
        var isAtFightSpeed = isEncounter || Dungeon.IsSpeedMultiplierUnlockedForCurrentStage() || Fight.IsDebugSpeed;
        if (!isAtFightSpeed)
            TimeScale.Reset();
        FightCamera.Instance.WalkIn(FightScene.WhileRunning(Arrive), isAtFightSpeed);
        DungeonMapUtils.PlayMusic(IsBossEncounter);
        EventBus.Instance.OnDungeonRoomEntered(roomCompleted, targetRoom);
    }

    void Arrive()
    {
        // CorridorCompleted counts from 1: a value of 3 reads index 2, and 0 reads index -1, which
        // yields null and shows nothing.
        if (Dungeon.Map.Layer.Corridors.ElementAtOrDefault(Dungeon.CorridorCompleted - 1) is { } corridor)
            new DungeonSpawnHeroVfxAction(corridor.Type).Execute();

        // A chest room finished on an earlier visit has IsCompleted true and roomCompleted false,
        // so the map opens. If this very move completed it, both are true and the interaction
        // still opens.
        if (isEncounter)
            BeginFight();
        else if (
            Dungeon.CurrentRoom is { Type: var type } room
            && (!room.IsCompleted || roomCompleted)
            && (type.IsChest() || type.IsKey() || type.IsInteraction())
        )
            ScreenType.DungeonInteraction.Open(new DungeonInteractionScreenProps(Dungeon.Room));
        else
            WaitForMap();
    }

    void BeginFight()
    {
        FightOptionsPanel.UpdateState(true);
        if (
            IsBossEncounter
            && !Dungeon.IsAutoPilotActive()
            && GameModel.StaticData.HasDialoguesForStage(Fight.StageServerID)
        )
            new FightNarrationAction(Fight.StageServerID, BossNarrationWave).Execute();
    }

    static void WaitForMap() =>
        When.IsTrue(
            () => !FightUpdater.IsCovered,
            new DungeonShowMapAction().Execute,
            () => SceneManager.CurrentType != SceneType.Fight
        );
}
