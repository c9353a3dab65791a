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
        if (rebuilt_status_count == status_count && is_same_as_rebuilt())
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
        if (matched != rebuilt_from_count)
            return false;

        // The same for the rebuild, though the list changed: taken as it stands, so that the next look is a glance.
        remember_statuses();
        return true;
    }

    public void remember_rebuild(int rulesEdition, bool isRepeatable)
    {
        rebuild_is_remembered = isRepeatable;
        if (!isRepeatable)
            return;
        (rebuilt_rules_edition, rebuilt_from_count) = (rulesEdition, 0);
        remember_statuses();
        foreach (ref readonly var status in counted_statuses)
        {
            ref readonly var effect = ref FightEngine.StatusStatEffect.of(status.type);
            if (effect.changes_stats)
                rebuilt_from[rebuilt_from_count++] = stats_of(status, effect);
        }
    }

    void remember_statuses()
    {
        rebuilt_status_count = status_count;
        for (var position = 0; position < status_count; position++)
            rebuilt_statuses[position] = statuses[position];
    }

    /// <summary>
    /// The bytes of a status record that a rebuild reads: its type, its first two parameters and its duration. The
    /// flags change every turn, and shields take damage, without a change to any stat.
    /// </summary>
    static readonly Vector256<byte> read_by_rebuild = bytes_of(
        new StatusRecord
        {
            type = (StatusEffectType)NONE,
            param0 = NONE,
            param1 = NONE,
            duration = byte.MaxValue,
        }
    );

    static Vector256<byte> bytes_of(StatusRecord record) =>
        Unsafe.SizeOf<StatusRecord>() == Vector256<byte>.Count
            ? Unsafe.As<StatusRecord, Vector256<byte>>(ref record)
            : Vector256<byte>.Zero;

    /// <summary>
    /// Whether the statuses agree with those of the last rebuild in every part that a rebuild reads, one record at a
    /// time. A record of another size is never found the same, which only means comparing in detail.
    /// </summary>
    bool is_same_as_rebuilt()
    {
        if (Unsafe.SizeOf<StatusRecord>() != Vector256<byte>.Count)
            return false;
        ref var now = ref Unsafe.As<StatusRecord, Vector256<byte>>(ref statuses[0]);
        ref var then = ref Unsafe.As<StatusRecord, Vector256<byte>>(ref rebuilt_statuses[0]);
        for (var position = 0; position < Math.Min(status_count, MAX_STATUSES); position++)
            if (((Unsafe.Add(ref now, position) ^ Unsafe.Add(ref then, position)) & read_by_rebuild) != default)
                return false;
        return true;
    }

    /// <summary>Called whenever the host edits the slot, which may change what the stats are built from.</summary>
    public void forget_rebuild() => rebuild_is_remembered = false;

    static StatusStats stats_of(in StatusRecord status, in FightEngine.StatusStatEffect effect) =>
        new(status.type, status.param0, status.param1, effect.by_stacks || effect.is_special ? status.duration : 0);
}
