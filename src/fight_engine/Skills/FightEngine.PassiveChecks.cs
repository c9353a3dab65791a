/*
 * Decides whether one passive answers one trigger. passive_trigger_unit calls passive_check for
 * each passive of the trigger's type that is not cooling down; the trigger has to match before the
 * chance is rolled, and a yes lets the passive run or be queued. Attempts to add a status take
 * another path: wards_off may clear a flag in the hit context, and the passive itself is never
 * queued for them.
 */
namespace VH.Simulation;

// Whether a passive answers a trigger of its type.
public sealed partial class FightEngine
{
    /// <summary>How a passive's owner must stand to the unit that something happened to. Other numbers accept anyone.</summary>
    enum Relation
    {
        Self = 0,
        Ally = 1,
        Opponent = 2,
        ByOwner = 3,
        OtherAlly = 5,
    }

    /// <summary>Who must have applied a status that a passive answers. Other numbers accept anyone.</summary>
    enum Applier
    {
        Self = 0,
        Ally = 1,
        Opponent = 2,
        OtherAlly = 4,
    }

    /// <summary>Whose statuses a passive wards off. Other numbers ward off everyone's.</summary>
    enum WardedApplier
    {
        /// <summary>
        /// The numbers differ between these enums: 0 means the owner in Applier but falls through
        /// to everyone here, where the owner is 3.
        /// </summary>
        Ally = 1,
        Opponent = 2,
        Self = 3,
        OtherAlly = 4,
    }

    /// <summary>
    /// This only ever clears allow_status, and a blank context starts with it false, so whoever
    /// offers a status has to set it to true before triggering the wards.
    /// </summary>
    bool passive_check(ref HitContext hit, Unit owner, in Passive passive, in Trigger trigger)
    {
        // A ward acts by refusing the status: it neither rolls nor casts its skill.
        if (trigger.type == FIGHT_PASSIVE_TRY_ADD_STATUS && wards_off(owner, passive, trigger))
            hit.allow_status = false;
        // The roll comes last, so a passive that does not match uses up no random number and
        // leaves later rolls as they were.
        return trigger_matches(hit, owner, passive, trigger) && rng.percent_roll(passive.chance);
    }

    bool trigger_matches(in HitContext hit, Unit owner, in Passive passive, in Trigger trigger)
    {
        // A trigger that names no unit can only be a turn's start or end; the passive's parameters
        // are not looked at then.
        if (trigger.subject is not { } subject)
            return trigger.type is FIGHT_PASSIVE_OWN_TURN_START or FIGHT_PASSIVE_OWN_TURN_END;

        var related = is_related(hit, owner, subject, (Relation)passive.param0);
        // Only 1 to 99 sets a limit. With a param1 of 30 the subject must be at or below the 30
        // percent mark; with 0 or 100 the relation alone decides.
        var (threshold, hasThreshold) = (passive.param1, passive.param1 is >= 1 and <= 99);
        return trigger.type switch
        {
            FIGHT_PASSIVE_TRY_ADD_STATUS => false,
            FIGHT_PASSIVE_RECEIVE_STATUS => answers_status(hit.target, owner, passive, trigger),
            FIGHT_PASSIVE_DAMAGE when hasThreshold => related
                && subject.health <= percent_scale(subject.health_max, threshold),
            FIGHT_PASSIVE_AP_DAMAGE when hasThreshold => related && subject.atb_timer <= atb_percent(threshold),
            _ => related,
        };
    }

    static bool is_related(in HitContext hit, Unit owner, Unit subject, Relation relation) =>
        relation switch
        {
            Relation.Self => owner == subject,
            Relation.Ally => owner.is_ally_of(subject),
            Relation.Opponent => !owner.is_ally_of(subject),
            Relation.ByOwner => hit.caster == owner && hit.target == subject,
            Relation.OtherAlly => owner != subject && owner.is_ally_of(subject),
            _ => true,
        };

    /// <summary>The relation is to the unit being hit, which need not be the one that received the status.</summary>
    bool answers_status(Unit? struck, Unit owner, in Passive passive, in Trigger trigger)
    {
        if (struck is null)
            return false;
        var applier = trigger.source;
        // Not the same as is_related: ByOwner and OtherAlly compare the owner with the applier
        // here, so the two switches cannot be merged.
        var toStruck = (Relation)passive.param0 switch
        {
            Relation.Self => owner == struck,
            Relation.Ally => owner.is_ally_of(struck),
            Relation.Opponent => !owner.is_ally_of(struck),
            Relation.ByOwner => owner == struck && owner == applier,
            Relation.OtherAlly => owner.is_ally_of(struck) && owner != applier,
            _ => true,
        };
        var toApplier = (Applier)passive.param2 switch
        {
            Applier.Self => owner == applier,
            Applier.Ally => owner.is_ally_of(applier),
            Applier.Opponent => !owner.is_ally_of(applier),
            Applier.OtherAlly => owner.is_ally_of(applier) && owner != applier,
            _ => true,
        };
        return toStruck && toApplier && status_matches(trigger.status_index, passive.param1);
    }

    bool wards_off(Unit owner, in Passive passive, in Trigger trigger)
    {
        var (applier, wardsOwnStatuses) = (trigger.source, passive.param2 != 0);
        // This comes before the switch, so even WardedApplier.Self wards off nothing while param2
        // is 0.
        if ((applier == owner && !wardsOwnStatuses) || !status_matches(trigger.status_index, passive.param0))
            return false;
        return (WardedApplier)passive.param1 switch
        {
            WardedApplier.Ally => owner.is_ally_of(applier),
            WardedApplier.Opponent => !owner.is_ally_of(applier),
            WardedApplier.Self => owner == applier,
            WardedApplier.OtherAlly => owner.is_ally_of(applier) && owner != applier,
            _ => true,
        };
    }

    /// <summary>
    /// The filter is either a group or the index of one status. Groups are tested first, so an
    /// index that equals a group's number is read as the group.
    /// </summary>
    bool status_matches(int statusIndex, int filter) =>
        (StatusGroup)filter switch
        {
            StatusGroup.Any => true,
            StatusGroup.Positive => rules.status_at(statusIndex).is_positive,
            StatusGroup.Negative => rules.status_at(statusIndex).is_negative,
            _ => statusIndex == filter,
        };
}
