/*
 * Applies talents to a hit's critical odds, its damage and the part a shield absorbs. For odds and
 * damage, owners_of_talents supplies bit sets of talent places per unit, and the loops take one
 * bit at a time, so units without a relevant talent cost almost nothing. damage_talents works on
 * hit.hit_damage in place: the attacker's own bonuses first, then talents of any living owner. The
 * shield methods instead test a mask of talent kinds and scan the unit's talents.
 */
namespace VH.Simulation;

// The talents that change a hit before it lands.
public sealed partial class FightEngine
{
    void critical_talents(Unit attacker, Unit target, ref CritOdds odds)
    {
        var places = owners_of_talents().critical_at[attacker.index];
        for (; places != 0; places = without_first(places))
        {
            ref readonly var talent = ref first_talent_of(attacker, places);
            var gain = (DamageTalentGain)talent.param2;
            // Plain damage gains are left to raise_own_damage, so one talent is not counted in
            // both places.
            if (talent.type != FIGHT_TALENT_INC_DMG || gain == DamageTalentGain.Damage)
                continue;
            var stacks = damage_talent_stacks(talent, attacker, target);
            if (stacks < 1)
                continue;
            report_talent(attacker, talent, stacks);
            // Chance is kept in thousandths of a percent, so a stacked value of 15 adds 15,000,
            // while the bonus takes the percentage as it is. A gain beyond CritDamage ends the
            // loop, and later places are not examined.
            if (gain == DamageTalentGain.CritChance)
                odds.chance += talent.stacked(stacks) * FINE_PERCENT;
            else if (gain == DamageTalentGain.CritDamage)
                odds.bonus += talent.stacked(stacks);
            else if (gain > DamageTalentGain.CritDamage)
                return;
        }
    }

    static readonly ulong CRITICAL_KINDS = Unit.kinds_of(FIGHT_TALENT_INC_DMG);

    /// <summary>
    /// Zero means that the talent does not apply. Conditions give 0 or 1; dead allies count
    /// individually, so two of them give two stacks.
    /// </summary>
    int damage_talent_stacks(in Talent talent, Unit attacker, Unit target) =>
        (DamageTalentBasis)talent.param0 switch
        {
            DamageTalentBasis.Always => 1,
            DamageTalentBasis.ElementAdvantage => one_if(
                rules.element_factor(attacker.element, target.element) == rules.dmg_factor_advantage
            ),
            DamageTalentBasis.DeadAllies => side_count_dead(attacker.is_player),
            DamageTalentBasis.TargetHealthBelow => one_if(target.is_health_below(talent.param1)),
            DamageTalentBasis.EarlyTurns => one_if(attacker.own_turn_count <= talent.param1),
            DamageTalentBasis.TargetHasStatus => one_if(target.status_position_by_index(talent.param1) != NONE),
            _ => 0,
        };

    /// <summary>Each talent works on what the one before it left, so bonuses multiply.</summary>
    void damage_talents(ref HitContext hit, Unit attacker, Unit target)
    {
        ref readonly var known = ref owners_of_talents();
        // A dead attacker loses its own bonuses, yet the hit still passes through the other
        // owners' talents below.
        if (attacker.is_alive)
            for (var places = known.own_damage_at[attacker.index]; places != 0; places = without_first(places))
                raise_own_damage(ref hit, first_talent_of(attacker, places), attacker, target);
        for (var owners = known.anyones_damage; owners != 0; owners = without_first(owners))
        {
            if (first_of(owners) is not { is_living: true } owner)
                continue;
            // The target may use all its listed places. Anyone else is narrowed to those that can
            // act for a bystander, and change_anyones_damage then checks the exact condition.
            var places =
                owner == target
                    ? known.anyones_damage_at[owner.index]
                    : bystander_places(known, owner, attacker, target);
            for (; places != 0; places = without_first(places))
                change_anyones_damage(ref hit, first_talent_of(owner, places), owner, attacker, target);
        }
    }

