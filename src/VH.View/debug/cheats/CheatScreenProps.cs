/*
 * Carries no data, because CheatScreen takes its cheats from CheatCatalogue when it opens.
 */
namespace VH.View;

public sealed class CheatScreenProps : IScreenProps;
