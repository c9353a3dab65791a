/*
 * Runs a titan fight in two requests: Start checks that the fight is open to the player, takes the
 * price and opens it, and Finish reads the reported fight back and pays for a win. The titan
 * travels between them as the fight's Place and the difficulty as its Step, which is how Reward
 * knows what was beaten. Reward stores the highest win in Character.Modes.Titans, from which
 * TitanWindows works out the difficulties open to the next Start.
 */
namespace VH.LocalServer;

/// <summary>Challenging the titans while they are awake, one difficulty after another.</summary>
static class TitanRequests
{
    /// <summary>A client whose titan window ended asks here; it always learns of a later end or a resting titan.</summary>
    public static void Update(Visit visit, Form form) => visit.Reply(TitanWindows.Active(visit));

    public static void Start(Visit visit, Form form)
    {
        visit.Require(FeatureUnlock.TITANS);
        var titan = TitanTypeExtensions.FromRequestParameter(form.Text(RequestFields.TitanType));
        var difficulty = form.Int(RequestFields.Difficulty);
        if (titan == TitanType.None || !TitanWindows.IsAwake(visit, titan))
            throw new Refusal("titan_inactive");
        // Beaten difficulties stay open: with 3 won out of 10, Unlocked gives 4, so 1 to 4 pass
        // and 5 is refused.
        if (
            difficulty < 1
            || difficulty > TitanWindows.Unlocked(visit, titan)
            || !visit.TryGetStaticTitan(titan, difficulty, out var row)
        )
            throw new Refusal("difficulty_locked", ErrorCode.CAMPAIGN_INVALID_DIFFICULTY);
        var team = ModeFights.TeamOf(visit, form);
        // The key names only the feature, so the price is the same for each titan and difficulty.
        visit.Wallet.Pay(visit.Index.FeaturePrices[FeatureCosts.TITANS_START_FIGHT].Select(cost => cost.UnPack()));

        var enemyId =
            visit.TryGetStaticUnit(row.Unit, out var unit) != UnitType.None
                ? (int)unit.EngineId
                : throw new Refusal("titan_inactive");
        var enemy = BossOf(visit, enemyId, row.Level);
        var setup = new FightSetup(
            FightType.Titan,
            ModeFights.NewSeed(visit),
            ModeFights.HeroesOf(visit, team),
            [
                [enemy],
            ]
        )
        {
            MaxTurns = ModeFights.MaxTurns,
        };
        var fight = ModeFights.Open(visit, FightType.Titan, (int)titan, difficulty, team, setup);
        visit.Reply(
            new TitanStartFightT
            {
                Id = fight.Id,
                FightSeed = (uint)setup.Seed,
                EnemyId = enemyId,
                MaxTurns = ModeFights.MaxTurns,
            }
        );
    }

    public static void Finish(Visit visit, Form form)
    {
        var fight = ModeFights.Reported(visit, FightType.Titan, form);
        var loot = new Loot(visit) { Team = [.. fight.HeroIds.Select(visit.Character.Hero)] };
        var won = ModeFights.IsWon(visit, fight.Setup, form);
        if (won)
        {
            Reward(visit, (TitanType)fight.Place, fight.Step, loot);
            visit.Count(QuestTaskType.HUNT_TITAN);
        }
        visit.AddEventDrops(loot, Feature.TITAN, won);
        // Active is read after Reward, so a first win already shows the raised difficulty.
        visit.Reply(new TitanFinishFightT { Rewards = loot.ToMessage() }, TitanWindows.Active(visit));
    }

    /// <summary>Every win rolls the rewards; the first win of a difficulty adds its gift and opens the next.</summary>
    static void Reward(Visit visit, TitanType titan, int difficulty, Loot loot)
    {
        visit.TryGetStaticTitan(titan, difficulty, out var row);
        var won = visit.Character.Modes.Titans;
        // A titan never beaten counts as 0, so difficulty 1 is a first win. With 3 stored, a win
        // at 4 stores 4 and adds the gift, while a win at 2 leaves the record alone and pays only
        // the rolled rewards.
        if (won.GetValueOrDefault(titan) < difficulty)
        {
            won[titan] = difficulty;
            if (row.FirsttimeReward is { } gift)
                loot.AddRewards([gift]);
        }
        loot.AddRewards(Rows(row.RewardsLength, row.Rewards));
    }

    /// <summary>The titan is a boss, as the client marks it.</summary>
    static UnitSetup BossOf(Visit visit, int engineId, int level)
    {
        var unit = UnitSetup.Of(visit, engineId, level);
        // The flag is joined to those the unit already has, so none of them is lost.
        return unit with { Flags = unit.Flags | UnitFlags.UNIT_FLAGS_BOSS };
    }
}
