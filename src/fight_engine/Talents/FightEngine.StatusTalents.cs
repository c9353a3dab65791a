/*
 * Changes a status as it is applied and lets units react once it is there. status_talents_before
 * works on the record by reference, raising its chance or duration, and returns whether resistance
 * is ignored. status_talents_after then visits the owners of reacting talents, who may heal
 * themselves, shake the status off or strengthen it. It finds the record again by status index in
 * the receiver, so it must run after the status has been stored. Both take their candidates from
 * the bit masks of owners_of_talents.
 */
namespace VH.Simulation;

// The talents that act on a status just before or just after it is applied.
public sealed partial class FightEngine
{
    /// <summary>Improves this one application. Returns true when it is to ignore the target's resistance.</summary>
    bool status_talents_before(in HitContext hit, ref StatusRecord status, Unit applier, Unit target, Application how)
    {
        var ignoresResistance = false;
        if (!applier.is_alive)
            return false;
        // Each set bit is the place of one talent, so only the applier's talents of these kinds
        // are visited, in order.
        var places = owners_of_talents().status_boost_at[applier.index];
        for (; places != 0; places = without_first(places))
        {
            ref readonly var talent = ref first_talent_of(applier, places);
            // The roll is drawn even for a buff, which nobody resists: a replay counts on the same sequence.
            if (talent.type == FIGHT_TALENT_EFFECTS_IGNORE_RES && rng.percent_roll(talent.rarity_value))
            {
                report_talent(applier, talent, 1);
                ignoresResistance = true;
            }
            else if (talent.type == FIGHT_TALENT_BOOST_DEBUFF_ON_CRIT && status.is_negative && hit.is_critical)
            {
                report_talent(applier, talent, talent.rarity_value);
                // Capped before the cast, since a byte would wrap above 255. A chance of 85 with a
                // rarity value of 30 becomes 100.
                status.chance = (byte)Math.Min(status.chance + talent.rarity_value, 100);
            }
            else if (is_extendable(status) && prolongs(talent, status, applier, target, how))
            {
                report_talent(applier, talent, status.index);
                // One turn for each talent that succeeds. is_extendable is asked again for the
                // next one, so several talents together cannot pass the limit.
                status.duration++;
            }
        }
        return ignoresResistance;
    }

    /// <summary>
    /// The first two kinds are handled in status_talents_before itself, the other three by
    /// prolongs. A kind added there belongs here as well.
    /// </summary>
    static readonly ulong STATUS_BOOST_KINDS = Unit.kinds_of(
        FIGHT_TALENT_EFFECTS_IGNORE_RES,
        FIGHT_TALENT_BOOST_DEBUFF_ON_CRIT,
        FIGHT_TALENT_BOOST_ALLY_BUFF_DURATION,
        FIGHT_TALENT_INC_STEAL_TRANSFER_DURATION,
        FIGHT_TALENT_BOOST_STATUS_DURATION
    );

    /// <summary>
    /// A duration_limit of 0 means that MAX_DURATION applies. With a limit of 3, a duration of 2
    /// may grow to 3 and then no further.
    /// </summary>
    static bool is_extendable(in StatusRecord status) =>
        !status.has(StatusEffectFlags.Durable)
        && status.type is not (STATUS_EFFECT_INVINCIBILITY or STATUS_EFFECT_SUSTAIN)
        && status.duration < (status.duration_limit == 0 ? MAX_DURATION : status.duration_limit);

    /// <summary>
    /// Rolls stand last in their conditions, so a talent that does not fit the status draws
    /// nothing. For ally buffs the rarity value is a health threshold of the applier, and nothing
    /// is rolled.
    /// </summary>
    bool prolongs(in Talent talent, in StatusRecord status, Unit applier, Unit target, Application how) =>
        talent.type switch
        {
            FIGHT_TALENT_BOOST_ALLY_BUFF_DURATION => status.is_positive
                && applier.is_ally_of(target)
                && applier.is_health_below(talent.rarity_value),
            FIGHT_TALENT_INC_STEAL_TRANSFER_DURATION => how.moved && rng.percent_roll(talent.rarity_value),
            FIGHT_TALENT_BOOST_STATUS_DURATION => is_among(status, (Prolonged)talent.param0)
                && rng.percent_roll(talent.rarity_value),
            _ => false,
        };

    /// <summary>
    /// Stun is excluded before the group is looked at, so even the default group, which takes
    /// everything else, does not prolong it.
    /// </summary>
    static bool is_among(in StatusRecord status, Prolonged group) =>
        status.type != STATUS_EFFECT_STUN
        && group switch
        {
            Prolonged.Buffs => status.is_positive,
            Prolonged.Debuffs => status.is_negative,
            Prolonged.DamageOverTime => status.is_damage_over_time,
            _ => true,
        };

    static readonly ulong STATUS_REACTION_KINDS = Unit.kinds_of(
        FIGHT_TALENT_HEAL,
        FIGHT_TALENT_DISPEL_FIRST,
        FIGHT_TALENT_BOOST_ATTRIBUTE_EFFECTS,
        FIGHT_TALENT_INC_DOT
    );

