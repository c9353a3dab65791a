namespace VH.Rules;

/// <summary>What every sentinel shares, from the static data, or the values that hold when it has no row.</summary>
public readonly record struct SentinelConfig(
    int MaxTurns,
    int UnitLevel,
    int UnitUpgrade,
    ulong ApDamageReduction,
    ulong AccBonus,
    ulong ResBonus,
    float HealthPercentage
)
{
    const float PercentageScale = 100_000;

    static readonly SentinelConfig Fallback = new(200, 60, -1, 75_000, 50_000, 45_000, 0.1f);

    /// <summary>Each enemy of a phase enters with this share of its health, taken in single precision.</summary>
    public int EnemyHealth(ulong totalHealth) => (int)(HealthPercentage * totalHealth);

    public static SentinelConfig Of(IStaticData rules)
    {
        if (rules.Data.SentinelGlobalConfigLength == 0 || rules.Data.SentinelGlobalConfig(0) is not { } row)
            return Fallback;
        return new(
            row.MaxTurns,
            row.UnitLevel,
            row.UnitUpgrade,
            (ulong)row.ApDamageReduction,
            (ulong)row.AccBonus,
            (ulong)row.ResBonus,
            row.MaxHealthPercentage / PercentageScale
        );
    }
}
