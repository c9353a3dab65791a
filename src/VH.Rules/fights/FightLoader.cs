using VH.Simulation;

namespace VH.Rules;

/// <summary>
/// Puts rules and units into a fight engine. The client and the server both load through this class, because a replay
/// agrees with the fight only if every call here was the same.
/// </summary>
public sealed partial class FightLoader(FightEngine engine, IStaticData rules)
{
    public const int UnitsPerTeam = 5;

    /// <summary>Told of rows that are missing or at fault. Loading goes on without them.</summary>
    public Action<StaticDataProblem>? OnProblem { get; init; }

    /// <summary>Told of every talent, perk and status that a unit receives.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>Sets up a fresh fight on an engine that has the rules.</summary>
    public void LoadFight(FightSetup fight)
    {
        var seed = fight.Seed == 0 ? FightSetup.FallbackSeed : fight.Seed;
        engine.fight_init(seed, fight.MaxTurns, fight.DmgMultPlayer, fight.DmgMultEnemy);
        LoadHeroes(fight.Heroes);
        LoadWaves(fight.Waves);
        Start(fight.Type, isFresh: true, fight.SentinelHealth);
    }

    public void LoadHeroes(IReadOnlyList<UnitSetup> heroes)
    {
        for (int position = 0, count = Math.Min(heroes.Count, UnitsPerTeam); position < count; position++)
            LoadUnit(position, heroes[position]);
    }

    public void LoadWaves(IReadOnlyList<IReadOnlyList<UnitSetup>> waves)
    {
        for (int wave = 0, count = waves.Count; wave < count; wave++)
        {
            engine.fight_init_set_wave(wave);
            var enemies = waves[wave];
            for (int position = 0, enemyCount = enemies.Count; position < enemyCount; position++)
                LoadUnit(UnitsPerTeam + position, enemies[position]);
        }
    }

    /// <summary>The last step, once the units are in. Only a guild hunt goes on with a fight that is not fresh.</summary>
    public void Start(FightType type, bool isFresh, long? sentinelHealth)
    {
        if (isFresh)
            engine.fight_start_wave(0);
        if (type == FightType.CampaignStage)
            engine.fight_init_start_boost();
        engine.fight_start_proceed();
        if (sentinelHealth is { } health)
            engine.fight_init_sentinel_dmg(health);
    }

    void Warn(string message) => OnProblem?.Invoke(new(message, IsError: false));

    void Complain(string message) => OnProblem?.Invoke(new(message, IsError: true));
}
