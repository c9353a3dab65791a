using System.Numerics;

namespace VH.Simulation;

// The timeline: every living unit's timer fills, faster with more agility, and the first full one gets the turn.
public sealed partial class FightEngine
{
    const ulong AGILITY_SCALE = 1_000_000;

    /// <summary>What each timer gains in a step. Nothing changes that between two turns, so it is worked out once.</summary>
    InlineArray10<ulong> pace;
    bool pace_is_known;
    long proceed_count;

    /// <summary>Whether the stats were rebuilt as the turn closed and nothing has been changed since.</summary>
    bool stats_are_current;

    /// <summary>Closes the previous turn and returns the team health: 3 while both sides stand.</summary>
    public int fight_start_proceed()
    {
        (proceed_count, pace_is_known, stats_are_current) = (0, false, false);
        var health = team_health();
        if (health == FightTeamHealth.AllAlive)
        {
            current_unit = null;
            stats_recalculate_all();
            stats_are_current = true;
        }
        return (int)health;
    }

    /// <summary>Makes one step. Returns 1 when a unit is ready, which then is the current unit, and else 0.</summary>
    public int fight_proceed()
    {
        proceed_count++;
        return (already_ready_unit() ?? atb_advance()) is { } ready ? choose(ready) : 0;
    }

    /// <summary>
    /// Makes steps until a unit is ready, or until so many have been made since the turn closed, and returns as the
    /// last step did. Nothing changes the pace between two steps, so all the steps up to the one in which the first
    /// timer fills are made at once.
    /// </summary>
    public int fight_proceed_to_ready(long stepLimit = long.MaxValue)
    {
        proceed_count++;
        if (!pace_is_known)
            measure_pace();
        var needed = first_to_fill(out var ready);
        if (ready is not null)
            return choose(ready);

        // The step counted above is made even past the limit.
        var allowed = 1 + Math.Max(0, stepLimit - proceed_count);
        if (needed != long.MaxValue && needed <= allowed)
        {
            proceed_count += needed - 1;
            return atb_advance(needed) is { } filled ? choose(filled) : 0;
        }
        proceed_count += allowed - 1;
        atb_advance(allowed);
        return 0;
    }

    int choose(Unit ready)
    {
        current_unit = ready;
        return 1;
    }

    /// <summary>
    /// In one pass over the units, the unit that is ready already, as <see cref="already_ready_unit"/> finds it, or
    /// else the steps after which the first timer is full; none fills without a living unit that moves.
    /// </summary>
    long first_to_fill(out Unit? ready)
    {
        // The first to fill is the unit that lacks the least for its pace, and rounding up keeps that order, so the
        // units are weighed against each other by products and only that one is divided.
        ready = null;
        var (leastMissing, itsStep) = (0ul, 0ul);
        for (var alive = roster.alive; alive != 0; alive &= alive - 1)
        {
            var index = BitOperations.TrailingZeroCount(alive);
            var timer = roster.timers[index];
            if (timer >= ATB_FULL)
            {
                if (timer > ATB_FULL)
                {
                    ready = units[index];
                    return 0;
                }
                ready ??= units[index];
                continue;
            }
            var (missing, step) = (ATB_FULL - timer, pace[index]);
            if (step != 0 && (itsStep == 0 || is_less(missing, itsStep, leastMissing, step)))
                (leastMissing, itsStep) = (missing, step);
        }
        return itsStep == 0 ? long.MaxValue : (long)((leastMissing + itsStep - 1) / itsStep);
    }

    /// <summary>Whether a × b is less than c × d, in full.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool is_less(ulong a, ulong b, ulong c, ulong d)
    {
        var (high, otherHigh) = (Math.BigMul(a, b, out var low), Math.BigMul(c, d, out var otherLow));
        return high < otherHigh || (high == otherHigh && low < otherLow);
    }

    /// <summary>An overfull timer goes before an exactly full one; among equals, the lower slot.</summary>
    Unit? already_ready_unit()
    {
        Unit? full = null;
        for (var alive = roster.alive; alive != 0; alive &= alive - 1)
        {
            var index = BitOperations.TrailingZeroCount(alive);
            if (roster.timers[index] < ATB_FULL)
                continue;
            if (roster.timers[index] > ATB_FULL)
                return units[index];
            full ??= units[index];
        }
        return full;
    }

    /// <summary>Makes so many steps, in none of which but the last a timer can fill.</summary>
    Unit? atb_advance(long steps = 1)
    {
        if (!pace_is_known)
            measure_pace();

        Unit? ready = null;
        for (var alive = roster.alive; alive != 0; alive &= alive - 1)
        {
            var index = BitOperations.TrailingZeroCount(alive);
            ref var timer = ref roster.timers[index];
            timer += (ulong)steps * pace[index];
            if (ready is null && timer >= ATB_FULL)
                (ready, timer) = (units[index], ATB_FULL);
        }
        return ready;
    }

    /// <summary>
    /// What the pace was last worked out from: the agility of each living unit, and who lived and slept. Most turns
    /// change none of it, and the pace costs a division for each unit.
    /// </summary>
    InlineArray10<int> paced_agility;
    int paced_living = NONE;
    int paced_sleepers;

    /// <summary>
    /// Half of a step is the same for all; the other half follows the unit's agility against the average. A sleeper
    /// moves at half its agility.
    /// </summary>
    void measure_pace()
    {
        pace_is_known = true;
        var (living, sleepers, sum, unchanged) = (roster.alive, 0, 0L, true);
        for (var rest = living; rest != 0; rest &= rest - 1)
        {
            var unit = units[BitOperations.TrailingZeroCount(rest)];
            var (agility, asleep) = (unit.stats[STAT_AGI], unit.status_has(STATUS_EFFECT_SLEEP));
            sleepers |= (asleep ? 1 : 0) << unit.index;
            sum += asleep ? agility / 2 : agility;
            unchanged &= paced_agility[unit.index] == agility;
            paced_agility[unit.index] = agility;
        }
        if (unchanged && living == paced_living && sleepers == paced_sleepers)
            return;
        (paced_living, paced_sleepers) = (living, sleepers);
        var average = (ulong)sum * AGILITY_SCALE / (ulong)Math.Max(BitOperations.PopCount((uint)living), 1);

        var divisor = new SharedDivisor(2 * average == 0 ? 2 : 2 * average);
        for (var rest = living; rest != 0; rest &= rest - 1)
        {
            var index = BitOperations.TrailingZeroCount(rest);
            var agility = to_fixed(paced_agility[index]) >> ((sleepers >> index) & 1);
            pace[index] = (divisor.divide(agility) * AGILITY_SCALE + FIXED_ONE / 2) / 100;
        }
    }

    /// <summary>An active slot that the host is about to change, which may change everybody's pace.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Unit slot_to_edit(int index)
    {
        pace_is_known = stats_are_current = answered_kinds_known = talent_owners_known = false;
        units[index].forget_rebuild();
        units[index].is_blank = false;
        return units[index];
    }
}
