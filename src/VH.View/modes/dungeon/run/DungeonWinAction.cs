/*
 * Splits a won room by who settles it. The tutorial and fights with the fake id are settled
 * locally, while others are verified and reported, and the answer decides between final rewards,
 * loot and a refusal. Paths that go on with the run meet in ReturnToMap; the server's final
 * rewards and the tutorial's chest meet in EndRun, which clears the dungeon model.
 */
namespace VH.View;

/// <summary>Reports a room's fight as won, and goes on to the map or, after the boss, to the run's rewards.</summary>
public sealed class DungeonWinAction : AFightAction
{
    Dungeon Dungeon => GameModel.Dungeon;

    protected override void DoExecute()
    {
        FightEndAction.ResetSpeed();
        var isBoss = Dungeon.CurrentRoom?.Type.IsBoss() == true;
        if (isBoss && ReferenceProvider.AreaMaps.Get(Fight.AreaType) is { } area)
            SoundPlayer.PlayMusic(area.MusicWin, loop: false, fadeDuration: 0);

        var isTutorial = Fight is { Type: FightType.Dungeon, StageServerID: TutorialModel.DungeonID };
        // The tutorial is tested before the report because it has no server to answer one.
        if (isTutorial && isBoss)
            new TutorialStageWonAction(TutorialModel.DungeonID, GiveTutorialChest).Execute();
        else if (isTutorial)
            ReturnToMap();
        else if (Fight.ServerID == Fight.FakeID)
            ScreenType.FightWin.Open(new FightWinScreenProps(FightType.Dungeon, Fight.StageServerID));
        else
            Report();
    }

    static EquipmentItem? StarterWeaponFor(UnitData? hero)
    {
        // A missing hero or another damage class gives null, and the chest then holds no weapon.
        return hero?.DamageClass switch
        {
            DamageClass.DEX => Weapon(id: 30, type: 1010),
            DamageClass.INT => Weapon(id: 1, type: 1001),
            DamageClass.STR => Weapon(id: 15, type: 1005),
            _ => null,
        };

        static EquipmentItem Weapon(int id, uint type) =>
            new(id, type, baseLevel: 1, level: 1, upgrade: 1, Rarity.RARITY_COMMON);
    }

    void Report()
    {
        // The heroes came into this fight with their wounds, so the check must not assume full
        // health.
        new FightVerifyAction(winExpected: true, fullHealth: false).Execute();
        new DungeonFinishEncounterRequest(Fight.ServerID, fightResult: true, Fight.GetInputBytes()).Send(OnAnswer);
    }

    void OnAnswer(Response response)
    {
        // The order sets the priority: an answer with a StageFinish ends the run, even if it also
        // holds a finished encounter.
        if (response.TryGetFlatBufferWithoutError(MessageType.StageFinish, out StageFinish finish))
            ShowFinalRewards(finish);
        else if (
            response.TryGetFlatBufferWithoutError(
                MessageType.DungeonFinishEncounter,
                out DungeonFinishEncounter encounter
            )
        )
            new DungeonSpawnLootVfxAction(encounter, ReturnToMap).Execute();
        else
            OnRefused(response);
    }

    void OnRefused(Response response)
    {
        Log.Warning(
            $"{nameof(DungeonWinAction)}: No {nameof(StageFinish)} or {nameof(DungeonFinishEncounter)} without error in response."
        );
        // Only a failed verification lets the player fight again. Any other error, or an answer
        // without one, goes on to the map.
        if (!response.TryGetFirstError(out var error) || error.Code != ErrorCode.CAMPAIGN_FIGHT_VERIFY_FAIL)
        {
            ReturnToMap();
            return;
        }
        new DungeonOfferRetryAction(error).Execute();
        Log.Error("Fight verify fail in dungeon!");
    }

    void ReturnToMap()
    {
        // Runs before the search for a dead hero, so that the model already holds the health the
        // engine ended with.
        if (GameModel.Tutorial.IsActive)
            RestHeroes();

        var showMap = new DungeonShowMapAction();
        if (DungeonHeroReplacements.FindNextDeadHero(GameModel) is null)
            showMap.Execute();
        else
            ScreenType.HeroReplacement.Open(new HeroReplacementScreenProps(showMap.Execute));
    }

    /// <summary>
    /// What the server's team update does after any other dungeon's fight: the wounds that the fight left become the
    /// heroes' own, for the fountain to heal, the bars to show and the next room's fight to start from.
    /// </summary>
    void RestHeroes()
    {
        foreach (var hero in Fight.Heroes)
        {
            // During the fight the engine holds the current health; without this copy the model
            // would keep the older value.
            hero.Health = FE.UnitGetHealth(hero.Index);
            FE.DebugSetAtb(hero.Index, 0);
            hero.StatusEffects.Clear();
        }
        Hud.UpdateAtbBars();
        Hud.SetAtbFull(NoTarget);
        Hud.UpdateStatusEffects();
    }

    void ShowFinalRewards(StageFinish finish)
    {
        // Without rewards the comparison with true fails, and the chests come next. The shard
        // screen gets OpenChests as its follow-up, so the order is shards, chests, victory.
        if (finish.Rewards?.GetResourceItems().Exists(item => item.ResourceType == ResType.DungeonShard) == true)
            ScreenType.DungeonShardCollect.Open(new DungeonShardCollectScreenProps(OpenChests));
        else
            OpenChests();

        void OpenChests()
        {
            if (GameModel.Chest.HasChests)
                ScreenType.Chest.Open(
                    new ChestScreenProps(transparentMode: true, _ => Celebrate()) { IsOpenedFromDungeon = true }
                );
            else
                Celebrate();
        }

        // The found items are collected while the props are built, before EndRun resets the model
        // that holds them.
        void Celebrate() =>
            EndRun(new(finish, chests: null, playWin: false) { FoundOnTheWay = Dungeon.GetFoundItems() });
    }

    void GiveTutorialChest()
    {
        var chest = new ChestData(ChestType.MiscChest);
        // Index 1 is the player's second unit; if there is none, the chest goes out without a
        // weapon.
        if (StarterWeaponFor(GameModel.Players.Own.Units.ElementAtOrDefault(1)) is { } weapon)
            chest.Equipment.Add(weapon);
        // Queued before the chest screen opens, and the same chest is listed again on the victory
        // screen.
        GameModel.Chest.Chests.Enqueue(chest);
        ScreenType.Chest.Open(
            new ChestScreenProps(transparentMode: true, _ =>
                EndRun(new(Fight.Type, Fight.StageServerID) { Chests = [chest] })
            )
        );
    }

    /// <summary>
    /// Reset comes last, as the props were built from the model.
    /// </summary>
    void EndRun(FightWinScreenProps victory)
    {
        ScreenType.FightWin.Open(victory);
        Dungeon.ResetModel();
    }
}
