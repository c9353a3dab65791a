/*
 * Writes the text of one fight to replay_log: a header with the seed, the units and the decoded
 * input, a line ahead of each turn, the events and unit state after it, and a verdict at the end.
 * With replay_log null the entry points do nothing, so a fight without a log builds no strings
 * here. log_units serves both the start and every turn end, so a change to its lines shows in both
 * places. The methods assign no engine field, which keeps logging from altering the outcome.
 */
namespace VH.Simulation;

// The text of a verbose replay. The client writes the same lines as it plays, so that the two can be compared.
public sealed partial class FightEngine
{
    /// <summary>
    /// The trailing space of this rule and of WAVE_RULE is part of the printed text; TURN_RULE has
    /// none.
    /// </summary>
    const string FIGHT_RULE = "================================================= ";
    const string WAVE_RULE = "------------------------------------------------- ";
    const string TURN_RULE = "------------------------------------------";

    void log_replay_start(ReadOnlySpan<byte> input)
    {
        if (replay_log is not { } log)
            return;
        log.line($"\n\n{FIGHT_RULE}");
        log.line($"Start Fight! Seed: {rng.seed}, Waves: {wave_count}, Turn Limit: {turn_limit}");
        log.line($"damage mult player: {dmg_mult_player}, damage mult enemy: {dmg_mult_enemy}");
        log_units(log);
        log.line($"--- Input ({input.Length})");
        // One input byte holds both a target and a skill slot, so the printed position is also the
        // byte's offset in the input.
        for (var position = 0; position < input.Length; position++)
        {
            var (target, slot) = decode_input(input[position]);
            log.line($"{position}: Target: {target}, Skill: {slot}");
        }
        log.line($"---");
    }

    /// <summary>
    /// When replay_log is null, the ?. operator skips the argument too, so the string is not built
    /// and side_name is not called.
    /// </summary>
    void log_turn_header(Unit unit) =>
        replay_log?.line(
            $"\n{TURN_RULE}\n{side_name(unit)} Turn: Unit {unit.index}, RNG: Count {rng.count}, Num {rng.number}"
        );

    void log_turn_end()
    {
        if (replay_log is not { } log)
            return;
        // Health prints the number of an enum constant and is not measured from the units; their
        // real health follows in log_units.
        log.line($"Turn: {turn}, Health: {(int)FightTeamHealth.AllAlive} ");
        log.line($"Events Info:");
        // Just the first event_count entries belong to the turn being logged. Seven parameters are
        // printed for every record, whatever its type.
        foreach (var record in events.AsSpan(0, event_count))
        {
            var p = record.p;
            log.line(
                $"\tEvent: Type: {(int)record.type}, Params: ({p[0]}, {p[1]}, {p[2]}, {p[3]}, {p[4]}, {p[5]}, {p[6]})"
            );
        }
        log_units(log);
        // Flushing once a turn hands over the finished turn's lines before the next one begins.
        log.flush();
    }

    void log_replay_end(FightResultCode result)
    {
        if (replay_log is not { } log)
            return;
        // The last arm takes every code not named above it, so a new error code prints as
        // ERROR_NO_NEXT_UNIT until it gets an arm of its own.
        var verdict = result switch
        {
            FightResultCode.Defeat => "Defeat",
            FightResultCode.Win => "Win",
            FightResultCode.TurnLimitReached => "Turn Limit Reached",
            FightResultCode.ErrorBadInputSkill => "Error: ERROR_BAD_INPUT_SKILL",
            FightResultCode.ErrorBadInputTarget => "Error: ERROR_BAD_INPUT_TARGET",
            FightResultCode.ErrorNotEnoughInput => "Error: ERROR_NOT_ENOUGH_INPUT",
            _ => "Error: ERROR_NO_NEXT_UNIT",
        };
        // Relies on the numeric order of the enum: a code up to TurnLimitReached counts as a fight
        // that ran to its end and gets the end state and closing rule. Renumbering the codes
        // changes what is printed.
        var finished = result <= FightResultCode.TurnLimitReached;
        if (finished)
            log_end_state(log);
        log.line($"Finish Fight {verdict}");
        if (finished)
            log.line($"{TURN_RULE}");
    }

