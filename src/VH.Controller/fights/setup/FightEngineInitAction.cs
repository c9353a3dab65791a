namespace VH.Controller;

/// <summary>
/// Loads the current fight into the engine, up to its first turn. A guild hunt goes on in the fight that it has, with a
/// new phase of the sentinel or a new team of heroes.
/// </summary>
public sealed class FightEngineInitAction(bool clearInput, bool fullHealth, bool log) : AGameAction
{
    const int NoUnit = -1;

    protected override void DoExecute()
    {
        var fight = GameModel.Fight;
        var isHunt = fight.Type == FightType.GuildHunt;
        var mode = isHunt ? GameModel.GuildHunts.InitMode : GuildHuntInitMode.Full;
        var reset = mode == GuildHuntInitMode.Full;
        var initEnemies = mode != GuildHuntInitMode.NewHeroes;

        if (reset)
            new FightEngineInitFightAction(checkSeed: true).Execute();
        if (log && Fight.WriteLogs)
            FE.DebugOpenHostside(FightEngineLogType.Setup, fight.Seed, extra: 0, append: reset ? 0 : 1);
        InitUnits(fight, initHeroes: mode != GuildHuntInitMode.NewSentinelPhase, initEnemies, isHunt);
        if (reset)
            fight.SetWave(0);
        FE.CreateLoader(GameModel.StaticData)
            .Start(fight.Type, reset, isHunt && initEnemies ? (long)GameModel.GuildHunts.TotalHealth : null);
        FE.DebugClose();

        (fight.CurrentUnitIndex, fight.State) = (NoUnit, FightState.Wait);
        if (isHunt ? reset : clearInput)
            fight.Input.Clear();
        if (log)
            FightSummary.LogFightDetails(fight);
    }

    /// <summary>A hunt's enemies keep the health that the earlier phases left them.</summary>
    void InitUnits(Fight fight, bool initHeroes, bool initEnemies, bool isHunt)
    {
        if (initHeroes)
            InitHeroes(fight);
        if (initEnemies)
            InitEnemies(fight, atFullHealth: !isHunt);
    }

    void InitHeroes(Fight fight)
    {
        foreach (var (position, hero) in fight.Heroes.Take(Fight.UnitsPerTeam).Index())
            InitUnit(Fight.HeroStartIndex + position, hero, fullHealth);
    }

    void InitEnemies(Fight fight, bool atFullHealth)
    {
        foreach (var (number, wave) in fight.Waves.Index())
        {
            FE.FightInitSetWave(number);
            foreach (var (position, enemy) in wave.Enemies.Index())
                InitUnit(Fight.EnemyStartIndex + position, enemy, atFullHealth);
        }
    }

    static void InitUnit(int index, Fighter fighter, bool atFullHealth) =>
        new FightEngineInitUnitAction(
            index,
            fighter,
            initSkills: true,
            customEquipment: null,
            atFullHealth,
            addPerks: true
        ).Execute();
}
