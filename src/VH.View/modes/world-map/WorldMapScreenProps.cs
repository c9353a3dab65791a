namespace VH.View;

/// <param name="InitialTab">0 for the world, 1 for the towers, 2 for the titans.</param>
public sealed record WorldMapScreenProps(Area FinishArea = Area.None, int InitialTab = WorldMapScreen.TabWorld)
    : IScreenProps;
