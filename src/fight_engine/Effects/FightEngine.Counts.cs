/*
 * Supplies the numbers that condition_check compares, and the stack count by which run_hit_effect
 * multiplies extra damage. The counts over several units walk the units array, apply their own
 * test of life or presence, and then ask passes whether the filter admits the unit. Dead units of
 * one side are counted by side_count_dead instead. Nothing here changes a unit.
 */
namespace VH.Simulation;

// The things that conditions count.
public sealed partial class FightEngine
{
    /// <summary>The statuses of a group that a unit has, or the stacks of the one with that table index.</summary>
    static int count_statuses(Unit unit, int groupOrIndex) =>
        (StatusGroup)groupOrIndex switch
        {
            StatusGroup.Any => unit.status_count,
            StatusGroup.Positive => unit.status_count_positive(),
            StatusGroup.Negative => unit.status_count_negative(),
            _ => unit.status_stacks(groupOrIndex),
        };

    /// <summary>Of single statuses only table index 0 can be counted across units, once for each holder.</summary>
    int count_statuses_among(UnitFilter filter, Unit caster, Unit? target, int groupOrIndex)
    {
        var count = 0;
        foreach (var unit in units)
        {
            if (!unit.is_living || !passes(filter, unit, caster, target))
                continue;
            // A negative value goes to count_statuses and the results add up: units with 2 and 3
            // statuses of a group give 5. For index 0 a holder adds 1 however many stacks it has.
            // An index above 0 adds nothing.
            if (groupOrIndex < 0)
                count += count_statuses(unit, groupOrIndex);
            else if (groupOrIndex == 0 && unit.status_position_by_index(0) != NONE)
                count++;
        }
        return count;
    }

    /// <summary>
    /// Counts units, not statuses, and returns 0 when the filter admits nobody, which satisfies a
    /// condition that wants none.
    /// </summary>
    int count_living(UnitFilter filter, Unit caster, Unit? target)
    {
        var count = 0;
        foreach (var unit in units)
            if (unit.is_living && passes(filter, unit, caster, target))
                count++;
        return count;
    }

    /// <summary>The units, dead or alive, that were damaged or drained in this turn.</summary>
    int count_struck(UnitFilter filter, Unit caster, Unit? target)
    {
        var count = 0;
        foreach (var unit in units)
        {
            // Either flag is enough, and a unit with both still counts once.
            var struck = (unit.this_turn.turn_events & (TurnEvents.Damaged | TurnEvents.Drained)) != 0;
            // Tests is_present where the other counts test is_living, so a unit that the hit has
            // just killed is still included.
            if (struck && unit.is_present && passes(filter, unit, caster, target))
                count++;
        }
        return count;
    }

    /// <summary>Without a target, both of the target's filters mean the enemies.</summary>
    int count_dead(UnitFilter filter, Unit caster, Unit? target) =>
        filter switch
        {
            UnitFilter.CasterSide => side_count_dead(caster.is_player),
            UnitFilter.NotCasterSide => side_count_dead(!caster.is_player),
            UnitFilter.TargetSide => side_count_dead(heroes: target is { is_player: true }),
            UnitFilter.NotTargetSide => side_count_dead(heroes: target is { is_player: false }),
            UnitFilter.Everyone => count_all_dead(),
            _ => 0,
        };

    /// <summary>
    /// The presence test keeps units that are not in the fight from passing as dead.
    /// </summary>
    int count_all_dead()
    {
        var count = 0;
        foreach (var unit in units)
            if (unit.is_present && !unit.is_alive)
                count++;
        return count;
    }

    /// <summary>
    /// Bosses and Sentinels admit units of both sides. The two Ordinary filters need flags to be
    /// exactly None, so any flag at all shuts a unit out. A filter value outside the enum admits
    /// nobody.
    /// </summary>
    static bool passes(UnitFilter filter, Unit unit, Unit caster, Unit? target) =>
        filter switch
        {
            UnitFilter.CasterSide => unit.is_ally_of(caster),
            UnitFilter.NotCasterSide => !unit.is_ally_of(caster),
            UnitFilter.TargetSide => unit.is_ally_of(target),
            UnitFilter.NotTargetSide => !unit.is_ally_of(target),
            UnitFilter.Everyone => true,
            UnitFilter.Bosses => unit.is_boss,
            UnitFilter.Sentinels => unit.is_sentinel,
            UnitFilter.OrdinaryOnCasterSide => unit.flags == UnitFlags.None && unit.is_ally_of(caster),
            UnitFilter.OrdinaryNotOnCasterSide => unit.flags == UnitFlags.None && !unit.is_ally_of(caster),
            _ => false,
        };
}
