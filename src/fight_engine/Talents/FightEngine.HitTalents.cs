/*
 * Runs talents after a hit has done damage, first the attacker's and then the target's.
 * hit_talents is the entry: it takes the attacker's talents from a precomputed bit mask and hands
 * each to attacker_talent, which checks the occasion and calls a helper for the effect. The
 * HitContext goes through by reference and supplies the damage, slot, critical and glancing state
 * that the effects are measured by. Talent parameters have no fixed meaning, as each helper reads
 * them in its own way. Dispelling can lead on to further damage through dispel_talents.
 */
namespace VH.Simulation;

// The talents that answer a hit which did damage.
public sealed partial class FightEngine
{
    /// <summary>Where a talent names a stat, this number stands for the damage of the hit.</summary>
    const int HIT_DAMAGE_BASIS = 1000;

    void hit_talents(ref HitContext hit, Unit attacker, Unit target)
    {
        // A dead attacker gets an empty mask, which skips the loop but not the target's own answer
        // below.
        var places = attacker.is_alive ? owners_of_talents().attacker_hit_at[attacker.index] : (byte)0;
        for (; places != 0; places = without_first(places))
            attacker_talent(ref hit, first_talent_of(attacker, places), attacker, target);
        // Tested after the attacker's talents have run, since their extra damage may have killed
        // the target. Hits from allies are not answered.
        if (!target.is_alive || target.is_ally_of(attacker) || !target.has_talent_of(TARGET_HIT_KINDS))
            return;
        foreach (ref readonly var talent in target.talents)
            if (talent.type == FIGHT_TALENT_DISPEL_ON_DMG)
                try_dispel_buff(ref hit, talent, target, attacker);
    }

    /// <summary>
    /// Names the same kinds that attacker_talent has cases for. Keep the two in step when a kind is
    /// added or removed.
    /// </summary>
    static readonly ulong ATTACKER_HIT_KINDS = Unit.kinds_of(
        FIGHT_TALENT_EXTRA_TRUE_DMG,
        FIGHT_TALENT_HEAL_BY_DMG,
        FIGHT_TALENT_PRIMARY_DEBUFF,
        FIGHT_TALENT_CRIT_DISPEL_BUFF,
        FIGHT_TALENT_CRIT_EFFECT,
        FIGHT_TALENT_CRIT_HEAL,
        FIGHT_TALENT_PRIMARY_ADJACENT_DMG,
        FIGHT_TALENT_PRIMARY_AP_STEAL,
        FIGHT_TALENT_ULTIMATE_EFFECT
    );

    static readonly ulong TARGET_HIT_KINDS = Unit.kinds_of(FIGHT_TALENT_DISPEL_ON_DMG);

    void attacker_talent(ref HitContext hit, in Talent talent, Unit attacker, Unit target)
    {
        var hostile = !attacker.is_ally_of(target);
        // critical already includes hostile, so the cases that test it need no check of their own
        // for sides. primary says nothing about sides, which is why some cases ask for hostile as
        // well.
        var (critical, primary) = (hostile && hit.is_critical, hit.slot == PRIMARY_SLOT);
        switch (talent.type)
        {
            // The share is taken from the damage of this hit: 400 damage and a rarity value of 25
            // give 100. param0 is the period in turns, and no roll is made.
            case FIGHT_TALENT_EXTRA_TRUE_DMG when attacker.is_turn_of_period(talent.param0):
                damage_by_talent(ref hit, attacker, talent, target, percent_scale(hit.hit_damage, talent.rarity_value));
                break;
            case FIGHT_TALENT_HEAL_BY_DMG when percent_scale(hit.hit_damage, talent.rarity_value) is >= 1 and var heal:
                report_talent(attacker, talent, heal);
                heal_self(ref hit, attacker, heal);
                break;
            case FIGHT_TALENT_PRIMARY_DEBUFF when primary && !hit.glancing:
                try_primary_debuff(ref hit, talent, attacker, target);
                break;
            // Only the hit's primary target can lose a buff this way, so an attack on several
            // units does not dispel from each of them.
            case FIGHT_TALENT_CRIT_DISPEL_BUFF when critical && hit.is_primary_target(target):
                try_dispel_buff(ref hit, talent, attacker, target);
                break;
            case FIGHT_TALENT_CRIT_EFFECT when critical:
                try_crit_extra(ref hit, talent, attacker, target);
                break;
            case FIGHT_TALENT_CRIT_HEAL when critical:
                heal_on_crit(ref hit, talent, attacker, target);
                break;
            case FIGHT_TALENT_PRIMARY_ADJACENT_DMG when hostile && primary:
                splash(ref hit, talent, attacker);
                break;
            case FIGHT_TALENT_PRIMARY_AP_STEAL when hostile && primary:
                try_steal_ap(ref hit, talent, attacker, target);
                break;
            case FIGHT_TALENT_ULTIMATE_EFFECT when hostile && hit.slot == ULTIMATE_SLOT:
                try_ultimate_extra(ref hit, talent, attacker, target);
                break;
        }
    }

