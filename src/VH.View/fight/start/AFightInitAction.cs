namespace VH.View;

/// <summary>Fills the fight model from the server's start message and opens the fight scene.</summary>
public abstract class AFightInitAction : AFightAction
{
    const int FullDamage = 100;
    const int Unset = -1;
    const int DefaultSkin = 1;

    protected void Begin(
        FightType type,
        int stageServerId,
        DifficultyLevel difficulty,
        int fightId,
        int seed,
        int maxTurns
    )
    {
        (Fight.Type, Fight.StageServerID, Fight.Difficulty) = (type, stageServerId, difficulty);
        (Fight.ServerID, Fight.Seed, Fight.MaxTurns) = (fightId, seed, maxTurns);
        Fight.DmgMultPlayer = Fight.DmgMultEnemy = FullDamage;
        Fight.CustomSteps.Clear();
        Fight.Waves.Clear();
    }

    protected void AddWave(IEnumerable<UnitData> enemies) =>
        Fight.Waves.Add(
            new()
            {
                Enemies = [.. enemies.Select((unit, position) => new Fighter(Fight.EnemyStartIndex + position, unit))],
            }
        );

    /// <summary>An enemy that the static data does not know still takes its place, with the fallback figure.</summary>
    protected UnitData CreateEnemy(int engineId, int level)
    {
        var type = GameModel.StaticData.TryGetStaticUnit(engineId, out var row);
        if (type == UnitType.None)
            Log.Error($"unknown unit engine ID: {engineId}");
        return new(0, engineId, type, row, level, Unset, DefaultSkin, Unset, Unset, Unset);
    }
}
