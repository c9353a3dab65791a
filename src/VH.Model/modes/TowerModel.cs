namespace VH.Model;

/// <summary>How far the player has climbed in each tower.</summary>
public sealed class TowerModel(GameModel root) : AModel<GameModel>(root)
{
    /// <summary>By tower id; only towers that the player has started are present.</summary>
    public Dictionary<int, int> LastCompletedFloor { get; } = [];

    public override void ResetModel() => LastCompletedFloor.Clear();

    public int GetLastCompletedFloor(int tower) => LastCompletedFloor.GetValueOrDefault(tower);

    public bool IsTowerCompleted(int tower) =>
        LastCompletedFloor.TryGetValue(tower, out var floor)
        && !Root.StaticData.TryGetTowerFloor(tower, floor + 1, out _);

    /// <summary>The first tower that is started and has floors left, or 0.</summary>
    public int GetFirstUncompletedTower() =>
        Root
            .StaticData.GetAllTowers()
            .Select(tower => tower.Id)
            .FirstOrDefault(id => LastCompletedFloor.ContainsKey(id) && !IsTowerCompleted(id));

    /// <summary>-1 for an unknown tower.</summary>
    public int GetRequiredAdventureRank(int towerId) =>
        Root.StaticData.TryGetTower(towerId, out var tower) ? tower.RequiredAdventureRank : -1;
}
