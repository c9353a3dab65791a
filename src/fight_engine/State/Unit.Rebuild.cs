namespace VH.Simulation;

// What the stats were last rebuilt from. Every turn closes with a rebuild of every unit, and most units have not
// changed since their last one.
internal sealed partial class Unit
{
    /// <summary>The parts of a status that a rebuild reads.</summary>
    readonly record struct StatusStats(StatusEffectType type, int param0, int param1, byte duration)
    {
        public StatusStats(in StatusRecord status)
            : this(status.type, status.param0, status.param1, status.duration) { }
    }

    InlineArray8<StatusStats> rebuilt_from;
    int rebuilt_from_count;
    int rebuilt_rules_edition;
    bool rebuild_is_remembered;

    /// <summary>
    /// Whether a rebuild now would come out as the last one did. That holds while the statuses are the same, the slot
    /// and the rules have not been edited and nothing else that a rebuild reads can change: a unit with stat talents
    /// counts heads and turns, and the curse of Styx lowers the health that it finds.
    /// </summary>
    public bool is_rebuilt_from(int rulesEdition)
    {
        if (!rebuild_is_remembered || rebuilt_rules_edition != rulesEdition || rebuilt_from_count != status_count)
            return false;
        for (var position = 0; position < status_count; position++)
            if (rebuilt_from[position] != new StatusStats(statuses[position]))
                return false;
        return true;
    }

    public void remember_rebuild(int rulesEdition, bool isRepeatable)
    {
        rebuild_is_remembered = isRepeatable;
        if (!isRepeatable)
            return;
        (rebuilt_rules_edition, rebuilt_from_count) = (rulesEdition, status_count);
        for (var position = 0; position < status_count; position++)
            rebuilt_from[position] = new(statuses[position]);
    }

    /// <summary>Called whenever the host edits the slot, which may change what the stats are built from.</summary>
    public void forget_rebuild() => rebuild_is_remembered = false;
}
