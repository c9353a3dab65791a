namespace VH.Rules;

/// <summary>What a tower's floor pays. The server pays by this, and the floor's card promises by it.</summary>
public static class StaticTowerFloorExtensions
{
    /// <summary>The adventure experience that a won floor adds to the rank. A floor is won once, so every win pays it.</summary>
    public static int GetAdventureXpOfWin(this StaticTowerFloor floor) => floor.Axpyield;
}
