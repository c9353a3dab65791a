namespace VH.LocalServer;

/// <summary>Fighting an offered opponent's defence, and what the result does to both sides.</summary>
static class ArenaFights
{
    public static void Start(Visit visit, Form form)
    {
        ArenaRequests.EnterArena(visit);
        var season = ArenaRequests.RequireSeason(visit, form);
        var opponent = OfferedOpponent(visit, form.Int(RequestFields.OpponentId));
        var team = ModeFights.TeamOf(visit, form);
        ArenaPrices.Pay(visit, form, FeatureCosts.ARENA_START_FIGHT);

        var defence = opponent.Defence;
        var setup = new FightSetup(
            FightType.ArenaElimination,
            ModeFights.NewSeed(visit),
            ModeFights.HeroesOf(visit, team),
            [defence.Heroes.Select(hero => defence.SetupOf(visit, hero)).ToList()]
        )
        {
            MaxTurns = ModeFights.MaxTurns,
        };
        var fight = new ArenaFight(
            visit.Character.NextId(),
            season,
            opponent.Id,
            [.. team.Select(hero => hero.Id)],
            setup
        );
        visit.Character.Modes.ArenaFight = fight;
        visit.Reply(
            new ArenaStartFightT
            {
                Id = fight.Id,
                FightSeed = (uint)setup.Seed,
                OpponentUnits = [.. defence.Heroes.Select(hero => ArenaMessages.Describe(visit, defence, hero))],
                MaxTurns = ModeFights.MaxTurns,
                Equipments = defence.Pieces.ConvertAll(piece => piece.ToMessage(visit)),
            }
        );
    }

    /// <summary>The fight ends here whatever is reported; only a win that replays as one counts as a win.</summary>
    public static void Finish(Visit visit, Form form)
    {
        var modes = visit.Character.Modes;
        if (modes.ArenaFight is not { } fight || fight.Id != form.Int(RequestFields.FightId))
            throw new Refusal("unknown_fight");
        modes.ArenaFight = null;
        var won = ModeFights.IsWon(visit, fight.Setup, form);

        var loot = new Loot(visit);
        var (medals, newRank, rankRewards) = Settle(visit, fight, won, loot);
        visit.AddEventDrops(loot, Feature.ARENA, won);
        if (won)
            visit.Count(QuestTaskType.WIN_ARENA_FIGHT);
        ArenaOffer.Draw(visit);
        visit.Reply(
            new ArenaFinishFightT
            {
                Rewards = loot.ToMessage(),
                Medals = medals,
                NewRank = newRank,
                RankRewards = rankRewards,
            },
            ArenaMessages.Overview(visit)
        );
    }

    static PublicPlayer OfferedOpponent(Visit visit, int id)
    {
        var offered = visit.Character.Modes.Opponents.Contains(id);
        return offered && visit.Realm.Shared.Players.Find(visit.World, id) is { Defence.IsEmpty: false } player
            ? player
            : throw new Refusal("invalid_opponent");
    }

    /// <summary>Moves the medals of both sides, writes both histories, and pays the win and any rank first reached.</summary>
    static (int Medals, bool NewRank, RewardlistT RankRewards) Settle(
        Visit visit,
        ArenaFight fight,
        bool won,
        Loot loot
    )
    {
        var (world, rankings) = (visit.World, visit.Realm.Shared.Rankings);
        var own = rankings.Entry(world, fight.Season, visit.Character.Id);
        var theirs = rankings.Entry(world, fight.Season, fight.Opponent);
        var change = won
            ? ArenaMedals.ForWin(own.Medals, theirs.Medals)
            : ArenaMedals.ForLoss(own.Medals, theirs.Medals);
        var after = rankings.Save(world, fight.Season, own.After(won, change));
        rankings.Save(world, fight.Season, theirs.After(!won, ArenaMedals.ForDefender(change)));
        rankings.Record(world, new(visit.Character.Id, fight.Opponent, visit.Now, change, won, Attacked: true));
        rankings.Record(
            world,
            new(fight.Opponent, visit.Character.Id, visit.Now, ArenaMedals.ForDefender(change), !won, Attacked: false)
        );

        if (won)
            loot.AddResource(ResType.VC, ArenaMedals.CoinsFor(visit, theirs.Medals));
        var rankRewards = PayFirstRanks(visit, rankings.RankOf(after.Medals), loot);
        // A fight that outlasts its season counts towards that season, but the client shows a new rank as the one
        // that it now holds, which belongs to the season that followed.
        var isCurrent = fight.Season == ArenaSeason.At(visit.Now).Id;
        return (after.Medals - own.Medals, isCurrent && after.HighestRank > own.HighestRank, rankRewards);
    }

    /// <summary>
    /// A rank's first reward comes once in all seasons: a later season that climbs to it again brings a new rank,
    /// but no gift. What was paid goes back on its own, so that the new rank shows only that.
    /// </summary>
    static RewardlistT PayFirstRanks(Visit visit, int rank, Loot loot)
    {
        var modes = visit.Character.Modes;
        List<ResourceT> paid = [];
        for (var reached = modes.BestArenaRank + 1; reached <= rank; reached++)
            if (visit.TryGetArenaRank(reached, out var row) && row.FirstTimeRewards is { } gift)
            {
                ArenaRewards.Add(loot, gift);
                paid.AddRange(
                    FlatVector.Rows(gift.ResourcesLength, gift.Resources, resource =>
                        Wallet.Amount((ResType)resource.ResourceId, resource.Value)
                    )
                );
            }
        modes.BestArenaRank = Math.Max(modes.BestArenaRank, rank);
        return new() { Resources = paid };
    }
}
