/*
 * Lets talents act when a unit dies or has been damaged. The dead unit's talents give a status to
 * its living allies, and the killer's talents heal it or set its turn timer. Both walks start with
 * a test against a mask of talent kinds, which spares other units the loop. Revenge instead
 * follows the bit masks from owners_of_talents and executes the avenger's primary skill. Chances
 * are drawn from the shared rng, so the order of the conditions decides which numbers later rolls
 * get.
 */
namespace VH.Simulation;

// The talents that answer a death, and revenge.
public sealed partial class FightEngine
{
    void death_talents(ref HitContext hit, Unit dead)
    {
        if (!dead.has_talent_of(DEATH_KINDS))
            return;
        foreach (ref readonly var talent in dead.talents)
        {
            // The roll is drawn before the status index is checked, so a talent with an unusable
            // index still uses up a number of the sequence.
            if (
                talent.type != FIGHT_TALENT_BUFF_ALLIES_ON_DEATH
                || !rng.percent_roll(talent.rarity_value)
                || !FightRules.is_status_index(talent.param0)
            )
                continue;
            foreach (var ally in allies_of(dead))
            {
                if (!ally.is_living)
                    continue;
                report_talent(dead, talent, Math.Max(talent.param1, 1));
                apply_talent_status(ref hit, dead, ally, talent.param0, talent.param1);
            }
        }
    }

    static readonly ulong DEATH_KINDS = Unit.kinds_of(FIGHT_TALENT_BUFF_ALLIES_ON_DEATH);

    void kill_talents(ref HitContext hit, Unit killer)
    {
        if (!killer.has_talent_of(KILL_KINDS))
            return;
        foreach (ref readonly var talent in killer.talents)
        {
            var isPlain = (TalentForm)talent.param0 == TalentForm.Plain;
            switch (talent.type)
            {
                // The roll comes first, and is drawn for forms that do nothing too.
                case FIGHT_TALENT_KILL_EFFECT when rng.percent_roll(talent.rarity_value) && isPlain:
                    if (percent_scale(killer.health_max, talent.param1) is >= 1 and var heal)
                        feast(ref hit, killer, talent, heal);
                    break;
                // Nothing is rolled here: the rarity value is the healed share of maximum health,
                // while for the kill effect above it is the chance and param1 the share.
                case FIGHT_TALENT_HEAL when (HealOccasion)talent.param0 == HealOccasion.Kill:
                    feast(ref hit, killer, talent, percent_scale(killer.health_max, talent.rarity_value));
                    break;
                // The form is tested before the roll, so other forms draw nothing. The timer is
                // set to ATB_RETAINED, not raised by it, so a second success adds nothing.
                case FIGHT_TALENT_EXTRA_TURN when isPlain && rng.percent_roll(talent.rarity_value):
                    killer.atb_timer = ATB_RETAINED;
                    report_talent(killer, talent, 1);
                    break;
            }
        }
    }

    static readonly ulong KILL_KINDS = Unit.kinds_of(
        FIGHT_TALENT_KILL_EFFECT,
        FIGHT_TALENT_HEAL,
        FIGHT_TALENT_EXTRA_TURN
    );

    void feast(ref HitContext hit, Unit killer, in Talent talent, int heal)
    {
        heal_self(ref hit, killer, heal);
        report_talent(killer, talent, heal);
    }

    /// <summary>No status or cooldown keeps a unit from striking back.</summary>
    static readonly ulong REVENGE_KINDS = Unit.kinds_of(FIGHT_TALENT_REVENGE);

    void revenge_talents(in HitContext hit)
    {
        ref readonly var known = ref owners_of_talents();
        // The loop works on its own copy of the mask and drops one bit a round, so the strikes
        // made on the way do not change who is visited.
        for (var avengers = known.revenge; avengers != 0; avengers = without_first(avengers))
        {
            var avenger = first_of(avengers);
            if (!avenger.is_living)
                continue;
            for (var places = known.revenge_at[avenger.index]; places != 0; places = without_first(places))
            {
                ref readonly var talent = ref first_talent_of(avenger, places);
                // The roll comes last: nothing is drawn unless some opponent that is still alive
                // damaged the avenger this turn.
                if (
                    talent.type != FIGHT_TALENT_REVENGE
                    || first_attacker_of(avenger) is not { } attacker
                    || !rng.percent_roll(talent.rarity_value)
                )
                    continue;
                var strikesAtRandom = talent.param0 == 1;
                var aim = strikesAtRandom ? random_aim(avenger) : attacker.position;
                if (aim != NONE && avenger.skill_in(PRIMARY_SLOT) is { } primary)
                    skill_execute_core(new(avenger, aim, primary, PRIMARY_SLOT, SKILL_EXEC_REVENGE), hit);
            }
        }
    }

    /// <summary>
    /// Picks by the order of opponents_of, not by who struck first or hardest. The Damaged flag
    /// spares the search for a unit that was not damaged this turn.
    /// </summary>
    Unit? first_attacker_of(Unit unit)
    {
        if ((unit.this_turn.turn_events & TurnEvents.Damaged) == 0)
            return null;
        foreach (var opponent in opponents_of(unit))
            if (opponent.is_alive && unit.this_turn.damage_from[opponent.index] >= 1)
                return opponent;
        return null;
    }
}
