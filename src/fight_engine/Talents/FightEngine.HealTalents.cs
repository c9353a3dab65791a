/*
 * Adjusts the size of a heal by talents, turns healing beyond full health into a shield, and
 * supplies the helpers through which talents heal. heal_self and heal_one_by_talent both end in
 * heal_apply, with different rules. heal_by_talent resolves a target type and passes each receiver
 * to heal_one_by_talent.
 */
namespace VH.Simulation;

// The talents that change heals, and the two ways in which talents heal.
public sealed partial class FightEngine
{
    /// <summary>
    /// The bonuses compound, healer first: each percent_add starts from the amount left by the one
    /// before. With 100 healed and talents of 20 and 10 percent, the second works on 120, not on
    /// 100.
    /// </summary>
    int heal_talents(Unit healer, Unit receiver, int amount)
    {
        if (!healer.has_talent_of(HEALER_KINDS) && !receiver.has_talent_of(RECEIVER_KINDS))
            return amount;
        foreach (ref readonly var talent in healer.talents)
        {
            // A dead healer fails before the roll and draws nothing.
            if (
                talent.type != FIGHT_TALENT_BOOST_HEAL_CHANCE
                || !healer.is_alive
                || !rng.percent_roll(talent.rarity_value)
            )
                continue;
            amount = percent_add(amount, talent.param0);
            report_talent(healer, talent, talent.param0);
        }
        foreach (ref readonly var talent in receiver.talents)
        {
            if (talent.type != FIGHT_TALENT_EXTRA_HEAL || !receiver.is_alive)
                continue;
            amount = percent_add(amount, talent.rarity_value);
            report_talent(receiver, talent, talent.rarity_value);
        }
        return amount;
    }

    static readonly ulong HEALER_KINDS = Unit.kinds_of(FIGHT_TALENT_BOOST_HEAL_CHANCE);
    static readonly ulong RECEIVER_KINDS = Unit.kinds_of(FIGHT_TALENT_EXTRA_HEAL);

    void overheal_talents(ref HitContext hit, Unit unit, int excess)
    {
        if (!unit.has_talent_of(OVERHEAL_KINDS))
            return;
        foreach (ref readonly var talent in unit.talents)
        {
            if (talent.type != FIGHT_TALENT_OVERHEAL_TO_SHIELD)
                continue;
            // The cap is a share of maximum health: 1000 health and a rarity value of 20 give 200.
            // A unit whose shield has reached it gains nothing from this talent.
            var (cap, shield) = (percent_scale(unit.health_max, talent.rarity_value), unit.shield);
            if (shield >= cap)
                continue;
            // The cut amount replaces excess, so a later talent of the same unit starts from the
            // reduced figure, not from the full overheal.
            excess = weakened_by_equinox(unit, Math.Min(excess, cap));
            if (excess == shield)
                continue;
            shield_add(ref hit, unit, unit, excess, quiet: true);
            report_talent(unit, talent, excess);
        }
    }

    static readonly ulong OVERHEAL_KINDS = Unit.kinds_of(FIGHT_TALENT_OVERHEAL_TO_SHIELD);

    void heal_self(ref HitContext hit, Unit unit, int amount) =>
        heal_apply(ref hit, unit, unit, amount, HealRules.Checks);

    /// <summary>Returns false when there was nothing to give or nobody to give it to.</summary>
    bool heal_by_talent(ref HitContext hit, Unit owner, in Talent talent, TargetType receiverType, int amount)
    {
        if (amount < 1)
            return false;
        var receivers = targets_resolve(hit, owner, receiverType);
        // The result tells only that there were receivers, not that health was restored.
        // turn_start_talents stops on false.
        foreach (var receiver in receivers)
            heal_one_by_talent(ref hit, owner, talent, receiver, amount);
        return receivers.count > 0;
    }

    void heal_one_by_talent(ref HitContext hit, Unit owner, in Talent talent, Unit receiver, int amount)
    {
        // Checked here as well because heal_on_crit calls this directly, without the check in
        // heal_by_talent.
        if (amount < 1)
            return;
        report_talent(owner, talent, receiver.index);
        heal_apply(ref hit, owner, receiver, amount, HealRules.Checks | HealRules.HealStats);
    }
}