    void damage_by_talent(
        ref HitContext hit,
        Unit owner,
        in Talent talent,
        Unit target,
        int damage,
        DamageFlags flags = DamageFlags.None
    )
    {
        // Damage below 1 is neither reported nor dealt, so callers can pass a share that came to
        // nothing.
        if (damage < 1)
            return;
        report_talent(owner, talent, damage);
        damage_deal_fixed(ref hit, owner, target, damage, flags);
    }

    /// <summary>
    /// With a basis of 1000 the share comes from the hit and the unit is ignored: 600 damage at a
    /// rarity value of 30 gives 180. Another basis is cast to a StatType and read from the unit's
    /// current stats.
    /// </summary>
    static int share_of_basis(in HitContext hit, in Talent talent, int basis, Unit unit) =>
        percent_scale(basis == HIT_DAMAGE_BASIS ? hit.hit_damage : unit.stats[(StatType)basis], talent.rarity_value);

    void try_primary_debuff(ref HitContext hit, in Talent talent, Unit attacker, Unit target)
    {
        // The index is tested before the roll, so an unusable one draws nothing. death_talents and
        // fight_start_talents do it the other way round.
        if (!FightRules.is_status_index(talent.param0) || !rng.percent_roll(talent.rarity_value))
            return;
        report_talent(attacker, talent, talent.param0);
        apply_talent_status(ref hit, attacker, target, talent.param0, talent.param1);
    }

    /// <summary>The victim keeps the hole, and the buff's stats, until its next rebuild.</summary>
    void try_dispel_buff(ref HitContext hit, in Talent talent, Unit owner, Unit victim)
    {
        // The roll is used up even when the victim has no buff. The loop below then has nothing to
        // visit, and nothing is reported.
        if (!rng.percent_roll(talent.rarity_value))
            return;
        foreach (var (position, buff) in status_select(victim, StatusSelector.OnePositive))
        {
            report_talent(owner, talent, (int)buff.type);
            // The record is emptied before dispel_talents runs, so the damage that follows a
            // dispel finds the buff already gone from its slot.
            status_empty(victim, position);
            dispel_talents(ref hit, owner, victim, buff);
        }
    }

    /// <summary>
    /// The dispeller need not be the attacker: when a target's DISPEL_ON_DMG talent fires, the
    /// target is the dispeller and the attacker the victim.
    /// </summary>
    void dispel_talents(ref HitContext hit, Unit dispeller, Unit victim, in StatusRecord dispelled)
    {
        if (!dispeller.is_alive || dispelled.is_negative || !dispeller.has_talent_of(DISPEL_KINDS))
            return;
        foreach (ref readonly var talent in dispeller.talents)
        {
            if (talent.type != FIGHT_TALENT_DISPEL_ATK_DMG)
                continue;
            // Computed like an attack, with the rarity value as the multiplier of STAT_ATK and not
            // as a chance. A glancing result does no damage at all, and the flags of the
            // computation are passed on with the amount.
            var roll = damage_compute(hit, dispeller, victim, new(talent.rarity_value, STAT_ATK));
            if (!roll.glancing)
                damage_by_talent(ref hit, dispeller, talent, victim, roll.amount, roll.flags);
        }
    }

    static readonly ulong DISPEL_KINDS = Unit.kinds_of(FIGHT_TALENT_DISPEL_ATK_DMG);

    void try_crit_extra(ref HitContext hit, in Talent talent, Unit attacker, Unit target)
    {
        // Rolled before the form is known, so a form that does nothing still uses up a number.
        if (!rng.percent_roll(talent.rarity_value))
            return;
        switch ((CritExtra)talent.param0)
        {
            case CritExtra.Status when FightRules.is_status_index(talent.param1):
                report_talent(attacker, talent, talent.param0);
                apply_talent_status(ref hit, attacker, target, talent.param1, talent.param2);
                break;
            // param1 is the share of the turn timer to drain here, but a status index in the case
            // above. A share that comes to 0 is neither reported nor drained.
            case CritExtra.Drain when talent.param1 >= 1 && atb_share(target, talent.param1) is > 0 and var amount:
                report_talent(attacker, talent, talent.param0);
                ap_change(ref hit, attacker, target, amount, drain: true, triggerPassive: false);
                break;
        }
    }

