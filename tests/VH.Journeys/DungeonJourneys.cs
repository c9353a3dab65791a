/*
 * Plays dungeon runs as a player would, mostly by tapping rooms and buttons, and checks what the
 * screens show against the client's `GameModel` and the visit that the game keeps. A journey first
 * sets up its state through `LaunchesAs` or `ArrivesInVillage`, then acts, and waits for a screen
 * or a model state before it reads a result. Where a journey needs the two sides to disagree,
 * `player.Game.Change` alters the visit alone and the client finds out at its next request.
 * Journeys that end in a victory, a defeat or a flight compare the wallet from before the finds
 * with the wallet after, through shared helpers at the class's middle.
 */
using static VH.Journeys.Dungeons;

namespace VH.Journeys;

public class DungeonJourneys
{
    /// <summary>
    /// Reads the singleton at each use, so code that runs after a restart does not hold on to an
    /// earlier instance.
    /// </summary>
    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Builds a new array in the order of the party at each read. A copy kept in a local is
    /// therefore a snapshot, which can be compared hero by hero with a later read.
    /// </summary>
    static int[] Health => [.. Model.Fight.Heroes.Select(hero => hero.Health)];

    static int Keys => Model.Dungeon.GetItemCount(DungeonItemType.KEY_A);

    /// <summary>
    /// Takes the rooms in the order the doors demand. The boss is out of reach at first, then
    /// behind a locked door once the guards are beaten and the candles lit, and opens only with the
    /// key from `KeyRoom`.
    /// </summary>
    [Journey]
    public async Task A_key_opens_the_way_to_the_boss_and_its_treasure(Player player)
    {
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon());
        await player.SeesFloorPlan("start");
        await player.TapsRoom(Boss);
        await player.Sees("You cannot get there yet.");

        await player.TapsRoom(Guards);
        await player.FightsAutomatically();
        // Waits on the model, since the automatic fight has no tap that marks its end. The short
        // wait that follows gives the loot time to appear before the picture.
        await player.WaitsUntil(() => Model.Dungeon.LootResources.Count > 0);
        await player.Waits(0.6f);
        await player.Picture("loot");
        // Inspecting does not use the room up: after "OK" its "Light" can be tapped without
        // another tap on the room.
        await player.UsesRoom(Candles, "Inspect", picture: "chandelier");
        await player.Tap("OK");
        await player.Tap("Light");
        await player.TapsRoom(Boss);
        await player.Sees("You need a key for this door.", picture: "locked");

        await player.UsesRoom(KeyRoom, "Pick up", picture: "key");
        await player.Sees("1/1");
        await player.Tap("Bag");
        await player.Sees<DungeonInventoryScreen>(picture: "bag");
        await player.Tap(Named("Close"));
        // Checked before the boss's room is tapped, so the clip must have played by the time the
        // key is in the bag, not on passing the door.
        Assert.Contains(player.Heard, clip => clip.Contains("door_open_boss"));

