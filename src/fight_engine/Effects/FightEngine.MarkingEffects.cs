/*
 * Changes a unit's element, or a number that a caster keeps on a target, as an effect's parameters
 * ask. Both handlers take their targets from effect_targets and leave the new value to a helper:
 * changed_element, which may draw from rng, or changed_mark, which depends on its arguments alone.
 * The element is a field of the unit, while the marks sit in the target's this_turn, in one slot
 * per caster.
 */
namespace VH.Simulation;

// The effects that change a unit's element or leave a number on it for the rest of the turn.
public sealed partial class FightEngine
{
    /// <summary>How a new element is chosen. The numbers of the elements stand for themselves.</summary>
    enum ElementChange
    {
        AnyOfFive = 0,
        ToItsCounter = 100,
        Shifted = 101,
        FireNatureOrWater = 102,
        LightOrShadow = 103,
    }

    enum MarkOperation
    {
        Set,
        Add,
        SetBits,
        ClearBits,
        Multiply,
        Scale,
        Min,
        Max,

        /// <summary>Plus the limit.</summary>
        AddUpTo = 1000,

        /// <summary>Plus the count after which it starts over.</summary>
        Cycle = 2000,
    }

    void effect_element(in HitContext hit, in Cast cast, in Effect effect)
    {
        foreach (var target in effect_targets(hit, cast, named_or_own(effect.param0, cast.skill)))
        {
            // Skipped before changed_element runs, so a dead target uses up no draw.
            if (!target.is_alive)
                continue;
            var former = target.element;
            target.element = changed_element(former, (ElementChange)effect.param1);
            event_add(EVENT_ELEMENT, target.index, (int)former, (int)target.element);
        }
    }

    /// <summary>
    /// A number without a name here is itself the new element up to ELEMENT_NEUTRAL; a larger one
    /// keeps the old element. ToItsCounter sends everything but fire and water to fire. Shifted
    /// adds 1 or 2 and folds a sum above ELEMENT_NATURE back, to nature when even and to water when
    /// odd.
    /// </summary>
    Element changed_element(Element element, ElementChange change) =>
        change switch
        {
            ElementChange.AnyOfFive => random_element(ELEMENT_FIRE, ELEMENT_SHADOW),
            ElementChange.FireNatureOrWater => random_element(ELEMENT_FIRE, ELEMENT_WATER),
            ElementChange.LightOrShadow => random_element(ELEMENT_LIGHT, ELEMENT_SHADOW),
            ElementChange.ToItsCounter => element switch
            {
                ELEMENT_FIRE => ELEMENT_WATER,
                ELEMENT_WATER => ELEMENT_NATURE,
                _ => ELEMENT_FIRE,
            },
            ElementChange.Shifted => (element + rng.rng_range(1, 2)) switch
            {
                ELEMENT_NONE => random_element(ELEMENT_FIRE, ELEMENT_WATER),
                <= ELEMENT_NATURE and var low => low,
                var high => int.IsEvenInteger((int)high) ? ELEMENT_NATURE : ELEMENT_WATER,
            },
            _ => (Element)change <= ELEMENT_NEUTRAL ? (Element)change : element,
        };

    Element random_element(Element first, Element last) => (Element)rng.rng_range((int)first, (int)last);

    void effect_flag(in HitContext hit, in Cast cast, in Effect effect)
    {
        foreach (var target in effect_targets(hit, cast, named_or_own(effect.param0, cast.skill)))
        {
            // Taken by reference, so that the assignment below lands in the target's own slot for
            // this caster.
            ref var mark = ref target.this_turn.turn_marks[cast.caster.index];
            mark = changed_mark(mark, (MarkOperation)effect.param2, effect.param1);
        }
    }

    /// <summary>
    /// The numbers above Cycle are tested first, since they exceed AddUpTo as well. With 1005 the
    /// limit is 5, so mark 4 plus value 3 gives 5. With 2003 and value 0 the mark runs 0, 1, 2, 3
    /// and then 0 again. Exactly 1000 changes nothing.
    /// </summary>
    static int changed_mark(int mark, MarkOperation operation, int value) =>
        operation switch
        {
            MarkOperation.Set => value,
            MarkOperation.Add => mark + value,
            MarkOperation.SetBits => mark | value,
            MarkOperation.ClearBits => mark & ~value,
            MarkOperation.Multiply => mark * value,
            MarkOperation.Scale => percent_scale(mark, value),
            MarkOperation.Min => Math.Min(mark, value),
            MarkOperation.Max => Math.Max(mark, value),
            > MarkOperation.Cycle => Math.Min(
                (mark + 1 <= operation - MarkOperation.Cycle ? mark + 1 : 0) + value,
                operation - MarkOperation.AddUpTo
            ),
            > MarkOperation.AddUpTo => Math.Min(mark + value, operation - MarkOperation.AddUpTo),
            _ => mark,
        };
}
