namespace VH.Simulation;

public sealed partial class FightEngine
{
    /// <summary>
    /// What a status of one type does to its holder's stats. Every rebuild asks it of every status, and most statuses
    /// change no stat, so the answers are looked up in tables made once from the rules above.
    /// </summary>
    internal readonly record struct StatusStatEffect(
        StatType first,
        StatType second,
        int sign,
        bool by_stacks,
        bool is_special
    )
    {
        // The types come in two runs, from the buffs and from the debuffs on.
        const int RUN_LENGTH = 512;

        static readonly StatusStatEffect[] buffs = table(STATUS_EFFECT_NONE);
        static readonly StatusStatEffect[] debuffs = table(STATUS_EFFECT_NEGATIVE);
        static readonly StatusStatEffect none = default;

        public bool changes_stats => first != STAT_NONE || second != STAT_NONE || is_special;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static ref readonly StatusStatEffect of(StatusEffectType type)
        {
            var value = (int)type;
            if ((uint)value < RUN_LENGTH)
                return ref buffs[value];
            if ((uint)(value - STATUS_EFFECT_NEGATIVE) < RUN_LENGTH)
                return ref debuffs[value - (int)STATUS_EFFECT_NEGATIVE];
            return ref none;
        }

        static StatusStatEffect[] table(StatusEffectType start)
        {
            var effects = new StatusStatEffect[RUN_LENGTH];
            for (var offset = 0; offset < RUN_LENGTH; offset++)
            {
                var type = start + offset;
                var (first, second, sign, byStacks) = stats_changed_by(type);
                effects[offset] = new(first, second, sign, byStacks, has_special_stats(type));
            }
            return effects;
        }
    }
}
