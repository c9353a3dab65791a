namespace VH.Simulation;

// The replay of a recorded fight: one byte for each hero action, the target in bits 0-2 and the skill slot in bits 3-4.
public sealed partial class FightEngine
{
    const int INPUT_TARGET_MASK = 0b111;
    const int INPUT_SLOT_SHIFT = 3;
    const int INPUT_SLOT_MASK = 0b11;
    const int MAX_INPUT_LENGTH = 1 << 20;

    /// <summary>Rules can keep the heroes from ever acting; a replay gives up after so many turns without them.</summary>
    const int MAX_TURNS_WITHOUT_INPUT = 10_000;

    byte[] input_buffer = [];
    int input_length;
    int input_pos;

    /// <summary>The debug log while a verbose replay runs.</summary>
    DebugLog? replay_log;

    bool is_past_turn_limit => turn_limit != 0 && turn > turn_limit;

    /// <summary>Plays a fight that has just been set up to its end, and returns a <see cref="FightResultCode"/>.</summary>
    public int fight_verify(ReadOnlySpan<byte> input, int inputLength, bool verbose)
    {
        input = input[..clamp(inputLength, 0, input.Length)];
        (events_enabled, replay_log, input_pos) = (verbose, verbose ? debug_log : null, 0);
        log_replay_start(input);
        var result = replay_waves(input);
        log_replay_end(result);
        replay_log = null;
        return (int)result;
    }

    public void fight_verify_set_input_hostside(int position, int data)
    {
        if (position is < 0 or >= MAX_INPUT_LENGTH)
            return;
        if (position >= input_buffer.Length)
            Array.Resize(ref input_buffer, 2 * (position + 1));
        input_buffer[position] = (byte)data;
        input_length = Math.Max(input_length, position + 1);
    }

    /// <summary>Replays the stored bytes; verbosely when the second argument is exactly 1.</summary>
    public int fight_verify_hostside(int length, int verbose) =>
        fight_verify(input_buffer.AsSpan(0, input_length), length, verbose == 1);

    /// <summary>How many inputs the last replay used.</summary>
    public int fight_verify_get_input_pos() => input_pos;

    static (int target, int slot) decode_input(byte input) =>
        (input & INPUT_TARGET_MASK, (input >> INPUT_SLOT_SHIFT) & INPUT_SLOT_MASK);

    FightResultCode replay_waves(ReadOnlySpan<byte> input)
    {
        for (var next = 0; ; next++)
        {
            replay_log?.line($"fight_start_wave {next}");
            fight_start_wave(next);
            var result = replay_wave(input);
            if (result != FightResultCode.Win)
                return result;
            if (is_past_turn_limit || wave + 1 >= wave_count)
            {
                replay_log?.line($"cancel. {(is_past_turn_limit ? "turn limit" : "all waves done")}.");
                return result;
            }
            replay_log?.line($"{WAVE_RULE}\nStart Wave: {wave + 2} of {wave_count}");
        }
    }

    FightResultCode replay_wave(ReadOnlySpan<byte> input)
    {
        var turnsWithoutInput = 0;
        while (!is_past_turn_limit)
        {
            replay_log?.line($"fight_start_proceed");
            if ((FightTeamHealth)fight_start_proceed() is not FightTeamHealth.AllAlive and var health)
            {
                replay_log?.line($"cancel proceed. team health: {(int)health}");
                return wave_result(health);
            }
            if (++turnsWithoutInput > MAX_TURNS_WITHOUT_INPUT || proceed_to_next_unit() is not { } unit)
                return FightResultCode.ErrorNoNextUnit;

            var inputsBefore = input_pos;
            if (replay_turn(unit, input) is { } result)
                return result;
            if (input_pos != inputsBefore)
                turnsWithoutInput = 0;
        }
        return wave_result(FightTeamHealth.AllAlive);
    }

    Unit? proceed_to_next_unit()
    {
        fight_proceed_to_ready(stepLimit: int.MaxValue);
        replay_log?.line($"fight_proceed iterations: {proceed_count}");
        return current_unit;
    }

    /// <summary>Returns how the wave ended if it did so before the unit could act, or what was wrong with the input.</summary>
    FightResultCode? replay_turn(Unit unit, ReadOnlySpan<byte> input)
    {
        if (!start_done)
            replay_log?.line($"Turn start, start actions will be executed now");
        replay_log?.line($"fight_turn_start");
        fight_turn_start();
        if (!unit.is_alive || stunned)
            return null;
        if (team_health() is not FightTeamHealth.AllAlive and var health)
        {
            replay_log?.line($"cancel. team health: {(int)health}");
            return wave_result(health);
        }

        if (!unit.is_player)
            replay_enemy_action(unit);
        else if (is_past_turn_limit)
            return null;
        else if (replay_hero_action(unit, input) is { } error)
            return error;
        log_turn_end();
        return null;
    }

    void replay_enemy_action(Unit enemy)
    {
        log_turn_header(enemy);
        replay_log?.line($"fight_execute_skill_enemy");
        if (fight_execute_skill_enemy() is < 0 and var refusal)
            replay_log?.line($"Finish Fight Error: ERROR_EXECUTE_ENEMY_SKILL (Code {refusal})\n{TURN_RULE}");
    }

    FightResultCode? replay_hero_action(Unit hero, ReadOnlySpan<byte> input)
    {
        log_turn_header(hero);
        if (input_pos >= input.Length)
            return FightResultCode.ErrorNotEnoughInput;
        var (target, slot) = decode_input(input[input_pos]);
        replay_log?.line($"Target: {target}, Skill Index: {slot}");
        replay_log?.flush();
        if (target >= SIDE_SLOTS)
            return FightResultCode.ErrorBadInputTarget;
        if (slot >= SKILL_SLOTS)
            return FightResultCode.ErrorBadInputSkill;

        // A refused action costs the byte and the turn all the same.
        input_pos++;
        replay_log?.line($"fight_execute_skill_player {target}, {slot}");
        if (fight_execute_skill_player(target, slot) is < 0 and var refusal)
            replay_log?.line($"Finish Fight Error: ERROR_EXECUTE_PLAYER_SKILL (Code {refusal})\n{TURN_RULE}");
        return null;
    }

    FightResultCode wave_result(FightTeamHealth health)
    {
        if (health == FightTeamHealth.PlayerAlive)
            return FightResultCode.Win;
        replay_log?.line($"cancel. team health: {(int)health}");
        return health == FightTeamHealth.AllAlive ? FightResultCode.TurnLimitReached : FightResultCode.Defeat;
    }
}