    /// <summary>
    /// Holds the same four types that raise_own_damage has cases for; keep the two in step.
    /// </summary>
    static readonly ulong OWN_DAMAGE_KINDS = Unit.kinds_of(
        FIGHT_TALENT_INC_DMG,
        FIGHT_TALENT_INC_SPLASH_DMG,
        FIGHT_TALENT_COOLDOWN_BOOST_PRIMARY,
        FIGHT_TALENT_BOOST_DMG_BY_DEBUFFS
    );

    static readonly ulong ANYONES_DAMAGE_KINDS = Unit.kinds_of(
        FIGHT_TALENT_INC_ALLY_DMG,
        FIGHT_TALENT_DEFLECT_DMG,
        FIGHT_TALENT_REDUCE_CRIT_DMG,
        FIGHT_TALENT_REDUCE_DMG_BEFORE_TURN
    );

    /// <summary>
    /// The talents that can change a hit on another unit: an ally's hit that its owner inspires, or a hit on a unit that
    /// its owner guards. The others lessen only the hits that their owner takes.
    /// </summary>
    static byte bystander_places(in TalentOwners known, Unit owner, Unit attacker, Unit target)
    {
        var inspiring = owner.is_ally_of(attacker) ? known.ally_damage_at[owner.index] : 0;
        var guarding = target.may_carry(STATUS_EFFECT_GUARD) ? known.deflect_at[owner.index] : 0;
        return (byte)(inspiring | guarding);
    }

    /// <summary>
    /// These two kinds can act when the owner is not the target. The other two in
    /// ANYONES_DAMAGE_KINDS require the owner to be the one hit.
    /// </summary>
    static readonly ulong ALLY_DAMAGE_KINDS = Unit.kinds_of(FIGHT_TALENT_INC_ALLY_DMG);
    static readonly ulong DEFLECT_KINDS = Unit.kinds_of(FIGHT_TALENT_DEFLECT_DMG);

    void raise_own_damage(ref HitContext hit, in Talent talent, Unit attacker, Unit target)
    {
        // Splash bonuses need a hit with a chosen position and a unit other than the primary
        // target. The cooldown boost gives 0 to 2 stacks, one for each of the other two skills
        // still cooling down.
        var stacks = talent.type switch
        {
            FIGHT_TALENT_INC_DMG when (DamageTalentGain)talent.param2 == DamageTalentGain.Damage =>
                damage_talent_stacks(talent, attacker, target),
            FIGHT_TALENT_INC_SPLASH_DMG => one_if(hit.target_position != NONE && !hit.is_primary_target(target)),
            FIGHT_TALENT_COOLDOWN_BOOST_PRIMARY when hit.slot == PRIMARY_SLOT => one_if(
                attacker.cooldown[SECONDARY_SLOT] != 0
            ) + one_if(attacker.cooldown[ULTIMATE_SLOT] != 0),
            FIGHT_TALENT_BOOST_DMG_BY_DEBUFFS when hit.is_primary_target(target) => target.status_count_negative(),
            _ => 0,
        };
        if (stacks < 1)
            return;
        // A bonus that depends on the target's status raises the damage without being reported.
        if (talent is not { type: FIGHT_TALENT_INC_DMG, param0: (int)DamageTalentBasis.TargetHasStatus })
            report_talent(attacker, talent, stacks);
        // Raising 1,000 by 20% and then by 10% gives 1,200 and then 1,320, not 1,300.
        hit.hit_damage = percent_add(hit.hit_damage, talent.stacked(stacks));
    }

