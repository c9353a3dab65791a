using VH.Simulation;

namespace VH.Rules;

/// <summary>Plays a loaded fight to its end turn by turn, with the engine choosing every skill and target.</summary>
public static class AutomaticFight
{
    const int ByPattern = -1;
    const int TargetsPerSkill = 8;

    /// <summary>Two sides that cannot hurt each other would otherwise fight for ever where there is no turn limit.</summary>
    const int MaxUnitTurns = 100_000;

    /// <summary>Adds each hero action to the inputs. A refused action ends the fight with an error.</summary>
    public static (FightResultCode Result, int UnitTurns) Play(FightEngine engine, int maxTurns, List<byte> inputs)
    {
        var unitTurns = 0;
        while (!IsPastLimit(engine, maxTurns) && unitTurns < MaxUnitTurns)
        {
            var health = (FightTeamHealth)engine.fight_start_proceed();
            if (health == FightTeamHealth.AllAlive)
            {
                unitTurns++;
                if (PlayTurn(engine, maxTurns, inputs) is { } end)
                    return (end, unitTurns);
            }
            else if (health != FightTeamHealth.PlayerAlive)
                return (FightResultCode.Defeat, unitTurns);
            else if (engine.fight_get_wave() + 1 < engine.fight_get_wave_count())
                engine.fight_start_wave(engine.fight_get_wave() + 1);
            else
                return (FightResultCode.Win, unitTurns);
        }
        return (FightResultCode.TurnLimitReached, unitTurns);
    }

    /// <summary>
    /// The best target as a position that an input byte can hold. When every enemy left is shrouded there is no best
    /// one; aiming at a shrouded enemy has the same effect as aiming at nobody.
    /// </summary>
    public static int GetTarget(FightEngine engine, int hero)
    {
        if (engine.targeting_get_best_target(hero) is >= 0 and var best)
            return best;
        for (var position = 0; position < FightLoader.UnitsPerTeam; position++)
        {
            if (engine.unit_get_health(FightLoader.UnitsPerTeam + position) > 0)
                return position;
        }
        return 0;
    }

    static bool IsPastLimit(FightEngine engine, int maxTurns) => maxTurns != 0 && engine.fight_get_turn() > maxTurns;

    static FightResultCode? PlayTurn(FightEngine engine, int maxTurns, List<byte> inputs)
    {
        while (engine.fight_proceed_to_ready() == 0) { }
        engine.fight_turn_start();
        var unit = engine.unit_get_current();
        if (engine.unit_get_health(unit) < 1 || engine.fight_get_stun() > 0)
            return null;

        // A side that falls as the turn starts decides the fight even in the turn that passes the limit.
        var health = (FightTeamHealth)engine.fight_get_team_health();
        if (IsPastLimit(engine, maxTurns) && health != FightTeamHealth.AllAlive)
            return health == FightTeamHealth.PlayerAlive ? FightResultCode.Win : FightResultCode.Defeat;
        if (IsPastLimit(engine, maxTurns) || health != FightTeamHealth.AllAlive)
            return null;
        return unit < FightLoader.UnitsPerTeam ? ActAsHero(engine, unit, inputs) : ActAsEnemy(engine);
    }

    static FightResultCode? ActAsEnemy(FightEngine engine) =>
        engine.fight_execute_skill_enemy() < 0 ? FightResultCode.ErrorExecuteEnemySkill : null;

    static FightResultCode? ActAsHero(FightEngine engine, int hero, List<byte> inputs)
    {
        var target = GetTarget(engine, hero);
        var slot = engine.fight_execute_skill_player(target, ByPattern);
        if (slot < 0)
            return FightResultCode.ErrorExecutePlayerSkill;
        inputs.Add((byte)(target + TargetsPerSkill * slot));
        return null;
    }
}
