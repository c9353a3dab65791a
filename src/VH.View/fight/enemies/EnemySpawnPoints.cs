namespace VH.View;

/// <summary>A formation: one point for each enemy of a wave, in the order of their positions.</summary>
public sealed class EnemySpawnPoints(params EnemySpawnPoint[] spawnPoints)
{
    public bool IsBossSpawn { get; init; }
    public bool IsTitanSpawn { get; init; }
    public SentinelType SentinelType { get; init; }
    public IReadOnlyList<EnemySpawnPoint> SpawnPoints { get; } = spawnPoints;

    /// <summary>Those of the formations that suit the wave best.</summary>
    public static List<EnemySpawnPoints> FindSuitable(List<EnemySpawnPoints> formations, List<Fighter> fighters)
    {
        var types = fighters.ConvertAll(fighter => fighter.Unit.Type);
        var sentinel = types.Find(type => type.IsSentinel()).ToSentinelType();
        var hasTitan = types.Exists(type => type.IsTitan());
        var hasBoss = fighters.Exists(fighter => fighter.Unit.Flags.HasFlag(UnitFlags.UNIT_FLAGS_BOSS));

        var special = formations.FindAll(set =>
            sentinel == SentinelType.NONE ? hasTitan && set.IsTitanSpawn : set.SentinelType == sentinel
        );
        var ordinary = formations.FindAll(set => set is { SentinelType: SentinelType.NONE, IsTitanSpawn: false });
        var matching = ordinary.FindAll(set => set.IsBossSpawn == hasBoss);
        return special.Count > 0 ? special
            : matching.Count > 0 ? matching
            : ordinary;
    }
}

/// <summary>Where in the world one enemy stands, and how large.</summary>
public sealed record EnemySpawnPoint(Vector3 Position, Vector2 Scale) : IUnitSpawnPoint
{
    public bool IsBackLine { get; init; }

    /// <summary>From the feet to the status bar.</summary>
    public Vector3 BarOffset { get; init; }

    public EnemySpawnPointUnitType[] TypeOverrides { get; init; } = [];

    Vector3 IUnitSpawnPoint.BarOffset =>
        BarOffset + new Vector3(0, IsBackLine ? FightSceneUI.Instance.EnemyBackLineBarOffset : 0, 0);

    public (Vector3 Position, Vector2 Scale) GetSpawnData(UnitType unitType) =>
        Array.Find(TypeOverrides, other => other.UnitType == unitType) is { } own
            ? (own.Position, own.Scale)
            : (Position, Scale);
}

/// <summary>Where one kind of unit stands instead.</summary>
public sealed record EnemySpawnPointUnitType(UnitType UnitType, Vector3 Position, Vector2 Scale);
