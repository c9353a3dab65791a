/*
 * Decides whether something gated by a condition may happen. condition_check rolls the chance,
 * then picks a test by type and hands p0, p1 and p2 to the helpers below or to the counting
 * methods, whose results go through count_matches. A test of the target itself fails when there is
 * no target, while the counting tests pass the null on to their filter. An unknown type, bound or
 * test counts as not met.
 */
namespace VH.Simulation;

// The conditions that gate effects, follow-ups and targets. The chance is rolled first, whether or not the rest holds.
public sealed partial class FightEngine
{
    bool condition_check(in Condition condition, in HitContext hit, Unit caster, Unit? target)
    {
        // The type decides what the parameters mean: for health p0 is a percentage and p1 a Bound,
        // while for a status count p0 is the status, p1 the wanted number and p2 the filter.
        var (type, chance, p0, p1, p2) = condition;
        // Here the roll is the whole test. With p0 at 0, each stack of status p1 on the caster
        // adds p2: a chance of 20 with p2 = 10 and three stacks rolls against 50. Any other p0
        // rolls the plain chance.
        if (type == FIGHT_CONDITION_BOOSTED_CHANCE)
            return rng.percent_roll(p0 == 0 ? chance + p2 * caster.status_stacks(p1) : chance);
        // Rolling before the test keeps the random sequence independent of the test's outcome.
        // Moved behind it, the same seed would give different later rolls.
        if (!rng.percent_roll(chance))
            return false;

        return type switch
        {
            FIGHT_CONDITION_NONE => true,
            FIGHT_CONDITION_CRIT => hit.is_critical,
            FIGHT_CONDITION_KILL => target is { is_alive: false },
            FIGHT_CONDITION_STATUS_INFLICTED => target is not null && hit.has_inflicted(p0, target),
            FIGHT_CONDITION_TARGET_HAS_STATUS => target is not null && count_matches(count_statuses(target, p0), p1),
            FIGHT_CONDITION_CASTER_HAS_STATUS => count_matches(count_statuses(caster, p0), p1),
            FIGHT_CONDITION_TARGET_HEALTH => target is not null && health_is(target, (Bound)p1, p0),
            FIGHT_CONDITION_CASTER_HEALTH => health_is(caster, (Bound)p1, p0),
            FIGHT_CONDITION_TARGET_AP => target is not null && is_within(target.atb_timer, (Bound)p1, atb_percent(p0)),
            FIGHT_CONDITION_CASTER_AP => is_within(caster.atb_timer, (Bound)p1, atb_percent(p0)),
            FIGHT_CONDITION_TARGET_FLAG => target is not null && mark_is(target, caster, (MarkTest)p1, p0),
            FIGHT_CONDITION_CASTER_FLAG => mark_is(caster, caster, (MarkTest)p1, p0),
            FIGHT_CONDITION_TARGET_EVENT => target is not null && has_been_through(target, (EventTest)p1, p0),
            FIGHT_CONDITION_CASTER_EVENT => has_been_through(caster, (EventTest)p1, p0),
            FIGHT_CONDITION_ELEMENT => (p0 != 0 ? target : caster) is { } unit && element_is(unit, p1),
            FIGHT_CONDITION_DEAD => count_matches(count_dead((UnitFilter)p0, caster, target), p1),
            FIGHT_CONDITION_UNIT_COUNT => count_matches(count_living((UnitFilter)p0, caster, target), p1),
            FIGHT_CONDITION_STATUS_COUNT => count_matches(count_statuses_among((UnitFilter)p2, caster, target, p0), p1),
            FIGHT_CONDITION_HIT_COUNT => count_matches(count_struck((UnitFilter)p0, caster, target), p1),
            _ => false,
        };
    }

    /// <summary>0 asks for none, a positive number for at least so many, a negative one for fewer than so many.</summary>
    static bool count_matches(int count, int wanted) =>
        wanted switch
        {
            0 => count == 0,
            > 0 => count >= wanted,
            < 0 => count < -wanted,
        };

    /// <summary>A positive number asks for that element, any other for all but that element.</summary>
    static bool element_is(Unit unit, int element) =>
        element >= 1 ? (int)unit.element == element : (int)unit.element != -element;

    static bool is_within<T>(T value, Bound bound, T threshold)
        where T : IComparable<T> =>
        bound switch
        {
            // Both bounds include the threshold, so a value equal to it passes either way.
            Bound.AtMost => value.CompareTo(threshold) <= 0,
            Bound.AtLeast => value.CompareTo(threshold) >= 0,
            _ => false,
        };

    /// <summary>A sentinel's health is what is left of its phase.</summary>
    bool health_is(Unit unit, Bound bound, int percent)
    {
        // A sentinel whose phase starts at 1000 and has taken 700 counts as having 300 of 1000, so
        // it meets AtMost 30 percent.
        var maximum = unit.is_sentinel ? sentinel_dmg_start : unit.health_max;
        var health = unit.is_sentinel ? sentinel_dmg_start - sentinel_dmg_inflicted : unit.health;
        return is_within(health, bound, percent_scale(maximum, percent));
    }

    static bool mark_is(Unit unit, Unit marker, MarkTest test, int value)
    {
        // Each unit keeps one mark per marker, found by the marker's index, so marks left by
        // others are not seen. CASTER_FLAG passes the caster twice and reads the mark it put on
        // itself. For SharesBit, mark 6 and value 3 have bit 2 in common and pass; mark 4 and
        // value 3 do not.
        var mark = unit.this_turn.turn_marks[marker.index];
        return test switch
        {
            MarkTest.Below => mark < value,
            MarkTest.Equal => mark == value,
            MarkTest.AtLeast => mark >= value,
            MarkTest.SharesBit => (mark & value) != 0,
            _ => false,
        };
    }

    static bool has_been_through(Unit unit, EventTest test, int named)
    {
        // Keeps just the named event bits. If named is 5 and only bit 4 happened, Any passes while
        // All and None fail. With named 0, All and None both pass and Any fails.
        var happened = (int)unit.this_turn.turn_events & named;
        return test switch
        {
            EventTest.All => happened == named,
            EventTest.Any => happened != 0,
            EventTest.None => happened == 0,
            _ => false,
        };
    }
}
