namespace VH.Simulation;

// The debug log, and the entries with which tutorials and test tools change a running fight.
public sealed partial class FightEngine
{
    const string ENGINE_INIT_HEADER = "\n\n- - - Fight Engine Init - - -";

    DebugLog? debug_log;

    /// <summary>The folder that log files go to; the working directory unless set.</summary>
    public string debug_log_folder { get; set; } = "";

    /// <summary>Opens a log for the rules (type 0), a fight's set-up (1) or a replay (2). The third argument is unused.</summary>
    public void debug_open_hostside(int type, int id, int extra, int append)
    {
        debug_close();
        var name = type switch
        {
            0 => "fight_engine_init",
            1 => "fight_init",
            2 => "fight",
            _ => "fe",
        };
        debug_log = DebugLog.open(
            Path.Combine(debug_log_folder, FormattableString.Invariant($"{name}{id}.log")),
            append != 0
        );
        if (append != 0)
            debug_log?.line($"\n\n- - - Append - - -");
    }

    public void debug_close()
    {
        debug_log?.close();
        debug_log = null;
    }

    public void debug_set_atb(int index, ulong atb) => slot_to_edit(index).atb_timer = atb;

    public void debug_set_health(int index, int health) => slot_to_edit(index).health = health;

    public void debug_set_cooldown(int index, int skillIndex, int cooldown) =>
        slot_to_edit(index).cooldown[skillIndex] = (byte)cooldown;

    public void debug_add_statuseffect(int index, int statusIndex, int duration)
    {
        var unit = slot_to_edit(index);
        status_insert(unit, rules.status_at(statusIndex), caster: null).duration = (byte)duration;
        stats_recalculate(unit);
    }

    public void debug_remove_statuseffect(int index, int statusIndex)
    {
        var unit = slot_to_edit(index);
        status_remove_by_index(unit, statusIndex);
        stats_recalculate(unit);
    }

    /// <summary>Sets the base stat, so that the value outlasts every rebuild.</summary>
    public void debug_set_stat(int index, int stat, int value)
    {
        var unit = slot_to_edit(index);
        unit.base_stats[(StatType)stat] = value;
        stats_recalculate(unit);
    }

    /// <summary>Makes the current enemy use a skill, whatever its cooldown.</summary>
    public int debug_execute_skill_enemy(int skillSlot, int targetPosition)
    {
        if (current_unit is not { is_player: false } enemy)
            return (int)SKILL_RESULT_INVALID_UNIT;
        if (is_skill_slot(skillSlot))
            enemy.cooldown[skillSlot] = 0;
        return skill_execute(enemy, position_or_none(targetPosition), skillSlot);
    }

    /// <summary>Credits every enemy sentinel with a whole phase of damage.</summary>
    public void debug_kill_sentinel()
    {
        foreach (var enemy in side(heroes: false))
            sentinel_damage(slot_to_edit(enemy.index), (int)sentinel_dmg_start);
    }
}
