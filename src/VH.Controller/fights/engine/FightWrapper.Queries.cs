/*
 * Reads the state of the fight and its units from the engine at each call. Nothing is cached here,
 * so two reads with a step or a skill between them can differ. Methods for a unit take its index
 * first, and those for a skill or status take a second index within that unit.
 */
namespace VH.Controller;

// The state of the fight and of its units.
public sealed partial class FightWrapper
{
    /// <summary>
    /// FightAtbManager.StartNextTurn reads a negative result as no unit to act and moves the fight
    /// to its check state. Otherwise an index below Fight.EnemyStartIndex means a player's turn,
    /// and one from there up an enemy's.
    /// </summary>
    public int UnitGetCurrent() => engine.unit_get_current();

    public int UnitGetHealth(int index) => engine.unit_get_health(index);

    public int UnitGetMaxHealth(int index) => engine.unit_get_max_health(index);

    public int UnitGetShield(int index) => engine.unit_get_shield(index);

    public int UnitGetStat(int index, int stat) => engine.unit_get_stat(index, stat);

    /// <summary>
    /// The timer is unsigned and 64 bits wide, as in UnitSetAtbTimer and DebugSetAtb; narrowing it
    /// to int could lose its upper bits.
    /// </summary>
    public ulong UnitGetAtbTimer(int index) => engine.unit_get_atb_timer(index);

    public int UnitGetCooldown(int index, int skillIndex) => engine.unit_get_cooldown(index, skillIndex);

    public int UnitGetElement(int index) => engine.unit_get_element(index);

    public int UnitGetPatternIndex(int index) => engine.unit_get_pattern_index(index);

    public int UnitGetSkill(int index, int skillIndex) => engine.unit_get_skill(index, skillIndex);

    /// <summary>
    /// Status details are read one at a time by index, so take the count anew after anything that
    /// may add or remove a status.
    /// </summary>
    public int UnitGetStatusCount(int index) => engine.unit_get_status_count(index);

    public int UnitGetStatusIndex(int index, int statusIndex) => engine.unit_get_status_index(index, statusIndex);

    public int UnitGetStatusType(int index, int statusIndex) => engine.unit_get_status_type(index, statusIndex);

    public int UnitGetStatusDuration(int index, int statusIndex) => engine.unit_get_status_duration(index, statusIndex);

    public int UnitGetStatusDurationlimit(int index, int statusIndex) =>
        engine.unit_get_status_durationlimit(index, statusIndex);

    public int UnitGetStatusValue(int index, int statusIndex) => engine.unit_get_status_value(index, statusIndex);

    public int UnitGetStatusSource(int index, int statusIndex) => engine.unit_get_status_source(index, statusIndex);

    public int UnitGetStatusFlags(int index, int statusIndex) => engine.unit_get_status_flags(index, statusIndex);

    public int FightGetTurn() => engine.fight_get_turn();

    public int FightGetTeamHealth() => engine.fight_get_team_health();

    public int FightGetWave() => engine.fight_get_wave();

    public int FightGetWaveCount() => engine.fight_get_wave_count();

    public int FightGetStun() => engine.fight_get_stun();

    public int FightGetLastSkillSlot() => engine.fight_get_last_skill_slot();

    public int FightGetLastPassiveSubSlot() => engine.fight_get_last_passive_sub_slot();

    public int FightGetRngSeed() => engine.fight_get_rng_seed();

    public int FightGetRngCount() => engine.fight_get_rng_count();

    public int FightGetRngNumber() => engine.fight_get_rng_number();

    /// <summary>
    /// Both sentinel damage totals are long, as is the amount given to FightInitSentinelDmg, so
    /// keep them out of int arithmetic.
    /// </summary>
    public long FightGetSentinelDmgInflicted() => engine.fight_get_sentinel_dmg_inflicted();

    public long FightGetSentinelDmgInflictedTotal() => engine.fight_get_sentinel_dmg_inflicted_total();

    /// <summary>
    /// StartNextTurn writes this to the fight log as the number of proceed iterations.
    /// </summary>
    public long FightGetProceedCount() => engine.fight_get_proceed_count();
}
