namespace VH.Simulation;

// The start of a fight and of its waves. The engine never ends either: the caller reads the team health and decides.
public sealed partial class FightEngine
{
    const int MIN_START_BOOST = 5;
    const int MAX_START_BOOST = 25;

    /// <summary>Starts an empty fight. A damage multiplier, in percent, counts as 100 when it is below 1.</summary>
    public void fight_init(int seed, int turnLimit, int dmgMultPlayer, int dmgMultEnemy)
    {
        if (seed == 0)
            debug_log?.line($"{ENGINE_INIT_HEADER}");
        else
            debug_log?.line($"\n\n- - - Fight Init (Seed {seed}) - - -");
        debug_log?.line(
            $"fightInit seed: {seed}, turnLimit: {turnLimit}, dmgMultPlayer: {dmgMultPlayer}, dmgMultEnemy: {dmgMultEnemy}"
        );

        rng.rng_seed(seed);
        (turn, turn_limit, wave, wave_count) = (0, turnLimit, 0, 1);
        dmg_mult_player = dmgMultPlayer < 1 ? 100 : dmgMultPlayer;
        dmg_mult_enemy = dmgMultEnemy < 1 ? 100 : dmgMultEnemy;
        start_done = stunned = passives_pending = passive_pass = soulmates_bound = marks_set = afterlives_given = false;
        sentinel_dmg_start = sentinel_dmg_inflicted = sentinel_dmg_inflicted_total = 0;
        (last_skill_slot, last_passive_sub_slot, last_fallen) = (PRIMARY_SLOT, NO_PASSIVE_SUB_SLOT, null);
        passive_cause = NO_PASSIVE_CAUSE;
        (event_count, events_enabled, proceed_count) = (0, true, 0);
        clear_units();
    }

    /// <summary>Selects the wave whose enemies the unit entries describe.</summary>
    public void fight_init_set_wave(int wave)
    {
        debug_log?.line($"setWave: {wave}");
        this.wave = wave;
    }

    public void fight_init_set_turn(int turn)
    {
        debug_log?.line($"setTurn: {turn}");
        this.turn = turn;
    }

    /// <summary>Gives each hero a random head start, at the cost of one draw.</summary>
    public void fight_init_start_boost()
    {
        foreach (var hero in side(heroes: true))
        {
            if (!hero.is_present)
                continue;
            hero.atb_timer = atb_percent(rng.rng_range(MIN_START_BOOST, MAX_START_BOOST));
            debug_log?.line($"startBoost applied to unit index {hero.index} -> {hero.atb_timer}");
        }
    }

    /// <summary>Brings in a wave's enemies. The heroes keep their health, statuses and timers.</summary>
    public void fight_start_wave(int wave)
    {
        this.wave = wave;
        behaviors.clear();
        // From here on the fight writes the slots, the empty ones too, without telling them.
        foreach (var unit in units)
            unit.is_blank = false;
        if (wave == 0)
            player_count = muster(heroes: true);
        else if (wave is > 0 and < MAX_WAVES)
            foreach (var staged in staged_wave(wave))
                slot_to_edit(staged.index).copy_from(staged);
        enemy_count = muster(heroes: false);
        event_count = 0;
    }

    void clear_units()
    {
        foreach (var unit in units)
            unit.clear(empty_unit);
        // Most fights have one wave, and the staged slots that nothing has written are still empty.
        foreach (var unit in staged_units.AsSpan(0, staged_waves_written * SIDE_SLOTS))
            unit.clear(empty_unit);
        staged_waves_written = 0;
        behaviors.clear();
        (player_count, enemy_count, current_unit) = (0, 0, null);
        pace_is_known = stats_are_current = answered_kinds_known = talent_owners_known = false;
    }

    /// <summary>Counts a side's units and notes their behaviours.</summary>
    int muster(bool heroes)
    {
        var count = 0;
        foreach (var unit in side(heroes))
        {
            if (!unit.is_present)
                continue;
            count++;
            if (unit.behavior != BEHAVIOR_NONE)
                behaviors.add(unit.behavior);
        }
        return count;
    }

    FightTeamHealth team_health() =>
        (side_stands(heroes: true) ? FightTeamHealth.PlayerAlive : FightTeamHealth.AllDead)
        | (side_stands(heroes: false) ? FightTeamHealth.EnemyAlive : FightTeamHealth.AllDead);

    /// <summary>Whether any unit of a side lives.</summary>
    bool side_stands(bool heroes) => (roster.living & side_slots(heroes)) != 0;
}
