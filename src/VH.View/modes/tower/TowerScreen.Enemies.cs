namespace VH.View;

public sealed partial class TowerScreen
{
    const int MaxEnemies = 5;
    const float SpotWidth = 100;
    const float BannerDrop = 7;
    const float SpotHeight = 200;
    const float BackRowScale = 0.7f;
    const float FrontRowScale = 0.35f;

    /// <summary>
    /// Where the enemies' feet stand for one to five of them, across the room's arch and high enough that the
    /// banners under their feet stay clear of the rewards and the power in the room's lower corners.
    /// </summary>
    static readonly (float X, float Y)[][] SpawnGroups =
    [
        [(0, FeetY)],
        [(-110, FeetY), (110, FeetY)],
        [(-180, FeetY), (0, FeetY), (180, FeetY)],
        [(-225, FeetY), (-75, FeetY), (75, FeetY), (225, FeetY)],
        [(-280, FeetY), (-140, FeetY), (0, FeetY), (140, FeetY), (280, FeetY)],
    ];

    const float FeetY = -32;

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
        var spot = row.EnemyHolder.Add(Box().Size(SpotWidth, SpotHeight).At(x, y + SpotHeight / 2));
        spot.SetAsFirstSibling();
        enemyFigures[index] = assets.SpawnInUI(spot.Object, y > 0 ? BackRowScale : FrontRowScale);
        banners[index].At(x, y - BannerDrop).Setup(enemy);
        spot.PopIn(index * CardExtensions.Stagger);
    }

    /// <summary>The place of one enemy among <paramref name="count"/>: more than five share the layout of five.</summary>
    internal static (float X, float Y) SpawnPoint(int index, int count)
    {
        var group = SpawnGroups[Math.Min(Math.Max(count - 1, 0), MaxEnemies - 1)];
        return group[Math.Min(Math.Max(index, 0), group.Length - 1)];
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
