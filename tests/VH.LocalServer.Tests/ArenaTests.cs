/*
 * Plays the arena through game requests: saving a defence, rerolling opponents, fighting, reading
 * the history and passing from one season to the next. The constructor raises Ada far enough to
 * attack with five. A test first saves a defence, since the arena state is refused without one,
 * and takes the season and an opponent from the overview. StartFight then makes the server store a
 * setup, FightSimulator plays it, and a Campaigner reports the resulting inputs. Tests move
 * Server.Now to let seasons end and rivals climb.
 */
namespace VH.LocalServer.Tests;

public sealed class ArenaTests : AServerTest
{
    const int Offered = 3;
    const int Gnarogrim = 21;

    public ArenaTests() => Arrive(Ada);

    [Fact]
    public void A_new_player_has_no_defence_until_one_is_saved()
    {
        var refused = Ada.Send(RequestNames.ArenaGetState);
        Assert.Equal("NO_DEFENDING_ARMY", Assert.IsType<Error>(Assert.Single(refused.Tables)).Message);

        var overview = Defend(Ada, 3);

        // The sequences are compared in order, so each hero must also stand in the slot it was
        // sent for.
        Assert.Equal(
            Team(Ada, 3).Select(hero => (uint)hero.EngineId),
            overview.Defenders.Select(unit => unit.UnitEngineId)
        );
        Assert.Equal(Offered, overview.Opponents.Count);
        Assert.All(overview.Opponents, opponent => Assert.NotEmpty(opponent.Units));
        Assert.Equal(overview.Defenders.Count, State(Ada).Defenders.Count);
    }

    [Fact]
    public void A_reroll_is_paid_once_and_a_stale_price_or_season_is_refused()
    {
        var overview = Defend(Ada, 3);
        var coins = Ada.Character.Resources[ResType.VC];

        // The index in costs is the resource number and the value is the price the client expects
        // to pay, here 250 of resource 1.
        Ada.Send(RequestNames.ArenaRefreshOpponents, ("season_id", overview.SeasonId), ("costs[1]", 250)).Accepted();

        Assert.Equal(coins - 250, Ada.Character.Resources[ResType.VC]);
        // Each of these two requests has one fault: first a wrong price in the right season, then
        // the accepted price in another season.
        Ada.IsRefused(() =>
            Ada.Send(RequestNames.ArenaRefreshOpponents, ("season_id", overview.SeasonId), ("costs[1]", 1))
        );
        Ada.IsRefused(() => Ada.Send(RequestNames.ArenaRefreshOpponents, ("season_id", 1), ("costs[1]", 250)));
    }

    [Fact]
    public void A_won_fight_moves_medals_on_both_sides_and_shows_in_both_histories()
    {
        var bea = Server.Adventurer("Bea");
        Arrive(bea);
        Defend(Ada, 3);
        // Bea saves her defence after Ada, so Ada already has a team to be offered as an opponent.
        var overview = Defend(bea, 5);
        var ada = Assert.Single(overview.Opponents, opponent => opponent.Player.Player.Name == "Ada");

        var start = StartFight(bea, overview.SeasonId, ada.Id).Single<ArenaStartFight>();
        // The setup is the one the server stored at the start, played with the server's own rules,
        // so the inputs lead to the same win when the report is verified.
        var outcome = new FightSimulator(Server.Rules).PlayAutomatically(bea.Character.Modes.ArenaFight!.Setup);
        Assert.True(outcome.IsWin);
        // Bea needs a Campaigner of her own, because the inherited one reports for Ada.
        var answer = new Campaigner(Server, bea).Report(RequestNames.ArenaFinishFight, start.Id, true, outcome.Inputs);
        Ada.Send(RequestNames.Poll).Accepted();

        var finish = answer.Single<ArenaFinishFight>();
        Assert.Equal(ada.RewardMedals, finish.Medals);
        Assert.Equal(
            1,
            answer
                .Single<QuestUpdate>()
                .UnPack()
                .Quests.SelectMany(line => line.Tasks)
                .Single(task => task.Type == QuestTaskType.WIN_ARENA_FIGHT)
                .Value
        );
        Assert.Equal((uint)finish.Medals, answer.Single<ArenaOverview>().CurrentMedals);
        Server.Now = Server.Now.AddMinutes(1);
        // Asking again a minute later shows that the medals were kept and not merely written into
        // the answer to the finish.
        Assert.Equal((uint)finish.Medals, State(bea).CurrentMedals);
        var attacked = Assert.Single(History(bea));
        var defended = Assert.Single(History(Ada));
        // Won is told from the reader's side: the one fight is a win in Bea's history and a loss
        // in Ada's.
        Assert.Equal(("Ada", true, finish.Medals), (attacked.Opponent.Player.Name, attacked.Won, attacked.Medals));
        Assert.Equal(("Bea", false), (defended.Opponent.Player.Name, defended.Won));
    }

