namespace VH.View;

/// <param name="HeroID">-1 opens without a hero.</param>
public sealed record ChapelScreenProps(int HeroID) : IScreenProps;