    void change_anyones_damage(ref HitContext hit, in Talent talent, Unit owner, Unit attacker, Unit target)
    {
        switch (talent.type)
        {
            case FIGHT_TALENT_INC_ALLY_DMG when owner.is_ally_of(attacker) && inspires(owner, talent):
                report_talent(owner, talent, 1);
                hit.hit_damage = percent_add(hit.hit_damage, talent.rarity_value);
                break;
            case FIGHT_TALENT_DEFLECT_DMG when deflects(owner, talent, target):
                report_talent(owner, talent, 1);
                // Capped at the hit itself, so a percentage above 100 cannot turn the rest
                // negative. With 1,000 damage and 30%, the attacker takes 300 and 700 goes on to
                // the target.
                var deflected = Math.Min(percent_scale(hit.hit_damage, talent.rarity_value), hit.hit_damage);
                hit.hit_damage -= deflected;
                damage_deal_fixed(ref hit, attacker, attacker, deflected);
                break;
            case FIGHT_TALENT_REDUCE_CRIT_DMG when owner == target && hit.is_critical:
            // The comparison is strict: with param0 at 1, the reduction holds while the owner's
            // turn count is still 0.
            case FIGHT_TALENT_REDUCE_DMG_BEFORE_TURN when owner == target && owner.own_turn_count < talent.param0:
                hit.hit_damage = percent_add(hit.hit_damage, -talent.rarity_value);
                report_talent(owner, talent, -talent.rarity_value);
                break;
        }
    }

    static bool inspires(Unit owner, in Talent talent) =>
        (TalentForm)talent.param0 switch
        {
            TalentForm.Plain => true,
            TalentForm.Conditional => owner.is_health_below(talent.param1),
            _ => false,
        };

    /// <summary>
    /// In the plain form the owner shields itself. In the conditional form the target must carry a
    /// guard whose source is this owner; no guard compares as false.
    /// </summary>
    static bool deflects(Unit owner, in Talent talent, Unit target) =>
        (TalentForm)talent.param0 switch
        {
            TalentForm.Plain => owner == target,
            TalentForm.Conditional => target.status_find(STATUS_EFFECT_GUARD)?.source == owner.index,
            _ => false,
        };

    bool pierces_shield(in HitContext hit, Unit attacker)
    {
        if (hit.slot != PRIMARY_SLOT || !attacker.has_talent_of(PIERCING_KINDS))
            return false;
        // Each matching talent rolls separately until one succeeds, so two at 50% pierce about 75%
        // of the time. Asking twice for one hit would draw again.
        foreach (ref readonly var talent in attacker.talents)
            if (talent.type == FIGHT_TALENT_PRIMARY_IGNORE_SHIELD && rng.percent_roll(talent.rarity_value))
                return true;
        return false;
    }

    /// <summary>
    /// Checked before the loop, so a further talent type handled there must be added here too.
    /// </summary>
    static readonly ulong PIERCING_KINDS = Unit.kinds_of(FIGHT_TALENT_PRIMARY_IGNORE_SHIELD);

    /// <summary>Lessens the part of the damage that the shield covers.</summary>
    int shield_talents(Unit owner, int damage, int shield)
    {
        if (!owner.has_talent_of(SHIELD_KINDS))
            return damage;
        foreach (ref readonly var talent in owner.talents)
        {
            var form = (TalentForm)talent.param0;
            // The conditional form works while health is not below the threshold, the reverse of
            // the one in inspires.
            var applies =
                form == TalentForm.Plain || (form == TalentForm.Conditional && !owner.is_health_below(talent.param1));
            if (talent.type != FIGHT_TALENT_BOOST_SHIELD || !applies)
                continue;
            // Damage beyond the shield is left alone. With 1,000 damage, a shield of 600 and 20%,
            // the covered 600 becomes 480 and the total 880. A second such talent starts from 880
            // and leaves 760.
            var covered = Math.Min(damage, shield);
            var lessened = Math.Max(0, percent_add(covered, -talent.rarity_value));
            damage += lessened - covered;
            report_talent(owner, talent, lessened);
        }
        return damage;
    }

    static readonly ulong SHIELD_KINDS = Unit.kinds_of(FIGHT_TALENT_BOOST_SHIELD);
}