    [Fact]
    public void A_forged_result_another_players_id_or_a_finish_without_a_start_changes_nothing()
    {
        var overview = Defend(Ada, 3);
        // No fight has been started yet, so no id could be right, whatever number is sent.
        Ada.IsRefused(() => Campaigner.Report(RequestNames.ArenaFinishFight, 1, true, []));
        Ada.IsRefused(() => StartFight(Ada, overview.SeasonId, (uint)Ada.Character.Id));
        Ada.IsRefused(() => StartFight(Ada, overview.SeasonId, 4242));

        var start = StartFight(Ada, overview.SeasonId, overview.Opponents[0].Id).Single<ArenaStartFight>();

        // The fight id is genuine here, so only the inputs are at fault: they do not lead to the
        // win that is claimed.
        Assert.Equal(
            ErrorCode.CAMPAIGN_FIGHT_VERIFY_FAIL,
            Ada.IsRefused(() => Campaigner.Report(RequestNames.ArenaFinishFight, start.Id, true, [0x03]))
        );
        Assert.Equal(0u, State(Ada).CurrentMedals);
    }

    [Fact]
    public void A_fight_won_after_its_season_ended_counts_there_and_brings_no_new_rank_to_show()
    {
        var season = Defend(Ada, 3).SeasonId;
        var opponent = State(Ada).Opponents[0].Id;
        var start = StartFight(Ada, season, opponent).Single<ArenaStartFight>();
        var outcome = new FightSimulator(Server.Rules).PlayAutomatically(Ada.Character.Modes.ArenaFight!.Setup);
        Assert.True(outcome.IsWin);

        // The fight began in the old season and is reported after it. It still earns medals, but
        // the overview already shows the new season, which starts at 0.
        Server.Now = Server.Now.AddDays(7);
        var answer = new Campaigner(Server, Ada).Report(RequestNames.ArenaFinishFight, start.Id, true, outcome.Inputs);

        var finish = answer.Single<ArenaFinishFight>();
        Assert.True(finish.Medals > 0);
        Assert.False(finish.NewRank);
        Assert.Equal(0u, answer.Single<ArenaOverview>().CurrentMedals);
    }

    [Fact]
    public void The_simulated_players_climb_with_server_time_alike_on_every_server()
    {
        using var twin = new TestServer();
        var twinAda = twin.Adventurer();
        Arrive(twinAda);
        var before = Ranks(Defend(Ada, 3));
        Defend(twinAda, 3);

        // The sum is worked out once and assigned to both servers, so their clocks agree exactly
        // and the ranks can be compared.
        Server.Now = twin.Now = Server.Now.AddDays(2);

        var after = Ranks(State(Ada));
        Assert.Equal(after, Ranks(State(twinAda)));
        // One rival with a higher rank is enough. The lookup throws if a rival it checks is no
        // longer offered, so the opponents must also stay the same.
        Assert.Contains(before, rival => after[rival.Key] > rival.Value);
    }

    [Fact]
    public void A_seasons_end_pays_the_rank_held_once_and_the_next_starts_from_nothing()
    {
        var overview = Defend(Ada, 5);
        var start = StartFight(Ada, overview.SeasonId, overview.Opponents[0].Id).Single<ArenaStartFight>();
        var outcome = new FightSimulator(Server.Rules).PlayAutomatically(Ada.Character.Modes.ArenaFight!.Setup);
        Assert.True(outcome.IsWin);
        var first = Campaigner
            .Report(RequestNames.ArenaFinishFight, start.Id, true, outcome.Inputs)
            .Single<ArenaFinishFight>();
        var medals = first.Medals;
        Server.Rules.TryGetArenaRankByMedals((uint)medals, out var held);
        Assert.True(first.NewRank);
        Assert.NotEqual(0, first.RankRewards!.Value.ResourcesLength);
        // Counted after the win, so that tokens from the first reward of the new rank do not mix
        // with the season's payment below.
        var tokens = Ada.Character.Resources.GetValueOrDefault(ResType.ArenaToken);

        // EndTime is in Unix seconds; a minute past it, the next request for the state settles the
        // season.
        Server.Now = DateTimeOffset.FromUnixTimeSeconds(overview.EndTime).UtcDateTime.AddMinutes(1);
        var answer = Ada.Send(RequestNames.ArenaGetState).Accepted();

        Assert.Equal(
            held.SeasonRewards!.Value.Resources(0)!.Value.Value,
            Ada.Character.Resources[ResType.ArenaToken] - tokens
        );
        var next = answer.Single<ArenaOverview>();
        Assert.Equal((overview.SeasonId + 1, 0u), (next.SeasonId, next.CurrentMedals));
        var settled = Ada.Character.Resources[ResType.ArenaToken];
        // A second request must find the season already settled and leave the tokens as they are.
        Ada.Send(RequestNames.ArenaGetState).Accepted();
        Assert.Equal(settled, Ada.Character.Resources[ResType.ArenaToken]);

        // Climbing again in the new season is a new rank, but its first reward was paid in the last one.
        var again = StartFight(Ada, next.SeasonId, next.Opponents(0)!.Value.Id).Single<ArenaStartFight>();
        var rematch = new FightSimulator(Server.Rules).PlayAutomatically(Ada.Character.Modes.ArenaFight!.Setup);
        Assert.True(rematch.IsWin);
        var second = Campaigner
            .Report(RequestNames.ArenaFinishFight, again.Id, true, rematch.Inputs)
            .Single<ArenaFinishFight>();
        Server.Rules.TryGetArenaRankByMedals((uint)second.Medals, out var reached);
        Assert.True(second.NewRank);
        // The rank reached now must not exceed the one held last season. A higher one would still
        // owe its first reward, and the empty reward expected below would be wrong.
        Assert.InRange(reached.Rank, 1u, held.Rank);
        Assert.Equal(0, second.RankRewards!.Value.ResourcesLength);
    }

