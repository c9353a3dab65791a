/*
 * Turns a target type into a list of units. targets_add settles the types that name one unit or a
 * neighbourhood and passes the rest to targets_from_side, which gathers the living units of one
 * side that pass qualifies, then keeps them all, one at random or the weakest, as pick_of says.
 * The choice rests on the hit's aim and marks, on current_unit and on passive_cause, so these have
 * to be set beforehand.
 */
namespace VH.Simulation;

// Whom a target type reaches. Candidates are always gathered in position order, before any draw picks among them.
public sealed partial class FightEngine
{
    enum TargetPick
    {
        Nobody,
        All,
        One,
        Weakest,
    }

    /// <summary>A skill's first condition also chooses its targets, for the target types that have a condition.</summary>
    static ConditionalEffect? target_condition(Skill skill) => skill.cond_count > 0 ? skill.cond[0] : null;

    /// <summary>
    /// Starts from an empty list and sets no marks; choose_targets marks only what it picks for the
    /// skill itself.
    /// </summary>
    SmallList<Unit> targets_resolve(in HitContext hit, Unit caster, TargetType type, ConditionalEffect? gate = null)
    {
        SmallList<Unit> targets = default;
        targets_add(ref targets, hit, caster, type, gate);
        return targets;
    }

    /// <summary>Fills a list in place, which spares a copy where the list lives inside a context.</summary>
    void targets_add(
        ref SmallList<Unit> targets,
        in HitContext hit,
        Unit caster,
        TargetType type,
        ConditionalEffect? gate = null
    )
    {
        switch (type)
        {
            case TARGET_SELF:
                targets.add(caster);
                break;
            // The aim is an index into the opposing side. NONE is no position, so it is kept away
            // from the lookup and yields no target.
            case TARGET_ENEMY when hit.target_position != NONE:
                add_if_living(ref targets, opponents_of(caster)[hit.target_position]);
                break;
            case TARGET_ENEMY:
                break;
            case TARGET_REVENGE_ENEMY:
                add_if_living(ref targets, as_opponent(current_unit, caster));
                break;
            // passive_cause is set just before a passive executes and stays afterwards. The source
            // is the unit that caused the moment, the subject the one it happened to; an attack
            // trigger leaves the subject at NONE.
            case TARGET_ENEMY_PASSIVE_TRIGGER:
                add_if_living(ref targets, as_opponent(unit_at(passive_cause.passive_source), caster));
                break;
            case TARGET_ENEMY_PASSIVE_ALT:
                add_if_living(ref targets, as_opponent(unit_at(passive_cause.passive_subject), caster));
                break;
            case TARGET_ALLY_PASSIVE_TRIGGER:
                add_if_living(ref targets, as_ally(unit_at(passive_cause.passive_source), caster));
                break;
            case TARGET_ALLY_PASSIVE_ALT:
                add_if_living(ref targets, as_ally(unit_at(passive_cause.passive_subject), caster));
                break;
            // Unlike the revenge and passive types above, the two active-turn types take the unit
            // without asking whether it is living.
            case TARGET_ACTIVE_TURN_ENEMY:
                add_if_any(ref targets, as_opponent(current_unit, caster));
                break;
            case TARGET_ACTIVE_TURN_ALLY:
                add_if_any(ref targets, as_ally(current_unit, caster));
                break;
            // The offset from the first type of the range becomes a number from 1 to 5, so the
            // third type gives 3. This needs the five types to stay consecutive, as do the three
            // ranges below.
            case >= TARGET_ADJACENT_ENEMIES_1 and <= TARGET_ADJACENT_ENEMIES_5:
                targets_adjacent(
                    ref targets,
                    hit,
                    centre_of_attack(hit, caster),
                    type - TARGET_ADJACENT_ENEMIES_1 + 1,
                    unhitOnly: false
                );
                break;
            case >= TARGET_ADJACENT_ENEMIES_UNHIT_1 and <= TARGET_ADJACENT_ENEMIES_UNHIT_5:
                targets_adjacent(
                    ref targets,
                    hit,
                    centre_of_attack(hit, caster),
                    type - TARGET_ADJACENT_ENEMIES_UNHIT_1 + 1,
                    unhitOnly: true
                );
                break;
            case >= TARGET_ADJACENT_ALLIES_1 and <= TARGET_ADJACENT_ALLIES_5:
                targets_adjacent(ref targets, hit, caster, type - TARGET_ADJACENT_ALLIES_1 + 1, unhitOnly: false);
                break;
            case >= TARGET_ADJACENT_ALLIES_UNHIT_1 and <= TARGET_ADJACENT_ALLIES_UNHIT_5:
                targets_adjacent(ref targets, hit, caster, type - TARGET_ADJACENT_ALLIES_UNHIT_1 + 1, unhitOnly: true);
                break;
            default:
                targets_from_side(ref targets, hit, caster, type, gate);
                break;
        }
    }

    static Unit? as_ally(Unit? unit, Unit caster) => caster.is_ally_of(unit) ? unit : null;

    /// <summary>
    /// A null unit comes out as null on either branch, so callers need no check of their own.
    /// </summary>
    static Unit? as_opponent(Unit? unit, Unit caster) => caster.is_ally_of(unit) ? null : unit;

    static SmallList<Unit> if_any(Unit? unit) => unit is null ? default : SmallList<Unit>.of(unit);

