namespace VH.View;

/// <summary>Stands the enemies of a wave in the scene, reveals them when the camera has walked in, and sets the fight going.</summary>
public sealed partial class EnemySpawner : SingletonBehaviour<EnemySpawner>
{
    readonly List<UnitInstance?> oldEnemies = [];

    public static EnemySpawner Instance => instance!;

    /// <summary>By position. One is missing while it loads.</summary>
    public List<UnitInstance?> Enemies { get; } = [];

    /// <summary>For trying out effects: the enemies stand there as soon as they are loaded.</summary>
    public bool IsTestMode { get; set; }

    static Fight Fight => GameModel.Instance.Fight;

    /// <param name="unitIndex">A fight slot from 5 to 9.</param>
    public UnitInstance? GetEnemy(int unitIndex) => Enemies.ElementAtOrDefault(unitIndex - Fight.EnemyStartIndex);

    /// <summary>The wave before stays until all of this one is placed.</summary>
    public void Spawn(List<Fighter> fighters, Action? onLoaded)
    {
        oldEnemies.AddRange(Enemies);
        Enemies.Clear();
        Enemies.AddRange(new UnitInstance?[fighters.Count]);

        var loader = new MultiAssetLoader(FightScene.WhileOpen(() => FinishSpawn(onLoaded)));
        if (fighters.Count > 0)
            LoadWave(loader, fighters, GetSpawnPoints(fighters));
        loader.FinishSetup();
    }

    public void ApplyEnvironmentTint()
    {
        if (Environment.Instance.CurrentEnvironment is not { } environment)
            return;
        foreach (var enemy in Enemies)
            enemy?.TintColor = environment.UnitTintColor;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (UnitSurroundings.DeathVfx, UnitSurroundings.DeathDissolveColor) = (DeathVfx, DeathDissolveColor);
    }

    // The camera lives and goes with the same scene.
    protected override void OnStarted()
    {
        FightCamera.Instance.WalkInStartEvent += OnWalkInStart;
        FightCamera.Instance.WalkInEndEvent += OnWalkInEnd;
    }

    protected override void OnDisabled() => KillSpawnSequences();

    // The spawner outlives its scene as the last instance; the figures of the enemies must not.
    protected override void OnDestroyed()
    {
        oldEnemies.Clear();
        for (var slot = 0; slot < Enemies.Count; slot++)
            Enemies[slot] = null;
    }

    static EnemySpawnPoints GetSpawnPoints(List<Fighter> fighters)
    {
        var suitable = EnemySpawnPoints.FindSuitable(
            Formations[Math.Min(fighters.Count, Fight.UnitsPerTeam) - 1],
            fighters
        );
        return suitable[SharedRandom.Range(0, suitable.Count)];
    }

    void LoadWave(MultiAssetLoader loader, List<Fighter> fighters, EnemySpawnPoints spawnPoints)
    {
        foreach (var (position, (fighter, point)) in fighters.Zip(spawnPoints.SpawnPoints).Index())
        {
            var entry = ReferenceProvider.Units.Get(fighter.Unit);
            loader.AddLoader<UnitAssets>(entry.AssetReference, assets => Place(position, fighter, assets, point));
            if (entry.PortraitIdleReference.IsValid)
                loader.AddLoader<Sprite>(entry.PortraitIdleReference);
        }
    }

    void Place(int position, Fighter fighter, UnitAssets assets, EnemySpawnPoint point)
    {
        if (!Exists)
            return;
        var (slot, shadow) = (Fight.EnemyStartIndex + position, dropShadows[position]);
        var enemy = Enemies[position] = Object.Add(assets.Prefab());
        enemy.Named($"e{position + 1}:{(int)assets.Type:D3}_{assets.Type.ToString().ToLowerInvariant()}(idx:{slot})");
        enemy.DropShadowOffset = DropShadowOffset;
        enemy.Setup(slot, assets, shadow.Hidden(), point);
        enemy.Position = enemy.SpawnPos;
    }

    void FinishSpawn(Action? onLoaded)
    {
        // At once, since a unit that goes switches off the shadow and the bar that its successor is about to use.
        foreach (var enemy in oldEnemies)
            enemy?.Object.DestroyImmediately();
        oldEnemies.Clear();
        foreach (var shadow in dropShadows.Skip(Enemies.Count))
            shadow.SetActive(false);

        if (!FadesIn)
            ShowLivingEnemies();
        onLoaded?.Invoke();
    }
}