    void status_talents_after(ref HitContext hit, in StatusRecord status, Unit applier, Unit receiver, Application how)
    {
        ref readonly var known = ref owners_of_talents();
        // One bit for each unit index. Copying the mask lets it be narrowed and used up without
        // touching the shared one.
        var owners = known.status_reaction;

        // Only damage over time is answered by units that neither applied nor received it.
        if (!status.is_damage_over_time)
            owners &= (ushort)(1 << applier.index | 1 << receiver.index);
        for (; owners != 0; owners = without_first(owners))
        {
            var owner = first_of(owners);
            if (!owner.is_living)
                continue;
            for (var places = known.status_reaction_at[owner.index]; places != 0; places = without_first(places))
            {
                ref readonly var talent = ref first_talent_of(owner, places);
                switch (talent.type)
                {
                    // Certain once the occasion fits: the rarity value is the share of the owner's
                    // maximum health.
                    case FIGHT_TALENT_HEAL
                        when owner == applier && is_heal_occasion(talent, status, applier, receiver, how):
                        var heal = percent_scale(owner.health_max, talent.rarity_value);
                        report_talent(owner, talent, heal);
                        heal_self(ref hit, owner, heal);
                        break;
                    // Compared with 1 and not 0, so negative_received must already include the
                    // status that is being answered.
                    case FIGHT_TALENT_DISPEL_FIRST
                        when owner == receiver && status.is_negative && owner.negative_received == 1:
                        try_shake_off(talent, owner, status.index);
                        break;
                    // Two kinds share this body. The first works only for the applier, while
                    // INC_DOT also works for the applier's living allies, and only when the
                    // receiver is no ally of the applier.
                    case FIGHT_TALENT_BOOST_ATTRIBUTE_EFFECTS when owner == applier && strengthens(talent, status):
                    case FIGHT_TALENT_INC_DOT
                        when status.is_damage_over_time && owner.is_ally_of(applier) && !applier.is_ally_of(receiver):
                        strengthen(talent, owner, receiver, status.index);
                        break;
                }
            }
        }
    }

    static bool is_heal_occasion(
        in Talent talent,
        in StatusRecord status,
        Unit applier,
        Unit receiver,
        Application how
    ) =>
        (HealOccasion)talent.param0 switch
        {
            HealOccasion.BuffingAnAlly => status.is_positive && applier != receiver && applier.is_ally_of(receiver),
            HealOccasion.MovingAStatus => how.moved,
            _ => false,
        };

    void try_shake_off(in Talent talent, Unit owner, int statusIndex)
    {
        // The removal is tried only after a successful roll, and its result decides whether
        // anything is reported.
        if (!rng.percent_roll(talent.rarity_value) || !status_remove_by_index(owner, statusIndex))
            return;
        report_talent(owner, talent, statusIndex);
        event_add(EVENT_STATUS_REMOVE, owner.index, statusIndex);
    }

    /// <summary>
    /// param0 is either a group or a single status index. A value below 1 accepts each attribute
    /// status, and one that names no group accepts only the status with that index.
    /// </summary>
    static bool strengthens(in Talent talent, in StatusRecord status) =>
        is_attribute_status(status.type)
        && (Strengthened)talent.param0 switch
        {
            Strengthened.Debuffs => status.is_negative,
            Strengthened.Buffs => status.is_positive,
            _ => talent.param0 < 1 || talent.param0 == status.index,
        };

    /// <summary>
    /// The ranges rest on the order of the enum: a member inserted between two bounds would count
    /// as an attribute status without any change here.
    /// </summary>
    static bool is_attribute_status(StatusEffectType type) =>
        type
            is (>= STATUS_EFFECT_ATK_UP and <= STATUS_EFFECT_AGI_UP)
                or STATUS_EFFECT_ACC_UP
                or (>= STATUS_EFFECT_ATK_DOWN and <= STATUS_EFFECT_CRIT_CHANCE_DOWN)
                or STATUS_EFFECT_RES_DOWN
                or STATUS_EFFECT_ACC_DOWN
                or STATUS_EFFECT_HELLFIRE
                or STATUS_EFFECT_FURY
                or STATUS_EFFECT_WARFORGE
                or STATUS_EFFECT_FERALSPIRIT;

    /// <summary>Raises every parameter that the status uses. That counts from the holder's next rebuild or tick.</summary>
    void strengthen(in Talent talent, Unit owner, Unit holder, int statusIndex)
    {
        var position = holder.record_position(statusIndex);
        // The record can be gone by now, for instance when the receiver's DISPEL_FIRST talent
        // removed it earlier in the same pass.
        if (position == NONE)
            return;
        ref var status = ref holder.statuses[position];
        raise(ref status.param0, 0, talent);
        raise(ref status.param1, 1, talent);
        raise(ref status.param2, 2, talent);

        void raise(ref int parameter, int number, in Talent by)
        {
            // A parameter below 1 counts as unused and stays as it is. With a rarity value of 10,
            // parameters of 30, 0 and 2 become 40, 0 and 12, and the report names the parameter by
            // its number.
            if (parameter < 1)
                return;
            report_talent(owner, by, number);
            parameter += by.rarity_value;
        }
    }
}
