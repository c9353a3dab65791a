namespace VH.View;

public sealed partial class TowerScreen
{
    const int MaxEnemies = 5;
    const float EnemySpacing = 100;
    const float BannerDrop = 7;
    const float SpotHeight = 200;
    const float BackRowScale = 0.8f;
    const float FrontRowScale = 0.4f;

    readonly List<Figure?> enemyFigures = [.. new Figure?[MaxEnemies]];
    readonly TowerUnitBanner[] banners = Repeat(MaxEnemies, _ => new TowerUnitBanner());

    /// <summary>Bumped by every spawn, so that figures that arrive for an earlier one are dropped.</summary>
    int spawnGeneration;

    /// <summary>The enemies stand in the room of the floor that they guard: the boss's for the intro, else the next one.</summary>
    void SpawnEnemies(bool forceShowBoss)
    {
        var generation = ++spawnGeneration;
        ClearEnemies();
        var encounter = forceShowBoss && floors.Count > 0 ? EncounterOf(floors[^1]) : currentEncounter;
        if (!encounter.IsSet())
            return;

        var floor = forceShowBoss ? floors[^1] : currentFloor;
        var row = rows.ElementAtOrDefault(forceShowBoss ? 0 : floors.Count - 1 - LastCompletedFloor);
        if (row is null)
            return;
        foreach (var banner in banners)
            row.EnemyHolder.Add(banner.Hidden());

        var enemies = FlatVector
            .Values(encounter.FixedEncountersLength, encounter.FixedEncounters)
            .Select(id => UnitData.CreateEnemy(id, floor.Level))
            .OfType<UnitData>()
            .Take(MaxEnemies)
            .ToList();
        foreach (var (index, enemy) in enemies.Index())
            AssetLoader<UnitAssets>.Load(ReferenceProvider.Units.Get(enemy).AssetReference, assets =>
            {
                if (generation == spawnGeneration && Exists && row.Exists)
                    Stand(row, assets, enemy, index, enemies.Count);
            });
    }

    void Stand(TowerFloorListItem row, UnitAssets assets, UnitData enemy, int index, int count)
    {
        var (x, y) = SpawnPoint(index, count);
        var spot = row.EnemyHolder.Add(Box().Size(EnemySpacing, SpotHeight).At(x, y));
        spot.SetAsFirstSibling();
        enemyFigures[index] = assets.SpawnInUI(spot.Object, y > 0 ? BackRowScale : FrontRowScale);
        banners[index].At(x, y - SpotHeight / 2 - BannerDrop).Setup(enemy);
        spot.PopIn(index * CardExtensions.Stagger);
    }

    /// <summary>The places for one to five enemies: a row across the room, its middle a little to the back.</summary>
    static (float X, float Y) SpawnPoint(int index, int count)
    {
        var group = Math.Min(Math.Max(count - 1, 0), MaxEnemies - 1) + 1;
        var slot = Math.Min(Math.Max(index, 0), group - 1);
        return ((slot - (group - 1) / 2f) * EnemySpacing, 0);
    }

    void ClearEnemies()
    {
        foreach (var row in rows)
            row.EnemyHolder.DestroyAllChildren();
        for (var index = 0; index < MaxEnemies; index++)
            enemyFigures[index] = null;
    }

    StaticEncounter EncounterOf(StaticTowerFloor floor) =>
        GameModel.StaticData.TryGetEncounter(floor.Encounter, out var encounter) ? encounter : default;
}
