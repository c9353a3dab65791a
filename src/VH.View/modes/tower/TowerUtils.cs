namespace VH.View;

/// <summary>The floor of a tower that the player fights next.</summary>
public static class TowerUtils
{
    /// <returns>The last completed floor, or -1 when there is no next one.</returns>
    public static int GetDetails(
        GameModel model,
        int towerId,
        out StaticTowerFloor floor,
        out StaticEncounter encounter
    )
    {
        var last = model.Towers.GetLastCompletedFloor(towerId);
        encounter = default;
        return
            model.StaticData.TryGetTowerFloor(towerId, last + 1, out floor)
            && model.StaticData.TryGetEncounter(floor.Encounter, out encounter)
            ? last
            : -1;
    }

    public static List<UnitData> GetEnemies(GameModel model, StaticTowerFloor floor, StaticEncounter encounter) =>
        floor.IsSet() && encounter.IsSet()
            ?
            [
                .. FlatVector
                    .Values(encounter.FixedEncountersLength, encounter.FixedEncounters)
                    .Select(id => UnitData.CreateEnemy(id, floor.Level))
                    .OfType<UnitData>(),
            ]
            : [];
}
