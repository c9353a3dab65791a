namespace VH.View;

/// <summary>How the values of a stat row are written.</summary>
public enum StatFormat
{
    None = 0,
    Plain = 1,

    /// <summary>A plain number, held times <see cref="StatComponent.PlainFactor"/>.</summary>
    PlainFactor = 2,
    Percent = 3,

    /// <summary>A percentage, held in thousandths.</summary>
    PercentFactor = 4,
    Hidden = 5,
}

public static class StatExtensions
{
    /// <summary>What a percentage is multiplied by to be held as a whole number.</summary>
    public const int PercentFactor = 1000;

    const string Arrow = " <sprite name=\"font_arrow_head_right\" tint=1> ";

    public static StatFormat GetFormat(this StatType type) =>
        type is StatType.STAT_HP or StatType.STAT_ATK or StatType.STAT_DEF or StatType.STAT_AGI
            ? StatFormat.Plain
            : StatFormat.PercentFactor;

    /// <summary>Writes a value, followed by the compared one unless that is the same or 0.</summary>
    public static string Describe(this StatFormat format, ulong current, ulong compared)
    {
        if (format == StatFormat.PlainFactor)
            (current, compared) = (current / StatComponent.PlainFactor, compared / StatComponent.PlainFactor);
        if (compared == current || compared == 0)
            return Write(current);
        return Write(current)
            + Arrow
            + (compared > current ? Write(compared).MakePositive() : Write(compared).MakeNegative());

        string Write(ulong value) =>
            format switch
            {
                StatFormat.PercentFactor => value.ToPercentFactorString(1, PercentFactor, false),
                StatFormat.Percent => $"{value.Abbreviate()}%",
                _ => value.Abbreviate(),
            };
    }
}