        await player.TapsRoom(Boss);
        // The boss's fight needs no second call to `FightsAutomatically`: the choice made at the
        // guards still holds. A journey that starts at the boss has to make it there.
        await player.ListensUntil(() => ScreenManager.Instance.CurrentScreen is DungeonShardCollectScreen);
        await player.Sees("Tap to continue", picture: "shard");
        await player.TapAt();
        await player.EmptiesChests();
        await player.WaitsUntil(() => !Model.Dungeon.IsInDungeon);
        // Pins the points that the rank-up at the end rests on. If the static data changes, this
        // line fails before the less telling wait for level 1.
        Assert.Equal(100, Model.StaticData.GetDungeonXpFromStageId(WineCellar));
        await player.Sees<FightWinScreen>();
        await player.Waits(10);
        await player.Picture("victory");
        // The anniversary runs: every won dungeon brings a present.
        Assert.Equal(1, Model.Inventory.GetResource(ResType.AnniversaryPresent));
        await player.Tap("Continue");
        await player.Sees<DungeonProficiencyRankUpScreen>(screen => screen.Properties.Level == 1);
    }

    /// <summary>
    /// The coins and dust of the rooms are the player's as they are found. The victory lists them beside what the end
    /// pays, the end as the card promised it, and both together make what the wallet gained.
    /// </summary>
    [Journey]
    public async Task A_won_run_shows_what_it_found_on_the_way_beside_what_its_end_pays(Player player)
    {
        await player.ArrivesInVillage(visit => visit.ReachesWineCellar());
        await player.TravelsTo(Area.Maerwynn);
        await player.Tap(Travels.Stage(WineCellar));
        // Read now, because the card is gone by the time the victory can be compared with it.
        var promised = Victories.Promised(await player.Sees<PreFightScreen>());
        // Puts a known run into the visit while the client still shows the card. "Fight" is then
        // refused with `already_in_dungeon`, and "Continue" takes up the laid out run. The error
        // has to be announced before the tap that causes it.
        player.Game.Change(visit => visit.Character.Dungeon = visit.LaysOutRun());
        player.ExpectsError("already_in_dungeon");
        await player.Tap("Fight");
        await player.Tap("Continue");
        await player.SeesFloorPlan();
        // Taken once the run is entered and before its first room, so that the difference at the
        // end holds the finds and the final pay and nothing from the start.
        var before = Victories.Holdings();

        await player.TapsRoom(Guards);
        await player.FightsAutomatically();
        await player.UsesRoom(Candles, "Light");
        await player.UsesRoom(KeyRoom, "Pick up");
        await player.TapsRoom(Boss);
        await player.ListensUntil(() => ScreenManager.Instance.CurrentScreen is DungeonShardCollectScreen);
        // Taps through the shard and whatever else stands before the victory, whose own numbers
        // are the subject here.
        await player.TapsOnTo(ScreenType.FightWin);
        var victory = await player.Sees<FightWinScreen>();
        await player.Waits(10);
        await player.Picture("victory");
        await player.ReadsEveryTextWhole();
        ShelfLine.ReadsAsOne(Named("Shelves"));

        var (found, won) = (Victories.Sum(victory.Properties.FoundOnTheWay), Victories.Sum(victory.Properties.Rewards));
        // Here the end pays too, so the wallet must have gained both sums, while the "Found" shelf
        // shows the first alone.
        KeepsWhatItFound(player, found, before, paidAtTheEnd: won);
        // Goes from the promise to the shelf: what the card promised must stand under "Won" with
        // the same text. Further cells on the shelf would not fail this check.
        Assert.All(Victories.AmongTheRewards(promised), cell =>
            Assert.Equal(cell.Value, Victories.Shown(Named("Won"))[cell.Key])
        );
    }

    /// <summary>A run that falls at its boss says that what it found is kept, and the wallet holds it.</summary>
    [Journey]
    public async Task A_run_lost_at_its_boss_keeps_what_it_found_on_the_way(Player player)
    {
        await player.LaunchesAs(prepare: visit =>
        {
            visit.ReachesWineCellar();
            visit.GrantHeroes(level: 1);
            // Starts with the guards already beaten, so the finds come from the candles and the
            // key room, and the boss is the only fight.
            visit.Character.Dungeon = visit.LaysOutRun(Guards);
            // Comes after the run is laid out, because the party whose health is lowered belongs
            // to that run. One point of health at level 1 makes the defeat at the boss certain
            // enough to wait for.
            visit.Character.Dungeon.Party.ForEach(member => member.Health = 1);
        });
        await player.SeesFloorPlan();
        var before = Victories.Holdings();

        await player.UsesRoom(Candles, "Light");
        await player.UsesRoom(KeyRoom, "Pick up");
        await player.TapsRoom(Boss);
        await player.FightsAutomatically();
        var defeat = await player.Sees<FightDefeatScreen>();
        await player.Waits(1.5f);
        await player.Picture("defeat");
        await player.ReadsEveryTextWhole();
        ShelfLine.DefeatOfARunReadsWhole();
        Assert.True(player.CanSee(Says("defeat_rewards_at_risk")));
        Assert.True(player.CanSee(Says("defeat_dungeon_found_kept")));

        var found = Victories.Sum(defeat.Properties.FoundOnTheWay);
        // Nothing is paid at the end of a lost run, so the wallet's gain must equal the finds
        // exactly.
        KeepsWhatItFound(player, found, before, paidAtTheEnd: []);
        await player.Tap("Give up");
        await player.Sees<AreaMapScreen>();
        // Asks again after "Give up", since the first check ran while the defeat was still on
        // screen: leaving must neither take the coins back nor add to them.
        Assert.Equal(found[ResType.VC], Model.Inventory.GetResource(ResType.VC) - before[ResType.VC]);
    }

    /// <summary>
    /// A flight from a boss's fight, after a won fight and a lit room, says on its card that the run keeps what it
    /// found, and shows it once fled.
    /// </summary>
    [Journey]
    public async Task A_flight_from_a_fight_shows_what_the_run_keeps(Player player)
    {
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon());
        await player.SeesFloorPlan();
        var before = Victories.Holdings();

        // By hand, so that the boss waits for the player's turn.
        await player.TapsRoom(Guards);
        await player.FightsByHand();
        await player.UsesRoom(Candles, "Light");
        await player.UsesRoom(KeyRoom, "Pick up");
        await player.TapsRoom(Boss);
        // The flight is tapped only once the boss's fight has reached the player's turn, which the
        // choice to fight by hand guarantees will come.
        await player.GetsTurn();
        await player.Tap(Named("Flee"));
        await FleesKeepingWhatItFound(player, before, "from-fight", "en");
    }

    /// <summary>The map's own flight, right after a won fight, says and shows alike, in a short and a long language.</summary>
    [Journey]
    public async Task A_flight_from_the_map_shows_what_the_run_keeps(Player player)
    {
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon());
        await player.SeesFloorPlan();
        var before = Victories.Holdings();

        await player.TapsRoom(Guards);
        await player.FightsAutomatically();
        // The map has to be back after the fight, as this "Flee" is the map's own button and not
        // the one in the fight.
        await player.SeesFloorPlan();
        await player.Tap("Flee");
        await FleesKeepingWhatItFound(player, before, "from-map", "en", "de", "hu");
    }

    /// <summary>
    /// The flight's card names what is lost and that what was found is kept. The card of what was kept then shows what
    /// the wallet gained since <paramref name="before"/>, and leaving pays nothing more.
    /// </summary>
    static async Task FleesKeepingWhatItFound(
        Player player,
        Dictionary<ResType, long> before,
        string picture,
        params string[] languages
    )
    {
        // Texts are looked up by key from here on, because `ReadsInEach` leaves the game in the
        // last language of the list. After "en", "de", "hu" the cards are Hungarian, and a literal
        // English text could miss them.
        await player.Sees(Says("dungeon_flee_found_msg"));
        await ReadsInEach(player, $"{picture}-card", languages);
        await player.Tap(Says("ok"));
        // The condition on `Listed` singles out the card of what was kept from a dialog that lists
        // nothing, such as the question before it.
        var card = await player.Sees<DialogScreen>(screen => screen.Properties.Listed.Count > 0);
        await player.Waits(1);
        await ReadsInEach(player, $"{picture}-kept", languages);
        Assert.True(player.CanSee(Says("dungeon_fled_kept")));
        var found = Victories.Sum(card.Properties.Listed);
        KeepsWhatItFound(player, found, before, paidAtTheEnd: [], Named("Listed"));

        var kept = Victories.Holdings();
        await player.Tap(Says("ok"));
        await player.Sees<AreaMapScreen>();
        // Compares the holdings as a whole, so a change in any resource they cover fails, not only
        // in coins and dust.
        Assert.Equal(kept, Victories.Holdings());
        // The area map shows only that the client has left. This asks the visit whether the run is
        // over there as well.
        player.Game.Change(visit => Assert.Null(visit.Character.Dungeon));
    }

    static async Task ReadsInEach(Player player, string picture, string[] languages)
    {
        // For each language the same card is pictured and read again, under names such as
        // "from-map-card-de". The language is not set back at the end, so a later call starts from
        // the last one used.
        foreach (var language in languages)
        {
            LocaProvider.RequestLanguageAction!(language);
            // The request does not promise an immediate change, so the loop waits for the new
            // language and then half a second more for the texts on screen.
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
            await player.Waits(0.5f);
            await player.Picture($"{picture}-{language}");
            await player.ReadsEveryTextWhole();
        }
    }

    /// <summary>The shelf of what was found reads its coins and dust, which the wallet gained beside the end.</summary>
    static void KeepsWhatItFound(
        Player player,
        Dictionary<ResType, long> found,
        Dictionary<ResType, long> before,
        Dictionary<ResType, long> paidAtTheEnd,
        Target? shelf = null
    )
    {
        // Needs the shelf still on screen and a `before` taken ahead of the first find; otherwise
        // the gain would not match. With 500 coins before, 120 found and 80 paid at the end, the
        // shelf must read 120 and the wallet hold 700.
        Assert.True(player.CanSee(Says("dungeon_found")));
        // The victory and the defeat use the shelf named "Found"; the dialog after a flight passes
        // its own, "Listed".
        var shown = Victories.Shown(shelf ?? Named("Found"));
        var after = Victories.Holdings();
        foreach (var type in new[] { ResType.VC, ResType.WeaponDust })
        {
            // Comes first for two reasons: a run without finds would otherwise compare zero with
            // zero and prove nothing, and a missing type would break the lookup of `found[type]`
            // below with a less helpful message.
            Assert.True(found.GetValueOrDefault(type) > 0, $"The run found no {type}.");
            // The shelf shows shortened numbers under the resource's icon, so the sum goes through
            // the same `Abbreviate` before it is compared.
            Assert.Equal(found[type].Abbreviate(), shown[SpriteProvider.GetResourceIcon(type)]);
            // `paidAtTheEnd` may be empty or lack the type, which counts as zero. The exact
            // amounts are compared here, so a difference that the shortened text hides still
            // shows.
            Assert.Equal(after[type] - before[type], found[type] + paidAtTheEnd.GetValueOrDefault(type));
        }
    }

    /// <summary>
    /// With the skip of seen dialogue on, the boss speaks in the first run, which flees from it, and not in the second,
    /// which the game takes up after a new start.
    /// </summary>
    [Journey]
    public async Task The_boss_speaks_once_while_seen_dialogue_is_skipped(Player player)
    {
        await player.LaunchesAs(prepare: visit =>
        {
            visit.ReachesWineCellar();
            visit.LaysOutRunToBoss();
        });
        Model.Settings.SkipSeenDialogue = true;
        await player.TapsRoom(Boss);
        await player.Sees(LocaProvider.Localize("talk_1_5_1"), picture: "boss-speaks");
        await player.GetsTurn();
        await player.Tap(Named("Flee"));
        await player.Tap("OK");
        await player.Sees<AreaMapScreen>();
        // The flight ended the first run, so the visit gets a new one that again stands before the
        // boss, ready for the restart to take up.
        player.Game.Change(visit => visit.LaysOutRunToBoss());

        await player.Restarts(async player =>
        {
            // Set again within the restart, so that the second half does not depend on whether the
            // setting outlives it.
            Model.Settings.SkipSeenDialogue = true;
            await player.TapsRoom(Boss);
            // Waits for whichever comes first, the talk or the player's turn. Waiting for the turn
            // alone would turn an unwanted talk into a timeout instead of the clear failure below.
            await player.WaitsUntil(() => TalkManager.IsActive || Model.Fight.State == FightState.PlayerTurn);
            Assert.False(TalkManager.IsActive);
            await player.Picture("boss-silent");
        });
    }

    [Journey]
    public async Task A_trap_wounds_a_chest_pays_and_a_fountain_heals(Player player)
    {
        // The rooms named here count as completed from the start, which opens the rooms beyond
        // them without a fight.
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon(Guards, Candles));
        await player.SeesFloorPlan();
        // Both are snapshots from before the chest: the health serves twice, to show the wound and
        // later the full recovery.
        var (unhurt, pieces) = (Health, Model.Inventory.Equipment.Count);

        await player.UsesRoom(ChestRoom, "Open", picture: "chest");
        await player.EmptiesChests(picture: "chest-open");
        var poisoned = Health;
        // `First` is the health after the trap and `Second` the health before it, so a pair such
        // as (80, 100) passes and a single unhurt hero fails the check.
        Assert.All(poisoned.Zip(unhurt), health => Assert.True(health.First < health.Second));
        Assert.True(Model.Inventory.Equipment.Count > pieces);

        await player.UsesRoom(Fountain, "Come back later", picture: "fountain");
        await player.SeesFloorPlan("left-for-later");
        // Leaving the fountain for later must not heal, or the recovery further down would prove
        // nothing about "Share".
        Assert.Equal(poisoned, Health);
        // The party already stands at the fountain, so the map offers to enter the room again,
        // with no move to it.
        await player.Tap("Enter");
        await player.Tap("Share");
        await player.Waits(1.9f);
        await player.Picture("healed");
        var plan = await player.SeesFloorPlan();
        Assert.Equal(unhurt, Health);
        // Compares the sprite by reference: the map must show the very icon of the dry fountain,
        // not merely a changed one.
        Assert.Same(Theme.SpriteOf(Art.Dungeon.FountainDry), plan.Map.GetRoom(Fountain)!.Icon);

        await player.UsesRoom(Lever, "Pull", picture: "lever");
        await player.SeesFloorPlan("revealed");
        Assert.True(Model.Dungeon.Map.Layer.GetRoom(Secret).IsJustRevealed);
    }

    [Journey]
    public async Task The_pedestal_waits_for_its_idol(Player player)
    {
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon(Guards));
        await player.TapsRoom(Pedestal);
        await player.Sees("Inspect", picture: "empty");
        // Without the idol the pedestal may only be inspected. The same room offers "Place" once
        // the idol is carried.
        Assert.False(player.CanSee("Place"));
        await player.Tap("Come back later");

        await player.UsesRoom(Idol, "Take", picture: "idol");
        await player.UsesRoom(Pedestal, "Place");
        await player.SeesFloorPlan();
        Assert.False(Model.Dungeon.IsCarryingArtifact());
    }

    [Journey]
    public async Task A_dead_hero_is_replaced_before_the_party_moves(Player player)
    {
        // The second hero is dead before the client starts, so the replacement must come up ahead
        // of the floor plan.
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon().Party[1].Health = 0);
        await player.Sees<HeroReplacementScreen>(picture: "replacement");
        Assert.True(player.CanSee(Containing(Model.Fight.Heroes[1].Unit.GetName())));
        await player.Tap(The<UnitListItem>());
        await player.Tap(LocaProvider.Localize("replace_hero_confirm"));
        await player.SeesFloorPlan();
        Assert.DoesNotContain(0, Health);

        // A fight follows to show that the party with its new hero can really go on, which the
        // health alone would not.
        await player.TapsRoom(Guards);
        await player.FightsAutomatically();
        await player.SeesFloorPlan();
        Assert.True(Model.Dungeon.Map.Layer.GetRoom(Guards).IsCompleted);
    }

    [Journey]
    public async Task A_run_resumes_after_quitting_and_ends_by_fleeing(Player player)
    {
        // A health set by hand makes the comparison after the restart meaningful: heroes who were
        // simply healed anew would be unlikely to match it.
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon(Guards, Candles).Party[0].Health = 77);
        await player.UsesRoom(KeyRoom, "Pick up");
        await player.SeesFloorPlan();

        // The health is read before the restart and handed in, because a read inside the callback
        // would yield the resumed party's own values and compare them with themselves.
        await player.Restarts(Health, async (player, health) =>
        {
            await player.SeesFloorPlan();
            Assert.Equal((KeyRoom, 1), (Model.Dungeon.Room, Keys));
            Assert.Equal(health, Health);

            // A key is no find: the card names only what is lost, and no card of what was kept follows.
            await player.Tap("Flee");
            await player.Sees(Says("dungeon_flee_msg"));
            await player.Tap("OK");
            await player.Sees<AreaMapScreen>();
            await player.SeesNo<DialogScreen>();
            player.Game.Change(visit => Assert.Null(visit.Character.Dungeon));
        });
    }

    [Journey]
    public async Task One_move_is_made_at_a_time_and_a_refused_one_frees_the_map(Player player)
    {
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon(Guards, Candles));
        var map = await player.SeesFloorPlan();
        // Only the visit forgets that the guards are beaten. The client still thinks the way is
        // open and sends the move, which the game refuses with `room_unreachable`.
        player.Game.Change(visit => visit.Character.Dungeon!.Floors[0].Room(Guards).Completed = false);
        player.ExpectsError("room_unreachable");
        await player.TapsRoom(Fountain);
        await player.Tap("OK");

        player.Game.Change(visit => visit.Character.Dungeon!.Floors[0].Room(Guards).Completed = true);
        await player.TapsRoom(Fountain);
        // Taps a second room while the move to the fountain is under way. It must have no effect:
        // the party ends at the fountain, and the key room has given no key.
        await player.Tap(map.Map.GetRoom(KeyRoom)!);
        await player.Sees("Healing Fountain");
        Assert.Equal((Fountain, 0), (Model.Dungeon.Room, Keys));
    }

    [Journey]
    public async Task The_map_follows_a_failure_to_enter_the_current_room(Player player)
    {
        // The party starts inside the idol's room, so its dialog opens without a tap on the map.
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon(Guards).Position = Idol);
        await player.Tap("Come back later");
        await player.SeesFloorPlan();
        // Ends the run in the visit only. The client still shows its map, and entering the current
        // room through `DungeonInitAction` is what meets `not_in_dungeon`.
        player.Game.Change(visit => visit.Character.Dungeon = null);

        player.ExpectsError("not_in_dungeon");
        new DungeonInitAction().Execute();
        await player.Sees("Your party has left the dungeon.");
        await player.Tap("OK");
        await player.SeesFloorPlan("after-failure");
        // The map has to stay usable after the failure, so that the player can still leave for the
        // area map.
        await player.Tap("Flee");
        await player.Tap("OK");
        await player.Sees<AreaMapScreen>();
    }

    [Journey]
    public async Task A_fight_that_fails_its_replay_can_be_fought_again(Player player)
    {
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon());
        await player.TapsRoom(Guards);
        await player.GetsTurn();
        // Has to wait for the turn, since the visit holds a fight only once one has begun. Its
        // heroes become a single one at level 1, so the game's replay no longer matches the fight
        // that the client plays with its full party.
        player.Game.Change(visit =>
        {
            var run = visit.Character.Dungeon!;
            run.Fight = run.Fight! with { Heroes = [run.Fight.Heroes[0] with { Level = 1, Upgrade = 1 }] };
        });
        player.ExpectsError("verif");
        await player.FightsAutomatically();
        await player.Tap("Try again");
        await player.GetsTurn();
        // The refused fight must not count as won, or the room would be open although the visit
        // never accepted the result.
        Assert.False(Model.Dungeon.Map.Layer.GetRoom(Guards).IsCompleted);
    }

    [Journey]
    public async Task A_flight_that_is_called_off_lets_the_move_go_on(Player player)
    {
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon(Guards, Candles));
        var map = await player.SeesFloorPlan();
        // Calls the map's handlers directly and without a wait between them, so that the question
        // about the flight comes up while the move is still pending.
        map.OnRoomClicked(Fountain, isReEntry: false, calledByAutopilot: false);
        map.OnFleeClicked();
        // Long enough for the move to have gone through if the open question did not hold it back.
        // Only "Cancel" lets it reach the fountain.
        await player.Waits(4);
        Assert.False(map.IsClosed);
        await player.Tap("Cancel");
        await player.Sees("Healing Fountain");
    }

    /// <summary>Before its first win a dungeon's skip is grey, even with the hourglasses at hand, and a tap says why.</summary>
    [JourneyInEveryLanguage]
    public async Task A_grey_skip_says_that_it_waits_for_the_dungeons_first_win(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.ReachesWineCellar();
            // Grants just the price of one skip, so that a lack of means cannot be what greys the
            // button.
            visit.Wallet.Add(DungeonPreFightPanel.SkipCostsType, DungeonPreFightPanel.SkipCosts);
        });
        await player.TravelsTo(Area.Maerwynn);
        await player.Tap(Travels.Stage(WineCellar));
        await player.Sees<PreFightScreen>();
        Assert.False(player.CanTap(Says("skip")));

        // The button reports that it cannot be tapped, yet a tap on it still gets an answer. The
        // message must then vanish by itself, with the card still open behind it.
        await player.Tap(Says("skip"));
        await player.Sees(Says("waits_for_dungeon_win"), picture: "skip-waits");
        await player.ReadsEveryTextWhole();
        await player.Waits(4);
        await player.SeesNo(Says("waits_for_dungeon_win"));
        Assert.IsType<PreFightScreen>(ScreenManager.Instance.CurrentScreen);
        // The price granted at the start is still there to the last piece, so the tap spent
        // nothing.
        Assert.Equal(DungeonPreFightPanel.SkipCosts, Model.Inventory.GetResource(DungeonPreFightPanel.SkipCostsType));
    }

    [Journey]
    public async Task Double_rewards_cost_two_keys_and_a_run_under_way_is_offered_first(Player player)
    {
        await player.ArrivesInVillage(visit => visit.ReachesWineCellar(stars: 1, proficiency: 650));
        await player.TravelsTo(Area.Maerwynn);
        await player.Tap(Travels.Stage(WineCellar));
        await player.Tap("Double rewards");
        await player.Sees<PreFightScreen>(picture: "doubled");

        player.Game.Change(visit => visit.Character.Dungeon = visit.LaysOutRun());
        player.ExpectsError("already_in_dungeon");
        await player.Tap("Fight");
        // Looks for "Close" inside the dialog, as the card beneath may have one too. Closing the
        // offer is neither "Continue" nor "Flee", so the run in the visit must survive it.
        await player.Tap(Named("Close").In(The<DialogScreen>()));
        await player.SeesNo<DialogScreen>();
        await player.Waits(1);
        player.Game.Change(visit => Assert.NotNull(visit.Character.Dungeon));

        // Counted before the refused start that follows, so the difference of two covers both taps
        // on "Fight": the refused one must cost nothing and the accepted one two keys.
        var keys = Model.Inventory.GetResource(ResType.Key);
        await player.Tap("Fight");
        await player.Tap("Flee");
        await player.SeesNo<DialogScreen>();
        await player.Tap("Fight");
        await player.SeesFloorPlan();
        Assert.Equal(keys - 2, Model.Inventory.GetResource(ResType.Key));
    }

    /// <summary>
    /// A run at the double stake is over once its victory shows, and the Repeat still names what the next start takes:
    /// the card that it opens keeps the player's choice of the stake.
    /// </summary>
    [Journey]
    public async Task A_doubled_run_s_repeat_names_what_the_next_start_takes(Player player)
    {
        await player.ArrivesInVillage(visit => visit.ReachesWineCellar(stars: 1, proficiency: 650));
        await player.TravelsTo(Area.Maerwynn);
        await player.Tap(Travels.Stage(WineCellar));
        await player.Tap("Double rewards");
        // Lays out the run at the stake of two that was chosen on the card, already at the boss,
        // so that a single fight leads to the victory.
        player.Game.Change(visit => visit.LaysOutRunToBoss(stake: 2));
        player.ExpectsError("already_in_dungeon");
        await player.Tap("Fight");
        await player.Tap("Continue");
        await player.TapsRoom(Boss);
        await player.FightsAutomatically();
        await player.ListensUntil(() => ScreenManager.Instance.CurrentScreen is DungeonShardCollectScreen);
        await player.TapsOnTo(ScreenType.FightWin);
        var victory = await player.Sees<FightWinScreen>();
        await player.Waits(10);
        await player.Picture("doubled-victory");
        var repeat = victory.GetComponentsInChildren<CostButton>().Single(button => button.TextID == "repeat");
        // `Assert.Single` also returns the one cost it finds, which is kept because the victory is
        // gone when the next run starts.
        var price = Assert.Single(repeat.Costs.Items);

        var keys = Model.Inventory.GetResource(ResType.Key);
        await player.Tap("Repeat");
        await player.Sees<DungeonProficiencyRankUpScreen>();
        await player.Tap("Continue");
        await player.Sees<PreFightScreen>();
        await player.Tap("Fight");
        await player.SeesFloorPlan();
        // The expected count comes from the button, so the journey checks that label and charge
        // agree, not a fixed price. If it names 2 and 10 keys are held, 8 must be left.
        Assert.Equal((ResType.Key, keys - price.Count), (price.ResourceType, Model.Inventory.GetResource(ResType.Key)));
    }

    [Journey]
    public async Task The_autopilot_clears_two_floors_unaided(Player player)
    {
        await player.ArrivesInVillage(visit => visit.ReachesWineCellar(stars: 1, proficiency: 1000));
        // The start below goes past the card on which a team is chosen, so the heroes have to be
        // set first, no more than a team may hold.
        Model.Fight.InitHeroesFromIDList([
            .. Model.Players.Own.Units.Take(Fights.AllowedTeamSize).Select(hero => hero.ID),
        ]);
        new StartFightAction(FightType.Dungeon, DifficultyLevel.Medium, WineCellar, null).Execute();
        await player.SeesFloorPlan("first-floor");
        await player.Tap(Reading("Speed").In(The<DungeonMapScreen>()));
        await player.Tap(Reading("Speed").In(The<DungeonMapScreen>()));
        await player.Tap(Reading("Auto").In(The<DungeonMapScreen>()));

        // The autopilot plays whole floors in real time, hence the long limit. Reaching the second
        // layer is awaited apart from the end, so a failure tells which floor it got stuck on.
        await player.WaitsUntil(() => Model.Dungeon.Layer == 2, seconds: 900);
        await player.Sees<DungeonMapScreen>();
        await player.WaitsUntil(() => ScreenManager.Instance.CurrentScreen is DungeonShardCollectScreen, seconds: 900);
        // The visit began with one star for this stage, and the win at medium difficulty must
        // raise it to two.
        player.Game.Change(visit => Assert.Equal(2, visit.Character.Stages[WineCellar].Stars));
    }

    [Journey]
    public async Task The_loot_screen_finishes_once_however_often_it_is_tapped(Player player)
    {
        await player.ArrivesInVillage();
        var finishes = 0;
        ScreenType.Loot.Open(
            new LootScreenProps
            {
                LootItems = [DungeonItemType.KEY_A, DungeonItemType.ARTIFACT],
                FinishAction = () => finishes++,
            }
        );
        var screen = await player.Sees<LootScreen>();
        // Clicks four times in a row without a wait, so the later ones arrive before the screen
        // has had time to close. The finish must still run once.
        for (var taps = 0; taps < 4; taps++)
            screen.OnClick();
        await player.Waits(2);
        Assert.Equal((1, true), (finishes, screen.IsClosed));
    }

    [Journey]
    public async Task Proficiency_shows_its_levels_and_celebrates_a_new_one(Player player)
    {
        await player.ArrivesInVillage();
        // The second screen opens from the first one's callback, so seeing the levels after
        // "Continue" also shows that the callback ran.
        ScreenType.DungeonProficiencyRankUp.Open(
            new DungeonProficiencyRankUpScreenProps(2, () =>
                ScreenType.DungeonProficiencyInfo.Open(new DungeonProficiencyInfoScreenProps(300))
            )
        );
        await player.Sees("Find 10% more gold", picture: "rank-up");
        await player.Tap("Continue");
        await player.Sees("300/450", picture: "levels");
        // At 1000 points there is no next level to count towards, so the text for the highest
        // level is expected where 300 points gave "300/450".
        ScreenType.DungeonProficiencyInfo.Open(new DungeonProficiencyInfoScreenProps(1000));
        await player.Sees(LocaProvider.Localize("level_max"));
        await player.Tap(Named("Close"));
        ScreenType.DungeonBoss.Open(new DungeonBossScreenProps(2));
        await player.Sees("Fight", picture: "boss");
    }
}
