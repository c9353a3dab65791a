/*
 * Runs a tower floor in two requests. Start takes the floor after the last one won, charges its
 * entry price and opens a fight with the tower as Place and the floor as Step; Finish reads that
 * fight back and, on a win, lets Climb record the Step. Character.Modes.Towers is the state they
 * share: NextFloor reads it, Climb writes it and Progress sends it to the client. A loss leaves it
 * unchanged, so the next start meets the same floor and pays again.
 */
namespace VH.LocalServer;

/// <summary>Climbing the towers one floor at a time.</summary>
static class TowerRequests
{
    /// <summary>A flight is never reported, so a new start takes the place of the open fight.</summary>
    public static void Start(Visit visit, Form form)
    {
        var tower = form.Int(RequestFields.Tower);
        // The floor comes from the stored progress, not from the form, so a request can neither
        // skip a floor nor repeat a won one.
        var floor = NextFloor(visit, tower);
        var team = ModeFights.TeamOf(visit, form);
        PayEntry(visit, form, floor);

        var enemies = EnemiesOf(visit, floor);
        var setup = new FightSetup(
            FightType.Tower,
            ModeFights.NewSeed(visit),
            ModeFights.HeroesOf(visit, team),
            [enemies.Select(id => UnitSetup.Of(visit, id, floor.Level)).ToList()]
        )
        {
            MaxTurns = ModeFights.MaxTurns,
            DmgMultPlayer = floor.PlayerDamageMod,
            DmgMultEnemy = floor.EnemyDamageMod,
        };
        var fight = ModeFights.Open(visit, FightType.Tower, tower, floor.Floor, team, setup);
        visit.Reply(
            new TowerFloorStartT
            {
                FightId = fight.Id,
                FightSeed = setup.Seed,
                MaxTurns = ModeFights.MaxTurns,
                Encounter = new() { Enemies = [.. enemies] },
            }
        );
    }

    public static void Finish(Visit visit, Form form)
    {
        var fight = ModeFights.Reported(visit, FightType.Tower, form);
        var loot = new Loot(visit) { Team = [.. fight.HeroIds.Select(visit.Character.Hero)] };
        var won = ModeFights.IsWon(visit, fight.Setup, form);
        if (won)
        {
            Climb(visit, fight, loot);
            visit.Count(QuestTaskType.CLEAR_TOWER);
        }
        visit.AddEventDrops(loot, Feature.TOWER, won);
        visit.Reply(new TowerFloorFinishT { Rewards = loot.ToMessage() }, Progress(visit));
    }

    /// <summary>The towers that the character has started, for the session's answer and after each floor.</summary>
    public static TowersUpdateT Progress(Visit visit) =>
        new()
        {
            StartedTowers =
            [
                .. visit.Character.Modes.Towers.Select(tower => new TowerT
                {
                    Id = tower.Key,
                    LastCompletedFloor = tower.Value,
                }),
            ],
        };

    /// <summary>A floor is fought once: its win opens the next one and pays the first-completion reward.</summary>
    static void Climb(Visit visit, ModeFight fight, Loot loot)
    {
        visit.Character.Modes.Towers[fight.Place] = fight.Step;
        visit.TryGetTowerFloor(fight.Place, fight.Step, out var floor);
        // Adventure rank is worked out from AXP, so this gain can open towers that NextFloor
        // refused before.
        visit.Wallet.Add(ResType.AXP, floor.GetAdventureXpOfWin());
        loot.AddPool(floor.FirstCompletionReward);
    }

    static StaticTowerFloor NextFloor(Visit visit, int tower)
    {
        if (!visit.TryGetTower(tower, out var row))
            throw new Refusal("invalid_tower");
        if (visit.AdventureRank < row.RequiredAdventureRank)
            throw Refusal.NotUnlocked();
        // A tower not yet started counts as 0 and begins at floor 1. With 20 floors all won, floor
        // 21 is looked up, not found, and refused as finished.
        var number = visit.Character.Modes.Towers.GetValueOrDefault(tower) + 1;
        return visit.TryGetTowerFloor(tower, number, out var floor) ? floor : throw new Refusal("tower_finished");
    }

    static void PayEntry(Visit visit, Form form, StaticTowerFloor floor)
    {
        var type = visit.GetResourceType(floor.CostType);
        // The client sends the price it showed, and both resource and amount must match the
        // floor's. The form only confirms the price; what is paid comes from the static data.
        if (form.Int(RequestFields.CostsResourceId) != (int)type || form.Long(RequestFields.CostsValue) != floor.Cost)
            throw Refusal.PriceChanged();
        visit.Wallet.Pay(type, floor.Cost);
    }

    /// <summary>The client stands at most five enemies on a floor, and loads every one of them into the fight.</summary>
    static List<int> EnemiesOf(Visit visit, StaticTowerFloor floor)
    {
        List<int> enemies = visit.TryGetEncounter(floor.Encounter, out var encounter)
            ? [.. Values(encounter.FixedEncountersLength, encounter.FixedEncounters).Select(id => (int)id)]
            : [];
        // A missing encounter leaves the list empty and is refused here, just as six enemies are.
        // One unknown unit refuses the whole floor.
        return
            enemies.Count is > 0 and <= MaxEnemies
            && enemies.All(id => visit.TryGetStaticUnit(id, out _) != UnitType.None)
            ? enemies
            : throw new Refusal("invalid_tower");
    }

    const int MaxEnemies = 5;
}
