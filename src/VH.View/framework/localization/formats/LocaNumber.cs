namespace VH.View;

/// <summary>
/// A whole number for a label's placeholder, kept as a number so that the label writes it again, with the group
/// separators of the language of the moment, whenever it is translated.
/// </summary>
public readonly record struct LocaNumber(long Value) : IFormattable
{
    public string ToString(string? format, IFormatProvider? formatProvider) => Value.ToNumberString();

    public override string ToString() => Value.ToNumberString();
}
