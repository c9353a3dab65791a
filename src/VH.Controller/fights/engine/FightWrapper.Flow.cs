/*
 * Drives the engine through a fight and reads back its events, each call going directly to the
 * shared engine field.
 */
namespace VH.Controller;

// Running a fight and reading its events.
public sealed partial class FightWrapper
{
    public int EventGetCount() => engine.event_get_count();

    public void EventResetCount() => engine.event_reset_count();

    public int EventGetType(int index) => engine.event_get_type(index);

    public int EventGetParam(int index, int param) => engine.event_get_param(index, param);

    /// <summary>
    /// Returns ulong where EventGetParam returns int, so the caller has to know which of the two a
    /// parameter needs.
    /// </summary>
    public ulong EventGetFp(int index, int param) => engine.event_get_fp(index, param);

    public int FightStartProceed() => engine.fight_start_proceed();

    /// <summary>
    /// FightAtbManager calls this once for each step and stops at a result of 1, when it asks
    /// UnitGetCurrent whose turn it is.
    /// </summary>
    public int FightProceed() => engine.fight_proceed();

    public void FightTurnStart() => engine.fight_turn_start();

    public void FightStartWave(int wave) => engine.fight_start_wave(wave);

    public int FightExecuteSkillPlayer(int targetPosition, int skillSlot) =>
        engine.fight_execute_skill_player(targetPosition, skillSlot);

    public int FightExecuteSkillEnemy() => engine.fight_execute_skill_enemy();

    public int TargetingGetBestTarget(int attackerIndex) => engine.targeting_get_best_target(attackerIndex);
}
