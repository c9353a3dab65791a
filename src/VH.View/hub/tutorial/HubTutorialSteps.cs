namespace VH.View;

/// <summary>How far the tour of the village has come. Stored on the server, so the numbers must stay.</summary>
public enum HubTutorialSteps
{
    None = 0,
    GachaHub = 1,
    GachaScreen = 2,
    TavernHub = 3,
    TavernScreen = 4,
    AdventureHub = 5,
    AdventureScreen = 6,
}
