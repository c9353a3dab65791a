/*
 * Sets up a fight and fills in its units by passing each value to the shared engine field.
 * FightInit takes the values for the whole fight, while the unit methods take a unit's index first
 * and add to that unit call by call: its base values, then skills, talents, perks and statuses,
 * with UnitFinishSetup to close it.
 */
namespace VH.Controller;

// Setting up a fight and its units.
public sealed partial class FightWrapper
{
    public void FightInitSentinelDmg(long damage) => engine.fight_init_sentinel_dmg(damage);

    /// <summary>
    /// The seed goes to the engine, which draws the random numbers; FightGetRngSeed and
    /// FightGetRngCount read that state back.
    /// </summary>
    public void FightInit(int seed, int turnLimit, int dmgMultPlayer, int dmgMultEnemy) =>
        engine.fight_init(seed, turnLimit, dmgMultPlayer, dmgMultEnemy);

    public void FightInitSetWave(int wave) => engine.fight_init_set_wave(wave);

    public void FightInitSetTurn(int turn) => engine.fight_init_set_turn(turn);

    public void FightInitStartBoost() => engine.fight_init_start_boost();

    public void UnitAddPerk(int index, int perkType, ulong perkValue) =>
        engine.unit_add_perk(index, perkType, perkValue);

    /// <summary>
    /// All eleven arguments are int, so check their order with care: the four growth values run hp,
    /// atk, def, agi and sit between upgrade and health.
    /// </summary>
    public void UnitSet(
        int index,
        int type,
        int element,
        int level,
        int upgrade,
        int hpGrowth,
        int atkGrowth,
        int defGrowth,
        int agiGrowth,
        int health,
        int flags
    ) =>
        engine.unit_set(index, type, element, level, upgrade, hpGrowth, atkGrowth, defGrowth, agiGrowth, health, flags);

    public void UnitSetBehavior(int index, int behavior) => engine.unit_set_behavior(index, behavior);

    public void UnitAddSkill(int index, int skillIndex) => engine.unit_add_skill(index, skillIndex);

    /// <summary>
    /// Sets one step of the pattern per call; UnitSetPatternIndex sets the unit's position in it
    /// instead.
    /// </summary>
    public void UnitSetSkillPattern(int index, int patternIndex, int skill) =>
        engine.unit_set_skill_pattern(index, patternIndex, skill);

    public void UnitSetPatternIndex(int index, int pattern) => engine.unit_set_pattern_index(index, pattern);

    public void UnitAddTalent(
        int index,
        int talentType,
        int param0,
        int param1,
        int param2,
        int maxStack,
        int rarityValue
    ) => engine.unit_add_talent(index, talentType, param0, param1, param2, maxStack, rarityValue);

    /// <summary>
    /// The source comes before the effect, and both are int. Unlike DebugAddStatuseffect, this also
    /// takes a source, a value and flags, and returns the engine's result.
    /// </summary>
    public int UnitAddStatusEffect(int index, int sourceIndex, int effectIndex, int duration, int value, int flags) =>
        engine.unit_add_status_effect(index, sourceIndex, effectIndex, duration, value, flags);

    /// <summary>
    /// Passes current and maximum health together, whereas DebugSetHealth gives only the current
    /// one.
    /// </summary>
    public void UnitSetHealth(int index, int health, int max) => engine.unit_set_health(index, health, max);

    public void UnitSetAtbTimer(int index, ulong timer) => engine.unit_set_atb_timer(index, timer);

    public void UnitSetCooldown(int index, int skillIndex, int cooldown) =>
        engine.unit_set_cooldown(index, skillIndex, cooldown);

    public void UnitSetElement(int index, int element) => engine.unit_set_element(index, element);

    /// <summary>
    /// Works on one unit, so it is called for each unit and not once for the fight.
    /// </summary>
    public void UnitFinishSetup(int index) => engine.unit_finish_setup(index);
}
