/*
 * Moves units' action timers and changes the cooldowns of their skills. An extra turn writes the
 * caster's timer directly; draining, raising and stealing go through ap_change, ap_take and
 * ap_boost. Stealing runs in two passes, because the total has to be known before it can be shared
 * out.
 */
namespace VH.Simulation;

// The effects on timers, turns and cooldowns.
public sealed partial class FightEngine
{
    void effect_extra_turn(in HitContext hit, Unit caster, in Effect effect)
    {
        if (!caster.is_alive)
            return;
        report_effect(effect, caster, hit.target);
        caster.atb_timer = ATB_RETAINED;
    }

    void effect_damage_ap(ref HitContext hit, in Cast cast, in Effect effect)
    {
        // The sign of the parameter only chooses between draining, when positive, and raising.
        // Widening to long first keeps Math.Abs from overflowing on the lowest int.
        var amount = atb_percent(Math.Abs((long)effect.param0));
        foreach (var target in effect_targets(hit, cast, named_or_own(effect.param1, cast.skill)))
            if (target.is_alive)
                ap_change(ref hit, cast.caster, target, amount, drain: effect.param0 > 0, triggerPassive: true);
    }

    void effect_steal_ap(ref HitContext hit, in Cast cast, in Effect effect)
    {
        if (effect.param0 < 1)
            return;
        ulong stolen = 0;
        foreach (var victim in effect_targets(hit, cast, named_or_own(effect.param2, cast.skill)))
        {
            var amount = atb_share(victim, effect.param0);
            if (amount == 0)
                continue;
            report_effect(effect, cast.caster, victim);
            // Adds up what ap_take returns, not the amount asked for.
            stolen += ap_take(ref hit, cast.caster, victim, amount, triggerPassive: true);
        }
        // Leaves before receivers are chosen, so a theft that yields nothing selects nobody.
        if (stolen == 0)
            return;

        var receivers = effect_targets(hit, cast, ap_receivers(effect.param1));
        // The division drops the remainder: 100 among 3 gives 33 each and 1 is lost.
        foreach (var receiver in receivers)
            ap_boost(cast.caster, receiver, stolen / (ulong)receivers.count);
    }

    /// <summary>
    /// Unknown codes fall to the caster, whereas heal_receivers and shield_receivers answer
    /// TARGET_NONE.
    /// </summary>
    static TargetType ap_receivers(int code) =>
        code switch
        {
            0 => TARGET_ALL_ALLIES_SELF_EXCLUDED,
            1 => TARGET_ALL_ALLIES,
            3 => TARGET_RANDOM_ALLY_SELF_EXCLUDED,
            4 => TARGET_RANDOM_ALLY,
            >= 11 and <= 14 => TARGET_ADJACENT_ALLIES_1 + (code - 11),
            _ => TARGET_SELF,
        };

    /// <summary>The second parameter counts skills from 1; 0 means all. The primary skill has no cooldown to change.</summary>
    void effect_change_cooldowns(in HitContext hit, Unit caster, in Effect effect)
    {
        foreach (var target in hit.targets)
            for (var slot = SECONDARY_SLOT; slot < target.skills.count; slot++)
            {
                // Slots count from 0 and the parameter from 1, so 2 means slot 1.
                if (effect.param1 != 0 && effect.param1 != slot + 1)
                    continue;
                report_effect(effect, caster, target);
                // Kept between 0 and the skill's full cooldown: with 2 left of 4, adding 3 gives 4
                // and taking 3 gives 0.
                set_cooldown(
                    target,
                    slot,
                    clamp(target.cooldown[slot] + effect.param0, 0, target.skills[slot].cooldown)
                );
            }
    }
}
