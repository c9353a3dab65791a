namespace VH.Controller;

/// <summary>The power of a team. The server rates each unit; only those that it has never seen are estimated.</summary>
public static class PowerCalculator
{
    /// <summary>An opponent with more than this many times the team's power is marked as dangerous.</summary>
    public const float DangerousFactor = 1.25f;

    const float PerLevel = 2.4f;
    const float PerUpgrade = 5;
    const float PerRarity = 2.5f;
    const double Weight = 8;

    public static ulong Calculate(IEnumerable<UnitData> units) => units.Aggregate(0ul, (sum, unit) => sum + unit.Power);

    public static ulong Calculate(IEnumerable<Fighter> fighters) => Calculate(fighters.Select(fighter => fighter.Unit));

    /// <summary>The estimate for a tutorial hero or a preview.</summary>
    public static ulong CalculateTutorial(UnitData unit)
    {
        var (level, upgrade, rarity) = (
            unit.LevelMax * PerLevel,
            unit.UpgradeMax * PerUpgrade,
            ((int)unit.Rarity - 1) * PerRarity
        );
        return (ulong)Math.Round(((double)level + upgrade + rarity) * Weight, MidpointRounding.ToEven);
    }
}