    void heal_on_crit(ref HitContext hit, in Talent talent, Unit attacker, Unit target)
    {
        // param0 chooses who is healed, param1 the basis and param2 whose stat is measured. The
        // measured unit makes no difference when the basis is the damage of the hit.
        var measured = talent.param2 == 1 ? target : attacker;
        foreach (var receiver in targets_resolve(hit, attacker, (TargetType)talent.param0))
            heal_one_by_talent(
                ref hit,
                attacker,
                talent,
                receiver,
                share_of_basis(hit, talent, talent.param1, measured)
            );
    }

    void splash(ref HitContext hit, in Talent talent, Unit attacker)
    {
        SmallList<Unit> neighbours = default;
        // The reach is clamped, so a param1 of 0 still counts as 1. With unhitOnly off, neighbours
        // that the attack has already struck are included.
        targets_adjacent(
            ref neighbours,
            hit,
            centre_of_attack(hit, attacker),
            clamp(talent.param1, 1, SIDE_SLOTS),
            unhitOnly: false
        );
        // Worked out once before the loop, so the same figure is used for each neighbour.
        var damage = share_of_basis(hit, talent, talent.param0, attacker);
        foreach (var neighbour in neighbours)
            damage_by_talent(ref hit, attacker, talent, neighbour, damage);
    }

    /// <summary>Here the first parameter is the chance, and the rarity value the share that is stolen.</summary>
    void try_steal_ap(ref HitContext hit, in Talent talent, Unit attacker, Unit target)
    {
        var amount = atb_share(target, talent.rarity_value);
        // The roll stands first in the condition, so it is drawn even when the amount turns out to
        // be unusable.
        if (!rng.percent_roll(talent.param0) || amount is 0 or > 2 * ATB_FULL)
            return;
        var stolen = ap_take(ref hit, attacker, target, amount, triggerPassive: false);
        if (stolen == 0)
            return;
        // The gain stops at ATB_FULL: an attacker 50 short of it that steals 200 gains 50, while
        // the target has lost the 200 and the report says 200.
        attacker.atb_timer = Math.Min(attacker.atb_timer + stolen, ATB_FULL);
        report_atb(attacker, attacker, stolen, raised: true);
        report_talent(attacker, talent, target.index);
    }

    void try_ultimate_extra(ref HitContext hit, in Talent talent, Unit attacker, Unit target)
    {
        // param1 changes its meaning with the form: a percentage for damage and for the timer, a
        // status index for the status forms, a target type for the heal.
        var (extra, amount) = ((UltimateExtra)talent.param0, talent.param1);

        // The heal is certain: its rarity value is a share of the damage, not a chance.
        if (extra != UltimateExtra.HealByDamage && !rng.percent_roll(talent.rarity_value))
            return;
        switch (extra)
        {
            case UltimateExtra.HealByDamage when talent.param2 >= 1:
                heal_by_talent(
                    ref hit,
                    attacker,
                    talent,
                    (TargetType)talent.param1,
                    percent_scale(hit.hit_damage, talent.rarity_value)
                );
                break;
            // The target may have died from an earlier talent of the same hit, so both damage
            // forms check it again.
            case UltimateExtra.DamageByMaxHealth when target.is_alive:
                damage_by_talent(ref hit, attacker, talent, target, percent_scale(target.health_max, amount));
                break;
            // Measures the missing health: at 400 of 1000 with an amount of 10 it deals 60, where
            // the form above would deal 100.
            case UltimateExtra.DamageByLostHealth when target.is_alive && target.health < target.health_max:
                damage_by_talent(
                    ref hit,
                    attacker,
                    talent,
                    target,
                    percent_scale(target.health_max - target.health, amount)
                );
                break;
            case UltimateExtra.StatusOnSelf
            or UltimateExtra.StatusOnTarget when FightRules.is_status_index(talent.param1):
                apply_talent_status(
                    ref hit,
                    attacker,
                    extra == UltimateExtra.StatusOnSelf ? attacker : target,
                    talent.param1,
                    talent.param2
                );
                report_talent(attacker, talent, Math.Max(talent.param2, 1));
                break;
            case UltimateExtra.FillOwnTimer when amount >= 1:
                report_talent(attacker, talent, talent.param0);
                ap_boost(attacker, attacker, atb_percent(Math.Min(amount, 100)));
                break;
        }
    }
}
