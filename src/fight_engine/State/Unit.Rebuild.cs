using System.Runtime.Intrinsics;

namespace VH.Simulation;

// What the stats were last rebuilt from. Every turn closes with a rebuild of every unit, every status put on a unit
// rebuilds it, and most of those find nothing changed that a rebuild reads.
internal sealed partial class Unit
{
    /// <summary>The parts of a status that change stats which a rebuild reads; stacks only where they count.</summary>
    readonly record struct StatusStats(StatusEffectType type, int param0, int param1, int stacks);

    InlineArray8<StatusStats> rebuilt_from;

    /// <summary>The statuses as they stood, to see at a glance that nothing about them has changed since.</summary>
    StatusList rebuilt_statuses;
    int rebuilt_status_count;
    int rebuilt_from_count;
    int rebuilt_rules_edition;
    bool rebuild_is_remembered;

    /// <summary>
    /// Whether a rebuild now would come out as the last one did. That holds while the statuses that change stats are
    /// the same, the slot and the rules have not been edited, and nothing else that a rebuild reads can change: a unit
    /// with stat talents counts heads, turns and statuses, the Star Breaker counts its debuffs, and the curse of Styx
    /// lowers the health that it finds.
    /// </summary>
    public bool is_rebuilt_from(int rulesEdition)
    {
        if (!rebuild_is_remembered || rebuilt_rules_edition != rulesEdition)
            return false;
        if (rebuilt_status_count == status_count && is_same(statuses, rebuilt_statuses))
            return true;
        var matched = 0;
        foreach (ref readonly var status in counted_statuses)
        {
            ref readonly var effect = ref FightEngine.StatusStatEffect.of(status.type);
            if (!effect.changes_stats)
                continue;
            if (matched == rebuilt_from_count || rebuilt_from[matched] != stats_of(status, effect))
                return false;
            matched++;
        }
        return matched == rebuilt_from_count;
    }

    public void remember_rebuild(int rulesEdition, bool isRepeatable)
    {
        rebuild_is_remembered = isRepeatable;
        if (!isRepeatable)
            return;
        (rebuilt_rules_edition, rebuilt_from_count) = (rulesEdition, 0);
        (rebuilt_statuses, rebuilt_status_count) = (statuses, status_count);
        foreach (ref readonly var status in counted_statuses)
        {
            ref readonly var effect = ref FightEngine.StatusStatEffect.of(status.type);
            if (effect.changes_stats)
                rebuilt_from[rebuilt_from_count++] = stats_of(status, effect);
        }
    }

    /// <summary>
    /// Byte for byte, the whole list at once; a difference in bytes that no rule reads, as in the records past the
    /// last status, only means comparing in detail.
    /// </summary>
    static bool is_same(in StatusList now, in StatusList then)
    {
        ref var a = ref Unsafe.As<StatusList, byte>(ref Unsafe.AsRef(in now));
        ref var b = ref Unsafe.As<StatusList, byte>(ref Unsafe.AsRef(in then));
        var size = (nuint)Unsafe.SizeOf<StatusList>();
        var offset = (nuint)0;
        for (; offset + (nuint)Vector256<byte>.Count <= size; offset += (nuint)Vector256<byte>.Count)
            if (Vector256.LoadUnsafe(ref a, offset) != Vector256.LoadUnsafe(ref b, offset))
                return false;
        for (; offset < size; offset++)
            if (Unsafe.Add(ref a, offset) != Unsafe.Add(ref b, offset))
                return false;
        return true;
    }

    /// <summary>Called whenever the host edits the slot, which may change what the stats are built from.</summary>
    public void forget_rebuild() => rebuild_is_remembered = false;

    static StatusStats stats_of(in StatusRecord status, in FightEngine.StatusStatEffect effect) =>
        new(status.type, status.param0, status.param1, effect.by_stacks || effect.is_special ? status.duration : 0);
}
