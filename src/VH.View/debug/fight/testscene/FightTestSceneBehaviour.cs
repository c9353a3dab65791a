namespace VH.View;

/// <summary>
/// Shows every spawn point of a full enemy wave, takes the units that stand in the scene as the enemies, and plays a
/// single hit of a skill's effects whenever <see cref="Run"/> is set, to look at the effects without running a fight.
/// </summary>
public sealed class FightTestSceneBehaviour : Component
{
    const string ShadowPrefix = "DropShadow";
    const string FiveEnemyPrefix = "Spawns5";

    public SkillFx? SkillFx { get; set; }
    public int AttackerIndex { get; set; }
    public int TargetIndex { get; set; } = 6;

    /// <summary>Plays a hit on the next frame.</summary>
    public bool Run { get; set; } = true;

    protected override void OnStarted()
    {
        var spawner = EnemySpawner.Instance;
        foreach (var child in spawner.Object.Children)
        {
            if (child.Name.StartsWith(ShadowPrefix, StringComparison.Ordinal))
                continue;
            if (!child.Name.StartsWith(FiveEnemyPrefix, StringComparison.Ordinal))
                continue;
            child.SetActive(true);
            foreach (var point in child.Children)
                point.SetActive(true);
        }
        spawner.Enemies.Clear();

        // The figures of the fight's display are the heroes' portraits, not units standing in the scene.
        var portraits = FightSceneUI.Instance.GetComponentsInChildren<UnitInstance>(includeInactive: true);
        foreach (var unit in Scene.Current.Root.GetComponentsInChildren<UnitInstance>())
        {
            if (portraits.Contains(unit))
                continue;
            spawner.Enemies.Add(unit);
            Log.Info("test scene unit: " + unit.Object.Name);
        }
    }

    protected override void OnUpdate()
    {
        if (!Run)
            return;
        Run = false;
        if (SkillFx is not { } fx)
            return;
        var cursor = new FightEventCursor(FightEventType.EVENT_HIT_START, 0, 0, -1);
        new FightHitAction(AttackerIndex, TargetIndex, 0, cursor, 0, 0, fx).Execute();
    }
}
