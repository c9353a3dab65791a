namespace VH.View;

/// <summary>The loads that must have ended before the camera walks into a wave or a room.</summary>
sealed class FightLoading
{
    int pendingLoads;

    public bool IsDone() => pendingLoads == 0;

    public void Start(Fight fight, bool loadDungeonFx)
    {
        Environment.Instance.LoadEnvironment(fight.AreaType, Count());
        EnemySpawner.Instance.Spawn(fight.Enemies, Count());
        FightSceneUI.BottomPanel.Setup(fight, Count());
        FightFxManager.Setup(fight, loadDungeonFx, Count());
    }

    /// <summary>The callback by which one more load reports that it is done. Only its first call counts.</summary>
    public Action Count()
    {
        var weight = 1;
        pendingLoads += weight;
        return () => (pendingLoads, weight) = (pendingLoads - weight, 0);
    }
}
