namespace VH.Simulation;

// What the host may ask about the fight and its ten active slots. Nothing here changes any state.
public sealed partial class FightEngine
{
    /// <summary>The slot of the unit whose turn it is, or -1.</summary>
    public int unit_get_current() => index_of(current_unit);

    public int unit_get_health(int index) => units[index].health;

    public int unit_get_max_health(int index) => units[index].health_max;

    public int unit_get_shield(int index) => units[index].shield;

    public int unit_get_stat(int index, int stat) => units[index].stats[(StatType)stat];

    public ulong unit_get_atb_timer(int index) => units[index].atb_timer;

    public int unit_get_cooldown(int index, int skillIndex) =>
        is_skill_slot(skillIndex) ? units[index].cooldown[skillIndex] : 0;

    public int unit_get_element(int index) => (int)units[index].element;

    public int unit_get_pattern_index(int index) => units[index].pattern_index;

    /// <summary>The table index of the skill in a slot, or -1.</summary>
    public int unit_get_skill(int index, int skillIndex) => units[index].skill_in(skillIndex)?.index ?? NONE;

    public int unit_get_status_count(int index) => units[index].status_count;

    /// <summary>The table index of the status at a position of the unit's list.</summary>
    public int unit_get_status_index(int index, int statusIndex) => units[index].statuses[statusIndex].index;

    /// <summary>0 for a record that has been emptied and not yet compacted away.</summary>
    public int unit_get_status_type(int index, int statusIndex) => (int)units[index].statuses[statusIndex].type;

    public int unit_get_status_duration(int index, int statusIndex) => units[index].statuses[statusIndex].duration;

    public int unit_get_status_durationlimit(int index, int statusIndex) =>
        units[index].statuses[statusIndex].duration_limit;

    public int unit_get_status_value(int index, int statusIndex) => units[index].statuses[statusIndex].value;

    public int unit_get_status_source(int index, int statusIndex) => units[index].statuses[statusIndex].source;

    public int unit_get_status_flags(int index, int statusIndex) => (int)units[index].statuses[statusIndex].flags;

    /// <summary>The hero turns so far. Enemy turns and extra turns are not counted.</summary>
    public int fight_get_turn() => turn;

    /// <summary>3 while both sides stand, 1 for the heroes alone, 2 for the enemies alone, 0 for nobody.</summary>
    public int fight_get_team_health() => (int)team_health();

    public int fight_get_wave() => wave;

    public int fight_get_wave_count() => wave_count;

    /// <summary>1 when the current unit has lost its turn to a stun.</summary>
    public int fight_get_stun() => stunned ? 1 : 0;

    public int fight_get_last_skill_slot() => last_skill_slot;

    /// <summary>Which passive of its skill ran last; 100 when the last skill was a chosen one.</summary>
    public int fight_get_last_passive_sub_slot() => last_passive_sub_slot;

    public int fight_get_rng_seed() => rng.seed;

    public int fight_get_rng_count() => rng.count;

    public int fight_get_rng_number() => rng.number;

    public long fight_get_sentinel_dmg_inflicted() => sentinel_dmg_inflicted;

    public long fight_get_sentinel_dmg_inflicted_total() => sentinel_dmg_inflicted_total;

    public long fight_get_proceed_count() => proceed_count;
}
