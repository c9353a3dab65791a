/*
 * Passes replay and debugging calls straight to the engine field that the whole class shares, with
 * arguments and results unchanged. The changes act on the engine's own state, so what the query
 * methods return afterwards comes from there and not from a copy kept here.
 */
namespace VH.Controller;

// Replays, and the changes that tutorials and test tools make to a running fight.
public sealed partial class FightWrapper
{
    public void DebugClose() => engine.debug_close();

    public void DebugSetAtb(int index, ulong atb) => engine.debug_set_atb(index, atb);

    public void DebugSetHealth(int index, int health) => engine.debug_set_health(index, health);

    public void DebugSetCooldown(int index, int skillIndex, int cooldown) =>
        engine.debug_set_cooldown(index, skillIndex, cooldown);

    public void DebugAddStatuseffect(int index, int statusIndex, int duration) =>
        engine.debug_add_statuseffect(index, statusIndex, duration);

    public void DebugRemoveStatuseffect(int index, int statusIndex) =>
        engine.debug_remove_statuseffect(index, statusIndex);

    public void DebugSetStat(int index, int stat, int value) => engine.debug_set_stat(index, stat, value);

    /// <summary>
    /// Takes the slot first and the target second, the reverse of FightExecuteSkillPlayer; both are
    /// int, so the compiler accepts them swapped.
    /// </summary>
    public int DebugExecuteSkillEnemy(int skillSlot, int targetPosition) =>
        engine.debug_execute_skill_enemy(skillSlot, targetPosition);

    public void DebugKillSentinel() => engine.debug_kill_sentinel();

    public string DebugDescribeStats(int index) => engine.debug_describe_stats(index);

    /// <summary>
    /// Hands over one input for one position, so a sequence takes a call for each;
    /// FightVerifyHostside is then given a length.
    /// </summary>
    public void FightVerifySetInputHostside(int position, int data) =>
        engine.fight_verify_set_input_hostside(position, data);

    public int FightVerifyHostside(int length, int verbose) => engine.fight_verify_hostside(length, verbose);

    public int FightVerifyGetInputPos() => engine.fight_verify_get_input_pos();
}
