namespace VH.Rules;

/// <summary>The four families of hero roles.</summary>
public enum UnitClass
{
    None = 0,
    Offensive = 1,
    Defensive = 2,
    Supportive = 3,
    Control = 4,
}
