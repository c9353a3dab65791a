namespace VH.Rules;

/// <summary>The five titans, one for each element.</summary>
public enum TitanType
{
    None = 0,
    Light = 1,
    Dark = 2,
    Fire = 3,
    Nature = 4,
    Water = 5,
}