    /// <summary>A defence starts no fight, so it holds five from the first visit; an attack keeps to the opened areas.</summary>
    [Fact]
    public void Before_Gnarogrim_a_defence_still_holds_five_but_an_attack_of_four_is_refused()
    {
        var season = Defend(Ada, 3).SeasonId;
        var opponent = State(Ada).Opponents[0].Id;
        Ada.Change(visit =>
        {
            // Without Gnarogrim only early stages are open, so an attack may bring three. The
            // added hero lets Ada field the six that are tried below.
            visit.Character.Stages.Remove(Gnarogrim);
            new Loot(visit).AddHero((int)UnitType.Berserker);
        });

        Assert.Equal(5, Defend(Ada, 5).Defenders.Count);
        Assert.Equal(ErrorCode.PARTY_INVALID_SLOT, Ada.IsRefused(() => SendDefence(Ada, 6)));
        Assert.Equal(ErrorCode.PARTY_INVALID_SLOT, Ada.IsRefused(() => StartFight(Ada, season, opponent, size: 4)));
        // The refused requests must leave the saved five in place and start no fight.
        Assert.Equal(5, State(Ada).Defenders.Count);
        Assert.Null(Ada.Character.Modes.Fight);
    }

    static Dictionary<uint, uint> Ranks(ArenaOverviewT overview) =>
        overview.Opponents.ToDictionary(opponent => opponent.Id, opponent => opponent.Player.Rank);

    /// <summary>A veteran who has reached Gnarogrim, and so attacks with five.</summary>
    static void Arrive(Caller caller) =>
        caller
            .Veteran(level: 40, stage: 4)
            .Change(visit =>
            {
                visit.Character.Resources[ResType.AXP] = 5_000_000;
                // Having an entry is what counts as reached, even without stars. TryAdd leaves
                // progress that is already there.
                visit.Character.Stages.TryAdd(Gnarogrim, new());
            });

    /// <summary>
    /// Ordering by id makes the same size give the same heroes every time. A caller who owns fewer
    /// than size gets a smaller team, without an error.
    /// </summary>
    static List<OwnedHero> Team(Caller caller, int size) =>
        [.. caller.Character.Heroes.OrderBy(hero => hero.Id).Take(size)];

    static ArenaOverviewT Defend(Caller caller, int size) => SendDefence(caller, size).Single<ArenaOverview>().UnPack();

    /// <summary>
    /// Returns the raw answer, so that a test can expect a refusal, while Defend insists on an
    /// overview. A team of three is sent as hero_ids[0] to hero_ids[2].
    /// </summary>
    static Answer SendDefence(Caller caller, int size) =>
        caller.Send(
            RequestNames.ArenaSetDefense,
            [.. Team(caller, size).Select((hero, slot) => ($"hero_ids[{slot}]", (object)hero.Id))]
        );

    static ArenaOverviewT State(Caller caller) =>
        caller.Send(RequestNames.ArenaGetState).Single<ArenaOverview>().UnPack();

    static List<ArenaHistoryEntryT> History(Caller caller) =>
        caller.Send(RequestNames.ArenaGetHistory).Single<ArenaHistory>().UnPack().Entries;

    /// <summary>
    /// Offers one ticket as the price and sends the lowest hero ids in slots from 0. The default of
    /// five is accepted only once Gnarogrim is reached.
    /// </summary>
    Answer StartFight(Caller caller, uint season, uint opponent, int size = 5) =>
        caller.Send(
            RequestNames.ArenaStartFight,
            [
                ("season_id", season),
                ("opponent_id", opponent),
                ($"costs[{(int)ResType.ArenaTicket}]", 1),
                .. Team(caller, size).Select((hero, slot) => ($"hero_ids[{slot}]", (object)hero.Id)),
            ]
        );
}
