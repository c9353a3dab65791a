namespace VH.View;

/// <summary>By how many percent a reward is raised, and by what.</summary>
public readonly record struct Boost(int Amount, BoostSource Sources)
{
    public static readonly Boost Empty = new(0, BoostSource.None);

    public Boost Plus(int percent, BoostSource source) => new(Amount + percent, Sources | source);
}

[Flags]
public enum BoostSource
{
    None = 0,
    Event = 1,
    VipPass = 2,
}
