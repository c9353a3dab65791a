namespace VH.Model;

/// <summary>A status effect on a unit, as the client knows it.</summary>
public sealed class StatusEffect
{
    public const int MaxEffects = 8;
    public const int DurationHidden = 255;
    public const int SourceUnknown = 255;

    /// <param name="type">Used only if the static data does not know the engine id.</param>
    public StatusEffect(
        int engineId,
        StatusEffectType type,
        int duration,
        int sourceIndex,
        int value,
        StatusEffectFlags flags
    )
    {
        Index = engineId;
        Type = GameModel.Instance.StaticData.TryGetStatusEffect(engineId, out var row)
            ? (StatusEffectType)row.Type
            : type;
        (Duration, SourceIndex, Value, Flags) = (duration, sourceIndex, value, flags);
    }

    public StatusEffect(StatusEffect other) =>
        (Index, Type, Duration, SourceIndex, Value, Flags) = (
            other.Index,
            other.Type,
            other.Duration,
            other.SourceIndex,
            other.Value,
            other.Flags
        );

    /// <summary>The engine id.</summary>
    public int Index { get; set; }

    public StatusEffectType Type { get; set; }
    public int Duration { get; set; }

    /// <summary>The position of the unit that applied it.</summary>
    public int SourceIndex { get; set; }

    public int Value { get; set; }
    public StatusEffectFlags Flags { get; set; }
}
