namespace VH.Simulation;

// The sentinel of a guild hunt, which is fought in phases of counted damage instead of losing health.
public sealed partial class FightEngine
{
    long sentinel_dmg_start;
    long sentinel_dmg_inflicted;
    long sentinel_dmg_inflicted_total;

    /// <summary>Starts a phase that ends after so much damage. The total over all phases goes on counting.</summary>
    public void fight_init_sentinel_dmg(long damage)
    {
        debug_log?.line($"sentinelDmg: 0 / {damage}");
        (sentinel_dmg_start, sentinel_dmg_inflicted) = (damage, 0);
    }

    void sentinel_damage(Unit unit, int damage)
    {
        if (!unit.is_sentinel || damage < 1)
            return;
        sentinel_dmg_inflicted += damage;
        sentinel_dmg_inflicted_total += damage;
        unit.health = Math.Max(unit.health, unit.health_max_base);
    }

    /// <summary>The sentinel's escort falls with it.</summary>
    void end_sentinel_phase_when_due()
    {
        if (behaviors.count == 0 || sentinel_dmg_inflicted < sentinel_dmg_start)
            return;
        foreach (var enemy in side(heroes: false))
        {
            if (!enemy.is_living)
                continue;
            (var lost, enemy.health) = (enemy.health, 0);
            if (enemy.behavior == BEHAVIOR_NONE)
                report_damage(enemy, enemy, DAMAGE_TRUE, lost, DamageFlags.None);
        }
    }

    /// <summary>Equinox halves the heroes' heals and shields.</summary>
    int weakened_by_equinox(Unit unit, int amount)
    {
        foreach (var behavior in behaviors)
            if (behavior == BEHAVIOR_SENTINEL_EQUINOX && unit.is_player)
                return amount / 2;
        return amount;
    }
}
