namespace VH.Rules;

/// <summary>How well one element does against another.</summary>
public enum EffectivityRating
{
    None = 0,
    Low = 1,
    Med = 2,
    High = 3,
}
