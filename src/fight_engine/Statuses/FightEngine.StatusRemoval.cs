/*
 * Picks statuses by selector and removes them by position, index, type, source or all at once.
 * Removal has two steps: clearing a slot leaves a hole, and statuses_changed then closes the holes
 * and rebuilds the stats. Loops put the second step off until they end, so that positions stay
 * valid while they run. Whoever calls status_empty directly owes the call to statuses_changed.
 */
namespace VH.Simulation;

// Choosing statuses and taking them off.
public sealed partial class FightEngine
{
    SmallList<SelectedStatus> status_select(
        Unit unit,
        StatusSelector selector,
        StatusEffectType excluded = STATUS_EFFECT_NONE
    )
    {
        SmallList<SelectedStatus> selected = default;
        for (var position = 0; position < Unit.MAX_STATUSES; position++)
        {
            ref var status = ref unit.statuses[position];
            if (!status.is_empty && status.type != excluded && is_selected_by(status, selector))
                selected.add(new(position, status));
        }
        // Shuffling five candidates takes four draws where picking one would take a single draw,
        // so a cheaper pick here would shift every later roll of the fight.
        if (selector is StatusSelector.OneOfAny or StatusSelector.OnePositive or StatusSelector.OneNegative)
        {
            rng.shuffle(ref selected);
            selected.keep_first(1);
        }
        return selected;
    }

    /// <summary>
    /// A selector of zero or more is a status index and is matched first, so naming a status
    /// directly reaches even an undispellable one. The group selectors pass those over.
    /// </summary>
    static bool is_selected_by(in StatusRecord status, StatusSelector selector) =>
        selector switch
        {
            >= 0 => status.index == (int)selector,
            _ when status.has(StatusEffectFlags.Undispellable) => false,
            StatusSelector.OneOfAny or StatusSelector.All => true,
            StatusSelector.OnePositive or StatusSelector.AllPositive => status.is_positive,
            StatusSelector.OneNegative or StatusSelector.AllNegative => status.is_negative,
            _ => false,
        };

    /// <summary>Where a selected status stands now, if anywhere: the list may have moved since.</summary>
    static int locate(Unit holder, in SelectedStatus selected)
    {
        // If a status chosen at position 3 has slid to 2 after a compaction, slot 3 is empty or
        // holds another index, and the search by index finds it again.
        ref var there = ref holder.statuses[selected.position];
        return !there.is_empty && there.index == selected.status.index
            ? selected.position
            : holder.record_position(selected.status.index);
    }

    /// <summary>Removes one status and leaves a hole in its place.</summary>
    void status_empty(Unit holder, int position)
    {
        holder.statuses[position].clear();
        event_add(EVENT_STATUS_REMOVE, holder.index, holder.statuses[position].index);
    }

    void statuses_changed(Unit holder)
    {
        // Compacts before the rebuild; positions noted earlier may be stale afterwards.
        holder.status_compact();
        stats_recalculate(holder);
    }

    /// <summary>Returns whether the unit had the status. The caller reports the removal.</summary>
    bool status_remove_by_index(Unit holder, int statusIndex)
    {
        var removed = false;
        // Clears every counted match, not just the first, and raises no event itself.
        foreach (ref var status in holder.counted_statuses)
        {
            if (status.is_empty || status.index != statusIndex)
                continue;
            status.clear();
            removed = true;
        }
        if (removed)
            statuses_changed(holder);
        return removed;
    }

    void status_remove_by_type(Unit holder, StatusEffectType type, Unit? onlyFrom = null)
    {
        if (!holder.may_carry(type))
            return;
        var removed = false;
        for (var position = 0; position < holder.status_count; position++)
        {
            ref var status = ref holder.statuses[position];
            // With onlyFrom set, the same status type given by another unit stays.
            if (status.type != type || (onlyFrom is not null && status.source != onlyFrom.index))
                continue;
            status_empty(holder, position);
            removed = true;
        }
        if (removed)
            statuses_changed(holder);
    }

    void status_remove_by_source(StatusEffectType type, Unit source)
    {
        foreach (var unit in units)
            if (unit.may_carry(type))
                status_remove_by_type(unit, type, onlyFrom: source);
    }

    void status_remove_all(Unit holder)
    {
        // Ignores the undispellable flag and reports each status it takes off.
        for (var position = 0; position < Unit.MAX_STATUSES; position++)
            if (!holder.statuses[position].is_empty)
                status_empty(holder, position);
        statuses_changed(holder);
    }
}
