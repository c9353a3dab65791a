namespace VH.View;

/// <param name="HeroID">The hero to show at once; -1 opens on the list.</param>
public sealed record TavernScreenProps(int HeroID) : IScreenProps;
