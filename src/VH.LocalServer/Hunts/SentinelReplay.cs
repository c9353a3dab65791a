namespace VH.LocalServer;

/// <summary>
/// Plays a reported hunt again: each beaten phase brings the next, each fallen team the next, as the client fights
/// it. What counts is the damage to the sentinel over all of it.
/// </summary>
static class SentinelReplay
{
    /// <summary>No honest hunt reaches this; it only bounds a replay of crafted inputs.</summary>
    const int MaxStages = 500;

    public static long Damage(Visit visit, SentinelType sentinel, int seed, List<UnitSetup[]> teams, byte[] inputs)
    {
        var simulator = visit.Realm.Simulator;
        var enemies = new SentinelEnemies(visit, sentinel, seed);
        var (phase, team) = (1, 0);
        var (wave, health) = enemies.Phase(phase, isFirst: true);
        var setup = new FightSetup(FightType.GuildHunt, seed, teams[0], [wave])
        {
            MaxTurns = enemies.Config.MaxTurns,
            SentinelHealth = health,
        };
        var outcome = simulator.Replay(setup, inputs);
        var used = outcome.Inputs.Length;
        for (var stage = 0; stage < MaxStages; stage++)
        {
            if (outcome.IsWin)
            {
                enemies.Remember(simulator.Engine, wave);
                (wave, health) = enemies.Phase(++phase, isFirst: false);
                outcome = simulator.ReplayNextPhase(wave, health, inputs.AsSpan(used));
            }
            else if (outcome.Turns < enemies.Config.MaxTurns && team + 1 < teams.Count && teams[team + 1].Length > 0)
                outcome = simulator.ReplayNextTeam(teams[++team], inputs.AsSpan(used));
            else
                break;
            used += outcome.Inputs.Length;
        }
        return outcome.SentinelDamage;
    }
}