    void log_end_state(DebugLog log)
    {
        log.line($"\n--- End State Start ---");
        foreach (var unit in units.Where(unit => unit.is_present))
            log.line(
                $" - unit {unit.index} = {unit.health} HP, {unit.atb_timer} AP, {unit.status_count} status effects"
            );
        // The sentinel totals appear when at least one behavior is registered; the presence of a
        // sentinel unit is not tested here.
        if (behaviors.count != 0)
            log.line(
                $"sentinel dmg total {sentinel_dmg_inflicted_total} (all phases), current phase {sentinel_dmg_inflicted} / {sentinel_dmg_start}"
            );
        log.line($"--- End State End ---");
    }

    /// <summary>
    /// Nests three levels, unit, skill and status, for present units in array order. Enums are cast
    /// to int, so the text holds their numbers and does not change when a member is renamed.
    /// </summary>
    void log_units(DebugLog log)
    {
        log.line($"Units Info:");
        foreach (var unit in units.Where(unit => unit.is_present))
        {
            log.line(
                $"{side_name(unit)}: Index: {unit.index}, Type: {unit.type}, Health: {unit.health}, HealthMax: {unit.health_max}, AtbTimer: {unit.atb_timer}, Stats: ({debug_describe_stats(unit.index)}), Status Effects: {unit.status_count}"
            );
            foreach (var skill in unit.skills)
                log.line(
                    $"\tSkill: Index: {skill.index}, DamagePercentage: {skill.damage.dmg_perc1}, DamageVariance: {skill.damage.dmg_variance}, DamageType: {(int)skill.dmg_type}, TargetType: {(int)skill.target_type}"
                );
            foreach (var status in unit.counted_statuses)
                log.line(
                    $"\t\tStatus Effect: Type {(int)status.type}, TypeIdx {status.index}, Duration: {status.duration}/{status.duration_limit}, Flags: {(int)status.flags}, Value: {status.value}, Src: {status.source}"
                );
        }
    }

    /// <summary>A unit's stats as the logs print them.</summary>
    public string debug_describe_stats(int index)
    {
        // The index is a position in units. log_units passes unit.index, so each unit has to stand
        // at the position that its own index names.
        var s = units[index].stats;
        // The joined pieces are formatted as one interpolated string, so the invariant culture
        // covers them all and a fraction prints as 12.5 on every machine, not as 12,5.
        return string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"hp:{s[STAT_HP]}, atk:{s[STAT_ATK]}, def:{s[STAT_DEF]}, agi:{s[STAT_AGI]}, "
                + $"acc:{s[STAT_ACC]}, res:{s[STAT_RES]}, crit:{s[STAT_CRITC]}/{s[STAT_CRITD]}, "
                + $"dmgElites:{s[STAT_BOSSDMG]}, heal:{s[STAT_HEALINGREC]}/{s[STAT_HEALINGEFF]}, "
                + $"fire:{s[STAT_FIREDMG]}/{s[STAT_FIREDMGRED]}, nature:{s[STAT_NATUREDMG]}/{s[STAT_NATUREDMGRED]}, "
                + $"water:{s[STAT_WATERDMG]}/{s[STAT_WATERDMGRED]}, light:{s[STAT_LIGHTDMG]}/{s[STAT_LIGHTDMGRED]}, "
                + $"shadow:{s[STAT_SHADOWDMG]}/{s[STAT_SHADOWDMGRED]}, "
                + $"xpRec:{s[STAT_XPREC]}, vcRec:{s[STAT_VCREC]}, lootC:{s[STAT_LOOTC]}, petD:{s[STAT_PETD]}"
        );
    }

    static string side_name(Unit unit) => unit.is_player ? "Player" : "Enemy";
}
