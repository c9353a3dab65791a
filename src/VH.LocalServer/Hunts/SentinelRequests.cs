namespace VH.LocalServer;

/// <summary>Attacking the sentinels of the own guild's hunt, and collecting what the guild's progress earned.</summary>
static class SentinelRequests
{
    /// <summary>No honest hunt fight is longer: each turn records one input, and three teams fight in turn.</summary>
    const int MaxInputs = 4096;

    public static void Start(Visit visit, Form form)
    {
        var hunt = new HuntVisit(visit);
        var sentinel = hunt.Open((SentinelType)form.Int(RequestFields.Sentinel));
        var teams = TeamsOf(visit, form);
        var state = Pay(visit, hunt, sentinel, form.Flag(RequestFields.AdditionalAttempt));
        hunt.Save(sentinel, state with { Teams = [.. teams.Select(team => team.Select(hero => hero.Id).ToArray())] });

        var seed = ModeFights.NewSeed(visit);
        var fight = ModeFights.Open(
            visit,
            FightType.GuildHunt,
            (int)sentinel,
            (int)hunt.Window.Number,
            teams.SelectMany(team => team),
            new(FightType.GuildHunt, seed, ModeFights.HeroesOf(visit, teams[0]), [])
        );
        visit.Character.Modes.Fight = fight with { Guild = hunt.Guild };
        visit.Reply(new GuildSentinelStartT { FightId = fight.Id, FightSeed = seed }, hunt.Update());
    }

    /// <summary>
    /// The damage counts only when the server's replay of the inputs comes to the same total, and only for the guild
    /// whose hunt the fight began in, on a sentinel that still stands open. A member who changed guilds meanwhile, or
    /// whose hunt has moved into its grace period or ended, is refused.
    /// </summary>
    public static void Finish(Visit visit, Form form)
    {
        var fight = ModeFights.Reported(visit, FightType.GuildHunt, form);
        var hunt = new HuntVisit(visit);
        if (fight.Guild != hunt.Guild)
            throw new Refusal("sentinel_fight_elsewhere");
        if (fight.Step != hunt.Window.Number)
            throw new Refusal("guild_hunt_inactive");
        var sentinel = hunt.Open((SentinelType)fight.Place);
        var inputs = form.Bytes(RequestFields.FightActions);
        var reported = form.Long(RequestFields.Damage);
        var teams = hunt.Player(sentinel)
            .Teams.Select(team => ModeFights.HeroesOf(visit, team.Select(visit.Character.Hero)));
        if (
            inputs.Length > MaxInputs
            || SentinelReplay.Damage(visit, sentinel, fight.Setup.Seed, [.. teams], inputs) != reported
        )
            throw new Refusal("fight_verify_fail", ErrorCode.CAMPAIGN_FIGHT_VERIFY_FAIL);

        var loot = new Loot(visit);
        var before = hunt.OwnDamage(sentinel);
        hunt.AddAttack(sentinel, reported);
        HuntStreaks.Reward(visit, sentinel, before, before + reported, loot);
        visit.Reply(
            new GuildSentinelFinishT
            {
                Rewards = loot.ToMessage(),
                GlobalDamage = (int)Math.Min(reported, int.MaxValue),
            },
            hunt.Update()
        );
    }

    /// <summary>A fled attack is spent, and deals nothing.</summary>
    public static void Flee(Visit visit, Form form)
    {
        ModeFights.Reported(visit, FightType.GuildHunt, form);
        visit.Reply(new HuntVisit(visit).Update());
    }

    /// <summary>A skip spends an attempt for a blow as strong as the player's best in this hunt.</summary>
    public static void Skip(Visit visit, Form form)
    {
        var hunt = new HuntVisit(visit);
        var sentinel = hunt.Open((SentinelType)form.Int(RequestFields.Sentinel));
        var best = hunt
            .Store.Attacks(visit.World, hunt.Guild, hunt.Window.Number)
            .Where(attack => attack.Sentinel == sentinel && attack.Player == visit.Character.Id)
            .Select(attack => attack.Damage)
            .DefaultIfEmpty(0)
            .Max();
        if (best <= 0)
            throw new Refusal("sentinel_skip_unavailable");
        hunt.Save(sentinel, Pay(visit, hunt, sentinel, extraAsked: null));
        var loot = new Loot(visit);
        var before = hunt.OwnDamage(sentinel);
        hunt.AddAttack(sentinel, best);
        HuntStreaks.Reward(visit, sentinel, before, before + best, loot);
        visit.Reply(new GuildSentinelFinishT { Rewards = loot.ToMessage(), GlobalDamage = (int)best }, hunt.Update());
    }

    /// <summary>Everything uncollected of every sentinel, once. Each chest comes as a message of its own, to be opened.</summary>
    public static void CollectRewards(Visit visit, Form form)
    {
        var hunt = new HuntVisit(visit);
        var loot = new Loot(visit);
        foreach (var sentinel in HuntRules.Sentinels)
        {
            var (collected, uncollected) = hunt.Treasure(sentinel);
            if (uncollected.Count == 0)
                continue;
            foreach (var level in uncollected)
                HuntStreaks.Grant(loot, level.Rewards);
            hunt.Save(sentinel, hunt.Player(sentinel) with { CollectedLevel = collected.Count + uncollected.Count });
        }
        visit.Reply([.. loot.Chests, hunt.Update()]);
    }

    /// <summary>Team 1 must hold a hero, team 2 must fight before team 3, and a hero stands in one team only.</summary>
    static List<OwnedHero>[] TeamsOf(Visit visit, Form form)
    {
        var size = visit.MaxTeamSize();
        List<OwnedHero>[] teams =
        [
            visit.Character.Team(form.Ints(RequestFields.HeroIdsTeam1), size),
            visit.Character.Team(form.Ints(RequestFields.HeroIdsTeam2), size),
            visit.Character.Team(form.Ints(RequestFields.HeroIdsTeam3), size),
        ];
        var types = teams.SelectMany(team => team.Select(hero => hero.EngineId)).ToList();
        if (
            teams[0].Count == 0
            || (teams[1].Count == 0 && teams[2].Count > 0)
            || types.Distinct().Count() != types.Count
        )
            throw new Refusal("invalid_team", ErrorCode.PARTY_INVALID_SLOT);
        return teams;
    }

    /// <summary>A ticket while included attempts remain, then the premium price of the next extra attempt.</summary>
    /// <param name="extraAsked">Whether the client meant to buy an extra attempt; a skip never says.</param>
    static HuntPlayer Pay(Visit visit, HuntVisit hunt, SentinelType sentinel, bool? extraAsked)
    {
        var state = hunt.Player(sentinel);
        var extra = state.Attempts >= HuntRules.BaseAttempts;
        if (extraAsked is { } asked && asked != extra)
            throw new Refusal("sentinel_attempts_changed");
        if (!extra)
            visit.Wallet.Pay(ResType.GuildHuntTicket, 1);
        else
            visit.Wallet.Pay(
                ResType.RC,
                HuntRules.ExtraPrice(visit, state.Attempts) ?? throw new Refusal("sentinel_no_attempts")
            );
        return state with { Attempts = state.Attempts + 1 };
    }
}
