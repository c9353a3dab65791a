/*
 * Copies the host's global numbers into the shared rules object: base crit, accuracy and
 * resistance, unit and damage factors, stat caps and the status table. Each entry logs its
 * arguments and then overwrites what was there, so the last call wins. Statuses have to be loaded
 * before the skills that use them, because skill_add_status_effect reads the table when it is
 * called.
 */
namespace VH.Simulation;

// The entries that load the global values and the status table.
public sealed partial class FightEngine
{
    /// <summary>Blanks every skill. The status table, the caps and the global values stay.</summary>
    public void lib_init()
    {
        debug_log?.line($"{ENGINE_INIT_HEADER}");
        // Only skills are reset here; a full reload also needs lib_reset_statuses_and_caps.
        rules.reset_skills();
    }

    /// <summary>Forgets the status table and the stat caps, so that no row of older rules outlives a load.</summary>
    public void lib_reset_statuses_and_caps() => rules.reset_statuses_and_caps();

    public void lib_init_crit(int critChance, int critDmg)
    {
        // Without a log the call is skipped along with its argument, so the text is not even
        // built.
        debug_log?.line($"critC: {critChance}, critDmg: {critDmg}");
        (rules.base_crit_chance, rules.base_crit_dmg) = (critChance, critDmg);
    }

    public void lib_init_acc_res(int acc, int res)
    {
        debug_log?.line($"acc: {acc}, res: {res}");
        (rules.base_acc, rules.base_res) = (acc, res);
    }

    public void lib_init_unit_base_factors(int hp, int atk, int def, int agi)
    {
        debug_log?.line($"unit base factors: hp: {hp}, atk: {atk}, def: {def}, agi: {agi}");
        // The four values go in by position and share one type, so a swapped pair would still
        // compile.
        rules.unit_base_factor = new(hp, atk, def, agi);
    }

    public void lib_init_unit_scaling_factors(int hp, int atk, int def, int agi)
    {
        debug_log?.line($"unit scaling factors: hp: {hp}, atk: {atk}, def: {def}, agi: {agi}");
        rules.unit_scaling_factor = new(hp, atk, def, agi);
    }

    public void lib_init_unit_upgrade_factors(int hp, int atk, int def, int agi)
    {
        debug_log?.line($"unit upgrade factors: hp: {hp}, atk: {atk}, def: {def}, agi: {agi}");
        rules.unit_upgrade_factor = new(hp, atk, def, agi);
    }

    public void lib_init_dmg_factors(int advantage, int neutral, int disadvantage, int def)
    {
        debug_log?.line(
            $"dmg factors: advantage: {advantage}, neutral: {neutral}, disadvantage: {disadvantage}, def: {def}"
        );
        rules.set_dmg_factors(advantage, neutral, disadvantage, def);
    }

    /// <summary>A cap of 0 or less is no cap.</summary>
    public void lib_init_stat_cap(int stat, int cap)
    {
        // The cast to StatType below checks nothing, so the range is tested here. A stat outside
        // it is still logged, with a mark, but sets no cap.
        var inBounds = stat is >= 0 and < FightRules.STAT_CAP_COUNT;
        debug_log?.line($"stat cap: stat {stat} = {cap}{(inBounds ? "" : " !!!OUT OF BOUNDS!!!")}");
        if (inBounds)
            rules.set_cap((StatType)stat, cap);
    }

    public void status_effect_set(int index, int type, int durationLimit, int flags, int param0, int param1, int param2)
    {
        debug_log?.line(
            $"[status_effect_set] index {index}, type {type}, durationLimit {durationLimit}, flags {flags}, param0 {param0}, param1 {param1}, param2 {param2}"
        );
        // The log line comes before this test, so a refused index can still be seen in the log.
        if (!FightRules.is_status_index(index))
            return;
        // Chance, duration and value are left out because they differ from skill to skill;
        // skill_add_status_effect fills them in. The duration limit and the flags are stored as
        // bytes, so only 0 to 255 is kept as given.
        rules.set_status(
            new()
            {
                index = index,
                type = (StatusEffectType)type,
                duration_limit = (byte)durationLimit,
                flags = (StatusEffectFlags)flags,
                param0 = param0,
                param1 = param1,
                param2 = param2,
            }
        );
    }
}