    static void add_if_any(ref SmallList<Unit> targets, Unit? unit)
    {
        if (unit is not null)
            targets.add(unit);
    }

    static void add_if_living(ref SmallList<Unit> targets, Unit? unit)
    {
        if (unit is { is_living: true })
            targets.add(unit);
    }

    void targets_from_side(
        ref SmallList<Unit> targets,
        in HitContext hit,
        Unit caster,
        TargetType type,
        ConditionalEffect? gate
    )
    {
        var pick = pick_of(type);
        if (pick == TargetPick.Nobody)
            return;

        // The order of the enum picks the side: types numbered below TARGET_SELF search the
        // opponents, the others the allies. A new type has to be numbered to suit.
        foreach (var unit in type < TARGET_SELF ? opponents_of(caster) : allies_of(caster))
            if (unit.is_living && qualifies(hit, caster, unit, type, gate))
                targets.add(unit);
        // When no ally meets the condition, one random living ally is taken instead, even for the
        // type that wants all of them. The self-excluded variants have no such fallback and stay
        // empty. The inner call cannot recurse again, since its type is neither of these two.
        if (targets.count == 0 && type is TARGET_ALLY_CONDITION or TARGET_ALL_ALLIES_CONDITION)
        {
            targets_from_side(ref targets, hit, caster, TARGET_RANDOM_ALLY, gate: null);
            return;
        }

        if (pick == TargetPick.Weakest)
        {
            // The weakest has to be found before the list is emptied. Emptying also drops whatever
            // the caller had put in, so the list should come in empty.
            var weakest = lowest_health_ratio(targets);
            targets.keep_first(0);
            add_if_any(ref targets, weakest);
        }
        else if (pick == TargetPick.One)
            rng.keep_one(ref targets);
        else
            rng.shuffle(ref targets);
    }

    /// <summary>
    /// A type missing from this table reaches nobody, because targets_from_side returns before it
    /// gathers anyone.
    /// </summary>
    static TargetPick pick_of(TargetType type) =>
        type switch
        {
            TARGET_ALL_ENEMIES or TARGET_ALL_ENEMIES_CONDITION or TARGET_LAST_HIT_ENEMIES => TargetPick.All,
            TARGET_ALL_ALLIES or TARGET_ALL_ALLIES_CONDITION or TARGET_LAST_HIT_ALLIES => TargetPick.All,
            TARGET_ALL_ALLIES_SELF_EXCLUDED or TARGET_ALL_ALLIES_CONDITION_SELF_EXCLUDED => TargetPick.All,
            TARGET_RANDOM_ENEMY or TARGET_RANDOM_ENEMY_UNHIT => TargetPick.One,
            TARGET_RANDOM_ALLY or TARGET_RANDOM_ALLY_UNHIT or TARGET_ALLY_CONDITION => TargetPick.One,
            TARGET_RANDOM_ALLY_SELF_EXCLUDED or TARGET_RANDOM_ALLY_UNHIT_SELF_EXCLUDED => TargetPick.One,
            TARGET_ALLY_CONDITION_SELF_EXCLUDED => TargetPick.One,
            TARGET_LOWEST_HP_ENEMY or TARGET_LOWEST_HP_ALLY or TARGET_LOWEST_HP_ALLY_SELF_EXCLUDED =>
                TargetPick.Weakest,
            _ => TargetPick.Nobody,
        };

    bool qualifies(in HitContext hit, Unit caster, Unit unit, TargetType type, ConditionalEffect? gate)
    {
        // A range test on the enum's order: the types numbered between these two leave out the
        // caster.
        if (unit == caster && type is >= TARGET_RANDOM_ALLY_SELF_EXCLUDED and <= TARGET_RANDOM_ALLY_UNHIT_SELF_EXCLUDED)
            return false;
        // Only the caster's own marks count, including those inherited along the chain; a unit
        // that just another attacker has hit is still unhit here. Without a gate, the condition
        // types accept every living candidate.
        return type switch
        {
            TARGET_LAST_HIT_ENEMIES or TARGET_LAST_HIT_ALLIES => hit.is_marked_by(unit, caster),
            TARGET_RANDOM_ENEMY_UNHIT or TARGET_RANDOM_ALLY_UNHIT or TARGET_RANDOM_ALLY_UNHIT_SELF_EXCLUDED =>
                !hit.is_marked_by(unit, caster),
            TARGET_ALL_ENEMIES_CONDITION
            or TARGET_ALLY_CONDITION
            or TARGET_ALL_ALLIES_CONDITION
            or TARGET_ALLY_CONDITION_SELF_EXCLUDED
            or TARGET_ALL_ALLIES_CONDITION_SELF_EXCLUDED => gate is null
                || condition_check(gate.condition, hit, caster, unit),
            _ => true,
        };
    }

    static Unit? lowest_health_ratio(in SmallList<Unit> candidates)
    {
        Unit? weakest = null;
        var lowest = ulong.MaxValue;
        foreach (var unit in candidates)
        {
            if (unit.health_max < 1)
                continue;
            // Scaling the health first keeps the fraction that integer division would drop: 300 of
            // 1000 and 700 of 1000 would both give 0. The share counts, not the amount, so 300 of
            // 1000 is weaker than 200 of 400. On a tie the earlier candidate stays.
            var ratio = to_fixed(unit.health) / (ulong)unit.health_max;
            if (ratio < lowest)
                (weakest, lowest) = (unit, ratio);
        }
        return weakest;
    }
}
